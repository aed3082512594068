using System.Collections.Generic;
using System.Numerics;
using Platform.Display;

namespace Platform.Input;

/// <summary>
/// Delivers the primary pointer to the display tree. A press goes to the front-most node under the
/// pointer whose rectangle can be hit (last drawn first); that node blocks everything below it.
/// Each kind of event then goes to the nearest node, from the hit node up through its parents,
/// that handles it (the node itself or one of its components), so a press on a button's label
/// reaches the button and a press on a backdrop with no handler is simply swallowed.
/// </summary>
public sealed class InputRouter
{
    private readonly PointerEventData _data = new();
    private bool _down;
    private bool _clickEligible;
    private Node? _pressNode;
    private IPointerPressHandler? _pressHandler;
    private Node? _clickNode;
    private IPointerClickHandler? _clickHandler;
    private Node? _dragNode;
    private IDragHandler? _dragHandler;
    private Node? _hoverNode;
    private IPointerHoverHandler? _hoverHandler;

    public InputRouter(Node? root = null)
    {
        Root = root;
    }

    /// <summary>The tree that takes the pointer.</summary>
    public Node? Root { get; set; }

    /// <summary>How far, in canvas units, the pointer must move from the press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 8f;

    public bool IsPressed => _down;

    /// <summary>The node whose drag handler owns the current drag, if one is running.</summary>
    public Node? DraggedNode => _data.IsDragging ? _dragNode : null;

    /// <summary>The node whose hover handler the pointer is over, if any.</summary>
    public Node? HoveredNode => _hoverNode;

    /// <summary>The text field that takes the keyboard, if any.</summary>
    public IKeyboardTarget? Focused { get; private set; }

    public void Focus(IKeyboardTarget? target)
    {
        if (ReferenceEquals(target, Focused))
        {
            return;
        }
        IKeyboardTarget? old = Focused;
        Focused = target;
        old?.OnFocusChanged(false);
        target?.OnFocusChanged(true);
    }

    /// <summary>The node a press at this canvas position would hit, or null.</summary>
    public Node? HitTest(Vector2 canvasPosition)
    {
        if (Root is null)
        {
            return null;
        }
        Matrix3x2 parentWorld = Root.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        return Hit(Root, parentWorld, canvasPosition);
    }

    private static Node? Hit(Node node, in Matrix3x2 parentWorld, Vector2 point)
    {
        if (!node.Active || node.IsDestroyed || !node.BlocksInput)
        {
            return null;
        }
        Matrix3x2 world = node.LocalMatrix * parentWorld;
        IReadOnlyList<Node> children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            Node? hit = Hit(children[i], world, point);
            if (hit is not null)
            {
                return hit;
            }
        }
        if (!node.RaycastTarget)
        {
            return null;
        }
        RectF rect = node.LocalRect;
        if (rect.Width <= 0f || rect.Height <= 0f || !Matrix3x2.Invert(world, out Matrix3x2 inverse))
        {
            return null;
        }
        return rect.Contains(Vector2.Transform(point, inverse)) ? node : null;
    }

    public void Press(Vector2 canvasPosition, Vector2 screenPosition)
    {
        if (_down)
        {
            return;
        }
        _down = true;
        _data.Position = canvasPosition;
        _data.PressPosition = canvasPosition;
        _data.ScreenPosition = screenPosition;
        _data.PressScreenPosition = screenPosition;
        _data.Delta = Vector2.Zero;
        _data.IsDragging = false;
        UpdateHover(canvasPosition);
        Node? hit = HitTest(canvasPosition);
        _data.PressTarget = hit;

        IKeyboardTarget? keyboardTarget = FindHandler<IKeyboardTarget>(hit, out _);
        if (Focused is not null && !ReferenceEquals(Focused, keyboardTarget))
        {
            Focus(null);
        }

        _pressHandler = FindHandler<IPointerPressHandler>(hit, out _pressNode);
        _clickHandler = FindHandler<IPointerClickHandler>(hit, out _clickNode);
        _dragHandler = FindHandler<IDragHandler>(hit, out _dragNode);
        _clickEligible = _clickHandler is not null;
        _pressHandler?.OnPointerDown(_data);
    }

    public void Move(Vector2 canvasPosition, Vector2 screenPosition)
    {
        _data.Delta = canvasPosition - _data.Position;
        _data.Position = canvasPosition;
        _data.ScreenPosition = screenPosition;
        UpdateHover(canvasPosition);
        if (!_down)
        {
            return;
        }
        if (!_data.IsDragging && _dragHandler is not null && IsLive(_dragNode, _dragHandler) &&
            Vector2.Distance(canvasPosition, _data.PressPosition) >= DragThreshold)
        {
            _data.IsDragging = true;
            if (!ReferenceEquals(_pressNode, _dragNode))
            {
                // Another node takes the gesture over: the press ends without a click.
                _pressHandler?.OnPointerUp(_data);
                _pressHandler = null;
                _clickEligible = false;
            }
            _dragHandler.OnBeginDrag(_data);
        }
        if (_data.IsDragging && _dragHandler is not null && IsLive(_dragNode, _dragHandler))
        {
            _dragHandler.OnDrag(_data);
        }
    }

    public void Release(Vector2 canvasPosition, Vector2 screenPosition)
    {
        if (!_down)
        {
            return;
        }
        if (canvasPosition != _data.Position)
        {
            Move(canvasPosition, screenPosition);
        }
        _data.ScreenPosition = screenPosition;
        _down = false;
        if (_pressNode is not null && !_pressNode.IsDestroyed)
        {
            _pressHandler?.OnPointerUp(_data);
        }

        Node? hit = HitTest(canvasPosition);
        IPointerClickHandler? under = FindHandler<IPointerClickHandler>(hit, out _);
        if (_clickEligible && _clickHandler is not null && ReferenceEquals(under, _clickHandler) && IsLive(_clickNode, _clickHandler))
        {
            _clickHandler.OnPointerClick(_data);
            if (_clickHandler is IKeyboardTarget field && _clickNode!.IsInteractableInHierarchy)
            {
                Focus(field);
            }
        }
        EndDrag();
        Reset();
    }

    /// <summary>
    /// Tells hover handlers that the pointer came over or left them. The pointer leaving the window
    /// (or the tree changing under a still pointer) is caught up with on the next move.
    /// </summary>
    public void UpdateHover(Vector2 canvasPosition)
    {
        IPointerHoverHandler? handler = FindHandler<IPointerHoverHandler>(HitTest(canvasPosition), out Node? owner);
        if (handler is not null && !owner!.ActiveInHierarchy)
        {
            handler = null;
            owner = null;
        }
        if (ReferenceEquals(handler, _hoverHandler))
        {
            return;
        }
        IPointerHoverHandler? left = _hoverHandler;
        Node? leftNode = _hoverNode;
        _hoverHandler = handler;
        _hoverNode = owner;
        if (left is not null && leftNode is not null && !leftNode.IsDestroyed)
        {
            left.OnPointerExit(_data);
        }
        handler?.OnPointerEnter(_data);
    }

    /// <summary>The pointer left the window: whatever it was over is told so.</summary>
    public void ClearHover()
    {
        IPointerHoverHandler? left = _hoverHandler;
        Node? leftNode = _hoverNode;
        _hoverHandler = null;
        _hoverNode = null;
        if (left is not null && leftNode is not null && !leftNode.IsDestroyed)
        {
            left.OnPointerExit(_data);
        }
    }

    /// <summary>Ends a press without a click (the window lost the pointer).</summary>
    public void Cancel()
    {
        if (!_down)
        {
            return;
        }
        _down = false;
        if (_pressNode is not null && !_pressNode.IsDestroyed)
        {
            _pressHandler?.OnPointerUp(_data);
        }
        EndDrag();
        Reset();
    }

    private void EndDrag()
    {
        if (_data.IsDragging && _dragHandler is not null && _dragNode is not null && !_dragNode.IsDestroyed &&
            !(_dragHandler is NodeComponent { IsDestroyed: true }))
        {
            _dragHandler.OnEndDrag(_data);
        }
        _data.IsDragging = false;
    }

    private void Reset()
    {
        _pressNode = null;
        _pressHandler = null;
        _clickNode = null;
        _clickHandler = null;
        _dragNode = null;
        _dragHandler = null;
        _clickEligible = false;
        _data.PressTarget = null;
    }

    private static bool IsLive(Node? node, object handler) =>
        node is not null && node.ActiveInHierarchy && !(handler is NodeComponent { IsDestroyed: true });

    /// <summary>The nearest handler of that kind from the node up through its parents.</summary>
    private static T? FindHandler<T>(Node? from, out Node? owner)
        where T : class
    {
        for (Node? n = from; n is not null; n = n.Parent)
        {
            if (n is T own)
            {
                owner = n;
                return own;
            }
            IReadOnlyList<NodeComponent> components = n.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (!components[i].IsDestroyed && components[i] is T component)
                {
                    owner = n;
                    return component;
                }
            }
        }
        owner = null;
        return null;
    }
}
