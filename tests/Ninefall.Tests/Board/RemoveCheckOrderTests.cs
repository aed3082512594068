/*
 * Pins down the order in which the match finder reports its groups and the cells inside them,
 * because scoring multiplies a group by its place in the pass. Each case loads a board, runs the
 * finder, then collects the static blocks beside each found group in a second list. Both lists are
 * flattened to text and compared as one string.
 */
using System.Collections.Generic;
using System.Linq;
using Blocks;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class RemoveCheckOrderTests
{
    /// <summary>
    /// The lowest rows of a board in the board notation, row 8 last. The groups in the order found,
    /// each as kind and cells; "+" marks the static groups beside them.
    /// </summary>
    [Theory]
    [InlineData(new[]
    {
        ". . . . 0 . . . .",
        ". . . . 0 . . . .",
        ". . . . 0 . . . .",
    }, "Vertical 4,6 4,7 4,8")]
    [InlineData(new[] { "0 . . . . . . 0 0" }, "Horizontal 0,8 8,8 7,8")]
    [InlineData(new[] { "0 A 0 . . . . . ." }, "Horizontal 0,8 1,8 2,8")]
    [InlineData(new[] { "A A A . . . . . ." }, "")]
    [InlineData(new[] { "0 S 0 . . . . . ." }, "")]
    [InlineData(new[]
    {
        "0 . . . . . . . .",
        "0 . . . . . . . .",
        "0 . . . . . . . .",
        "0 . . . . . . . .",
    }, "Vertical 0,5 0,6 0,7 0,8")]
    [InlineData(new[] { "0 0 0 0 0 0 0 0 0" }, "Horizontal 0,8 8,8 7,8 6,8 5,8 4,8 3,8 2,8 1,8")]
    [InlineData(new[]
    {
        ". . . . 0 . . . .",
        ". . . . 0+ . . . .",
        ". . . . 0 . . . .",
    }, "Vertical 4,6 4,7 4,8; Special 4,7")]
    [InlineData(new[]
    {
        ". 0 . . . . . . .",
        ". 0 . . . . . . .",
        "0 0 0 . . . . . .",
    }, "Horizontal 0,8 1,8 2,8; Vertical 1,6 1,7 1,8")]
    [InlineData(new[]
    {
        ". . 1 . . . . . .",
        ". . 1 . . . . . .",
        "0 0 A . . . . . .",
    }, "Horizontal 0,8 1,8 2,8")]
    [InlineData(new[] { "0 0 0 S . . . . S" }, "Horizontal 0,8 1,8 2,8; +Special 8,8 3,8")]
    [InlineData(new[] { "0 0 0 U . . . . U" }, "Horizontal 0,8 1,8 2,8")]
    public void The_finder_records_each_run_once_in_board_order_with_the_marks_under_it(string[] rows, string expected)
    {
        var f = new BoardFixture();
        f.Load(rows);
        // Built with the game's own board size, because wrapping at the row ends depends on the
        // width.
        var check = new RemoveCheck(PuzzleGame.BoardWidth, PuzzleGame.BoardLength);

        // Runs before the statics are collected: the groups it returns are the input of that step.
        List<RemoveUnit> units = check.Check(f.Game.BlockSlots);
        var statics = new List<RemoveUnit>();
        foreach (RemoveUnit unit in units)
        {
            // One list is passed for all the groups, so what an earlier group collected is known
            // to the later ones.
            check.CheckRemoveStaticBlocks(statics, unit.Slots);
        }

        IEnumerable<string> found = units.Select(u => Describe(u, "")).Concat(statics.Select(u => Describe(u, "+")));
        Assert.Equal(expected, string.Join("; ", found));
        // A wildcard is marked used exactly when a group holds it: true for "0 A 0", false for "A
        // A A", where no coloured block starts a run.
        Assert.All(f.Game.BlockSlots.Select(s => s.SubBlock).OfType<AnyBlock>(),
            any => Assert.Equal(units.Any(u => u.Slots.Any(s => s.SubBlock == any)), any.Used));
    }

    /// <summary>
    /// Writes a group as mark, kind and x,y cells in stored order, so a change in walking order
    /// fails the test even if the same cells are found.
    /// </summary>
    private static string Describe(RemoveUnit unit, string mark) =>
        mark + unit.RemoveType + " " + string.Join(" ", unit.Slots.Select(s => $"{s.Pos.X},{s.Pos.Y}"));
}
