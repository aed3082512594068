/*
 * Gives input tests a canvas with a router and lets them act as a pointer. A test adds nodes with
 * Add, hangs one of the recording components on them and calls Press, Move, Release or Tap; the
 * router decides who gets the event, and the component's list shows what arrived and in which
 * order.
 */
using System.Collections.Generic;
using System.Numerics;
using Platform.Display;
using Platform.Input;

namespace Ninefall.Tests.Platform.Input;

/// <summary>A canvas whose top-left corner is the origin, so canvas positions read as local ones.</summary>
internal sealed class InputFixture
{
    public InputFixture()
    {
        // A pivot of zero puts the node's origin at its corner, so x runs from 0 to 1080 and y
        // from 0 to 1920.
        Canvas = new Node("Canvas") { Pivot = Vector2.Zero, Size = new Vector2(1080f, 1920f) };
        Router = new InputRouter(Canvas);
    }

    public Node Canvas { get; }
    public InputRouter Router { get; }

    /// <summary>
    /// The node joins the canvas unless a parent is given, and comes back with its own type so a
    /// test can add and keep it in one step.
    /// </summary>
    public T Add<T>(T node, float x, float y, float width, float height, Node? parent = null)
        where T : Node
    {
        (parent ?? Canvas).AddChild(node);
        node.Position = new Vector2(x, y);
        node.Size = new Vector2(width, height);
        return node;
    }

    public void Press(float x, float y) => Router.Press(new Vector2(x, y), new Vector2(x, y));

    public void Move(float x, float y) => Router.Move(new Vector2(x, y), new Vector2(x, y));

    public void Release(float x, float y) => Router.Release(new Vector2(x, y), new Vector2(x, y));

    /// <summary>
    /// No move comes between press and release, so the pointer never travels.
    /// </summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }
}

/// <summary>Writes down every pointer event it gets, with the canvas x position.</summary>
internal sealed class RecordingHandler : NodeComponent, IPointerPressHandler, IPointerClickHandler, IDragHandler
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// Down, up and click are written without a position; only the drag events carry one.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"begin {eventData.Position.X:0}");

    /// <summary>
    /// Positions and steps are rounded to whole numbers: a move from 100 to 130 reads "drag 130
    /// d30".
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Events.Add($"drag {eventData.Position.X:0} d{eventData.Delta.X:0}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add($"end {eventData.Position.X:0}");
}

/// <summary>Only drags, as a block's drag handler has.</summary>
internal sealed class DragOnly : NodeComponent, IDragHandler
{
    /// <summary>
    /// With no press or click interface here, a missing "down" or "click" in this list says nothing
    /// about the router.
    /// </summary>
    public List<string> Events { get; } = new();

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

    public void OnDrag(PointerEventData eventData) => Events.Add($"drag {eventData.Position.X:0}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
}
