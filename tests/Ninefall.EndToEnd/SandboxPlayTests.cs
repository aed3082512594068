using System;
using System.Linq;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// A designer's first minute in the sandbox of the development build: a next-row block dragged
/// one cell over with the real mouse (pushing whatever is in the way), the row dropped with a quick
/// tap of the Space key onto the empty board (R, tapped as quickly, deals another row when needed),
/// and the window closed.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class SandboxPlayTests
{
    /// <summary>How many rows may be dealt (R deals another) to find one that a drop does not remove at once.</summary>
    private const int MaxDeals = 20;

    /// <summary>The drag goes this many cells' width: past the step of one cell, short of a second.</summary>
    private const float DragCells = 1.35f;

    private const int DragSteps = 12;

    private const int BottomRow = PuzzleGame.BoardLength - 1;

    private static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan SceneTimeout = TimeSpan.FromSeconds(20);

    /// <summary>A new deal may by chance look like the old one; after this long it is taken as it is.</summary>
    private static readonly TimeSpan RedealTimeout = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan MoveTimeout = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan FallTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(20);

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public SandboxPlayTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void A_dragged_block_moves_a_cell_over_and_a_tap_of_the_drop_key_lets_the_row_fall_to_the_bottom_of_the_board()
    {
        var evidence = new FailureEvidence(nameof(A_dragged_block_moves_a_cell_over_and_a_tap_of_the_drop_key_lets_the_row_fall_to_the_bottom_of_the_board));
        using var game = new GameProcess(_x.Display);
        try
        {
            Play(game, evidence);
        }
        catch
        {
            evidence.Keep("game-output.txt", game.Describe());
            _output.WriteLine("what the test saw is kept in " + evidence.Save());
            throw;
        }
    }

    private void Play(GameProcess game, FailureEvidence evidence)
    {
        game.Start(GameBuild.DevelopmentProgramPath, "--sandbox");
        GameWindow window = GameWindow.WaitFor(_x.Display, game, WindowTimeout);
        window.Focus();

        Rgb?[] arranged = [];
        for (int deal = 1; deal <= MaxDeals; deal++)
        {
            SandboxView dealt = WaitForView(window, evidence, "dealt.png", SceneTimeout,
                view => view.BoardRow(0).All(c => c is null) && view.NextRow().Any(c => c is not null));
            Assert.True(dealt.NextRow().Any(c => c is not null), $"after {SceneTimeout} the sandbox shows no next row: {SandboxView.Describe(dealt.NextRow())}");
            arranged = DragOneBlock(window, evidence, dealt);
            if (!SandboxView.HoldsRun(arranged))
            {
                break;
            }

            // Dropped, this row would be removed at once; R deals another.
            Assert.True(deal < MaxDeals, $"{MaxDeals} rows in turn each held a run of three");
            window.TapKey("r");
            WaitForView(window, evidence, "dealt-again.png", RedealTimeout, view => !Same(view.NextRow(), arranged));
        }

        window.TapKey("space");
        Rgb?[] bottom = WaitForView(window, evidence, "dropped.png", FallTimeout, view => Same(view.BoardRow(BottomRow), arranged))
            .BoardRow(BottomRow);
        Assert.True(
            Same(bottom, arranged),
            $"after the drop the bottom row shows\n  {SandboxView.Describe(bottom)}\nnot the row that was dropped\n  {SandboxView.Describe(arranged)}");
        Rgb?[] top = new SandboxView(window.Capture()).BoardRow(0);
        Assert.True(top.All(c => c is null), $"blocks stayed in the top row: {SandboxView.Describe(top)}");

        window.RequestClose();
        Assert.True(game.WaitForExit(ExitTimeout), $"the sandbox did not end within {ExitTimeout} of the close request\n{game.Describe()}");
        Assert.True(game.ExitCode == 0, $"a closed window must end with status 0\n{game.Describe()}");
    }

    /// <summary>
    /// Drags the leftmost next-row block one cell over (right, unless it is in the last column) and
    /// returns the row as it then shows: the block in its new cell, its old cell empty, and every
    /// block still there, the pushed ones one cell further on.
    /// </summary>
    private static Rgb?[] DragOneBlock(GameWindow window, FailureEvidence evidence, SandboxView dealt)
    {
        Rgb?[] before = dealt.NextRow();
        int column = Array.FindIndex(before, c => c is not null);
        int dir = column < PuzzleGame.BoardWidth - 1 ? 1 : -1;
        (int fromX, int fromY) = dealt.NextRowPixel(column);
        int toX = fromX + (int)MathF.Round(dir * DragCells * BoardLayout.CellPitch * dealt.Scale);
        window.Drag(fromX, fromY, toX, fromY, DragSteps);

        Rgb?[] after = WaitForView(window, evidence, "dragged.png", MoveTimeout,
            view => view.NextRow() is var row && row[column] is null && SandboxView.Same(row[column + dir], before[column]))
            .NextRow();
        Assert.True(
            after[column] is null && SandboxView.Same(after[column + dir], before[column]),
            $"the block of column {column} ({before[column]}) dragged {(dir > 0 ? "right" : "left")} from window ({fromX}, {fromY}) to ({toX}, {fromY}) " +
            $"did not move one cell:\n  before {SandboxView.Describe(before)}\n  after  {SandboxView.Describe(after)}");
        Assert.True(
            before.All(c => Count(after, c) == Count(before, c)),
            $"the drag lost or made blocks:\n  before {SandboxView.Describe(before)}\n  after  {SandboxView.Describe(after)}");
        return after;
    }

    /// <summary>Screenshots until the view passes the check or the time is up; returns the last view.</summary>
    private static SandboxView WaitForView(GameWindow window, FailureEvidence evidence, string name, TimeSpan timeout, Func<SandboxView, bool> done)
    {
        SandboxView? last = null;
        Poll.Until(
            () =>
            {
                Screenshot shot = window.Capture();
                evidence.Keep(name, shot.Png);
                last = new SandboxView(shot);
                return done(last);
            },
            timeout);
        return last!;
    }

    private static bool Same(Rgb?[] a, Rgb?[] b) => a.Length == b.Length && a.Zip(b).All(p => SandboxView.Same(p.First, p.Second));

    private static int Count(Rgb?[] row, Rgb? colour) => row.Count(c => SandboxView.Same(c, colour));
}
