/*
 * Gives the input tests a canvas with a router on it, and short calls that place nodes and send
 * pointer events straight to that router, with no queue or frame between.
 */
using System.Numerics;
using Platform.Display;
using Platform.Input;

namespace Ninefall.Platform.Tests.Input;

/// <summary>A canvas whose top-left corner is the origin, so canvas positions read as local ones.</summary>
internal sealed class InputFixture
{
    public InputFixture()
    {
        Canvas = new Node("Canvas") { Pivot = Vector2.Zero, Size = new Vector2(1080f, 1920f) };
        Router = new InputRouter(Canvas);
    }

    public Node Canvas { get; }
    public InputRouter Router { get; }

    /// <summary>
    /// Position counts from the parent's pivot, so (0, 0) under a node with a centred pivot is that
    /// node's middle.
    /// </summary>
    public T Add<T>(T node, float x, float y, float width, float height, Node? parent = null)
        where T : Node
    {
        (parent ?? Canvas).AddChild(node);
        node.Position = new Vector2(x, y);
        node.Size = new Vector2(width, height);
        return node;
    }

    /// <summary>
    /// Both arguments, canvas and screen position, get the same point, so these helpers cannot show
    /// a mix-up between the two.
    /// </summary>
    public void Press(float x, float y) => Router.Press(new Vector2(x, y), new Vector2(x, y));

    public void Move(float x, float y) => Router.Move(new Vector2(x, y), new Vector2(x, y));

    public void Release(float x, float y) => Router.Release(new Vector2(x, y), new Vector2(x, y));

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }
}
