namespace Platform.Display;

/// <summary>
/// Behaviour that lives on a node (a block on its node, a drag handler on a block). The node owns
/// its components and destroys them with itself.
/// </summary>
public abstract class NodeComponent
{
    private Node? _node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => _node ?? throw new System.InvalidOperationException($"{GetType().Name} is not attached to a node");

    public bool IsAttached => _node is not null;

    /// <summary>True once the component or its node has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    internal void Attach(Node node)
    {
        _node = node;
        OnAttached();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        OnDestroyed();
    }

    /// <summary>Removes this component from its node and destroys it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        _node?.RemoveComponent(this);
        MarkDestroyed();
    }

    /// <summary>Called once, right after the component was attached.</summary>
    protected virtual void OnAttached()
    {
    }

    /// <summary>Called once, when the component or its node is destroyed.</summary>
    protected virtual void OnDestroyed()
    {
    }
}
