using System;
using System.Collections.Generic;
using System.Numerics;

namespace Platform.Display;

/// <summary>
/// One node of the retained display tree. Canvas units, y grows downwards; a node's
/// <see cref="Position"/> is where its pivot sits in its parent's space, whose origin is the
/// parent's pivot. Children draw after (above) their parent, in child order.
/// </summary>
public partial class Node
{
    // Made with the first child or component: most nodes (a block's images) never get one, and
    // blocks are made every round.
    private List<Node>? _children;
    private List<NodeComponent>? _components;
    private Node? _parent;
    private Vector2 _size;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }
    public Node? Parent => _parent;
    public IReadOnlyList<Node> Children => (IReadOnlyList<Node>?)_children ?? Array.Empty<Node>();
    public IReadOnlyList<NodeComponent> Components => (IReadOnlyList<NodeComponent>?)_components ?? Array.Empty<NodeComponent>();

    /// <summary>The node's own flag; an inactive node and its subtree are neither drawn nor hit.</summary>
    public bool Active { get; set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (Node? n = this; n is not null; n = n._parent)
            {
                if (!n.Active || n.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public bool IsDestroyed { get; private set; }

    public Vector2 Position { get; set; }

    /// <summary>
    /// The node's size in canvas units. While <see cref="StretchToParent"/> is on it reads as the
    /// parent's size; the value set here is kept for when stretching is turned off.
    /// </summary>
    public Vector2 Size
    {
        get => StretchToParent && _parent is not null ? _parent.Size : _size;
        set
        {
            if (_size == value)
            {
                return;
            }
            _size = value;
            OnSizeChanged();
        }
    }

    /// <summary>
    /// Takes the parent's size. With the same pivot as the parent and <see cref="Position"/> zero
    /// the node covers its parent exactly, which is what full-area backdrops and masks need.
    /// </summary>
    public bool StretchToParent { get; set; }

    /// <summary>
    /// Opacity of this node and everything below it, multiplied into every tint of the subtree
    /// (an opacity group). 0 draws nothing of the subtree.
    /// </summary>
    public float GroupAlpha { get; set; } = 1f;

    /// <summary>When false the pointer passes through this subtree as if it were not there.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>
    /// When false, buttons, sliders and input fields in this subtree (this node included) ignore
    /// the pointer; they still block it, so what lies below gets nothing either.
    /// </summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether the pointer can hit this node's rectangle. Plain nodes are not hit; images are,
    /// so that a full-screen image stops input to what lies below it.
    /// </summary>
    public bool RaycastTarget { get; set; }

    public bool IsInteractableInHierarchy
    {
        get
        {
            for (Node? n = this; n is not null; n = n._parent)
            {
                if (!n.Interactable)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The product of the group alphas from the root down to this node.</summary>
    public float AlphaInHierarchy
    {
        get
        {
            float alpha = 1f;
            for (Node? n = this; n is not null; n = n._parent)
            {
                alpha *= n.GroupAlpha;
            }
            return alpha;
        }
    }

    /// <summary>The pivot as a fraction of the size: (0, 0) top left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>
    /// A factor on top of <see cref="Scale"/> that a widget applies for its own state (a pressed
    /// button shrinks a little), so that tweens of the scale and the state never fight.
    /// </summary>
    protected virtual float DisplayScale => 1f;

    /// <summary>Rotation in degrees, clockwise on screen.</summary>
    public float Rotation { get; set; }

    /// <summary>The node's rectangle in its own space (before scale and rotation).</summary>
    public RectF LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(Scale * DisplayScale) *
        Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) *
        Matrix3x2.CreateTranslation(Position);

    /// <summary>From this node's space to canvas space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Matrix3x2 m = LocalMatrix;
            for (Node? p = _parent; p is not null; p = p._parent)
            {
                m *= p.LocalMatrix;
            }
            return m;
        }
    }

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => _parent is null ? Position : Vector2.Transform(Position, _parent.WorldMatrix);
        set
        {
            if (_parent is null)
            {
                Position = value;
                return;
            }
            Position = Matrix3x2.Invert(_parent.WorldMatrix, out Matrix3x2 inverse)
                ? Vector2.Transform(value, inverse)
                : Position;
        }
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Adds a child as the last (topmost) one, taking it from its old parent.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node under a new parent (or none), as its last child, keeping the local values.</summary>
    public void SetParent(Node? parent)
    {
        if (parent == _parent)
        {
            if (parent is not null)
            {
                SetAsLastSibling();
            }
            return;
        }
        for (Node? p = parent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
            }
        }
        _parent?._children?.Remove(this);
        _parent = parent;
        if (parent is not null)
        {
            (parent._children ??= new List<Node>()).Add(this);
        }
    }

    public int SiblingIndex => _parent?._children?.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent?._children is not { } siblings)
        {
            return;
        }
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first child with that name, or, with a path "A/B", the node found by walking it.</summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Node? current = this;
        // Walked a part at a time without splitting: blocks look their parts up as they are made.
        ReadOnlySpan<char> rest = path;
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (part.IsEmpty)
            {
                continue;
            }
            Node? next = null;
            List<Node>? children = current._children;
            for (int i = 0; children is not null && i < children.Count; i++)
            {
                if (part.SequenceEqual(children[i].Name))
                {
                    next = children[i];
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>The first node of that name in this subtree (depth first, this node included).</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
        {
            return this;
        }
        if (_children is null)
        {
            return null;
        }
        foreach (Node child in _children)
        {
            Node? found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T AddComponent<T>()
        where T : NodeComponent, new() => (T)AddComponent(new T());

    public NodeComponent AddComponent(NodeComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached");
        }
        (_components ??= new List<NodeComponent>()).Add(component);
        component.Attach(this);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        if (_components is null)
        {
            return null;
        }
        foreach (NodeComponent c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first component of that kind on this node or below it (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !Active)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null || _children is null)
        {
            return own;
        }
        foreach (Node child in _children)
        {
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The nearest component of that kind on this node or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Node? n = this; n is not null; n = n._parent)
        {
            T? found = n.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal void RemoveComponent(NodeComponent component) => _components?.Remove(component);

    /// <summary>
    /// Destroys this node, its subtree and their components, and takes it out of its parent.
    /// Destroying twice does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        _parent?._children?.Remove(this);
        _parent = null;
        DestroySubtree();
    }

    private void DestroySubtree()
    {
        IsDestroyed = true;
        if (_components is not null)
        {
            for (int i = _components.Count - 1; i >= 0; i--)
            {
                _components[i].MarkDestroyed();
            }
        }
        if (_children is not null)
        {
            foreach (Node child in _children.ToArray())
            {
                child.DestroySubtree();
            }
        }
        OnDestroyed();
    }

    /// <summary>Called once when the node is destroyed, after its components.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Called when <see cref="Size"/> is set to a new value, so widgets can place their parts.</summary>
    protected virtual void OnSizeChanged()
    {
    }

    /// <summary>
    /// Adds what this node itself draws (not its children) to the frame's list. The world matrix
    /// maps this node's space to the canvas; alpha is the opacity inherited from the groups above.
    /// </summary>
    protected internal virtual void AppendDrawCommands(DisplayList list, in Matrix3x2 world, float alpha)
    {
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
