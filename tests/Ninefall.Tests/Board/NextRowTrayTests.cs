using System;
using System.Linq;
using System.Numerics;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Tests.Board;

/// <summary>
/// The next row and its preview lie on a tray of their own under the board, so the row waiting to
/// drop is never read as the board's bottom row.
/// </summary>
public sealed class NextRowTrayTests
{
    // Enough room between the board's frame and the tray to read as two things at the smallest window.
    private const float LeastGap = 16f;

    [Fact]
    public void The_tray_holds_every_next_row_and_preview_cell_and_lies_behind_them()
    {
        var f = new BoardFixture();
        Node board = f.Game.Node;

        Node tray = board.Find(NextRowTray.Name)!;

        Assert.NotNull(tray);
        RectF area = Rect(tray);
        var cells = f.Game.Control.NextGridSlots.Concat(f.Game.Control.NextNextGridSlots).Select(s => s.Node).ToList();
        Assert.Equal(18, cells.Count);
        Assert.All(cells, c => Assert.True(Inside(Rect(c), area), $"{c.Name} {Rect(c)} outside {area}"));
        Assert.True(board.Children.ToList().IndexOf(tray) < board.Children.ToList().IndexOf(f.Game.Control.mainCtrlContent!));
    }

    [Fact]
    public void The_tray_keeps_clear_of_the_boards_frame()
    {
        var f = new BoardFixture();
        Node board = f.Game.Node;

        RectF tray = Rect(board.Find(NextRowTray.Name)!);

        float frameBottom = board.LocalToWorld(new Vector2(0f, GameView.BoardFrameSide / 2f)).Y;
        Assert.True(tray.Y - frameBottom >= LeastGap, $"tray top {tray.Y}, frame bottom {frameBottom}");
        Assert.True(tray.Width <= GameView.BoardFrameSide + 0.01f, $"tray {tray.Width} wide");
    }

    private static RectF Rect(Node node)
    {
        RectF local = node.LocalRect;
        Vector2 a = node.LocalToWorld(new Vector2(local.X, local.Y));
        Vector2 b = node.LocalToWorld(new Vector2(local.X + local.Width, local.Y + local.Height));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;
}
