/*
 * Feeds laid-out boards to the match finder and compares its groups as text, covering wrapping
 * rows, wildcards, shadows, crossing runs and the static blocks beside a group. Most tests go
 * through the Check helper, which builds fixture and finder and hands back both groups and board.
 * The tests for neighbouring statics drive the finder themselves, because they need the same
 * instance for Check and for CheckRemoveStaticBlocks.
 */
using System.Collections.Generic;
using System.Linq;
using Blocks;
using Xunit;

namespace Ninefall.Tests.Board;

/// <summary>
/// The match finder on laid-out boards. Boards are written bottom-aligned in the board notation;
/// groups as "kind colour cells", joined by " ; ", in the order the finder returns them.
/// </summary>
public sealed class RemoveCheckTests
{
    /// <summary>
    /// A row run lists its starting cell, then the cells walked leftwards round the row, then those
    /// to the right: "0 0 . . . . . 0 0" gives 0, 8, 7, 1. Columns list downwards and stop at the
    /// edge. The order of groups is that of a scan column by column from the left, top to bottom,
    /// which also decides which of two crossing runs gets a wildcard.
    /// </summary>
    [Theory]
    [InlineData("empty board", new string[0], "")]
    [InlineData("two in a row", new[] { "0 0 . . . . . . ." }, "")]
    [InlineData("column run, start then below", new[]
    {
        ". . . . 0 . . . .",
        ". . . . 0 . . . .",
        ". . . . 0 . . . .",
    }, "Vertical 0 4,6 4,7 4,8")]
    [InlineData("four in a column is one group", new[]
    {
        "0 . . . . . . . .",
        "0 . . . . . . . .",
        "0 . . . . . . . .",
        "0 . . . . . . . .",
    }, "Vertical 0 0,5 0,6 0,7 0,8")]
    [InlineData("columns do not wrap", new[]
    {
        "0 . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        "0 . . . . . . . .",
        "0 . . . . . . . .",
    }, "")]
    [InlineData("row wraps, found from column 0", new[] { "0 . . . . . . 0 0" }, "Horizontal 0 0,8 8,8 7,8")]
    [InlineData("row wraps, left walk first", new[] { "0 0 . . . . . 0 0" }, "Horizontal 0 0,8 8,8 7,8 1,8")]
    [InlineData("wildcard joins between two reds", new[] { "0 A 0 . . . . . ." }, "Horizontal 0 0,8 1,8 2,8")]
    [InlineData("wildcards alone never start a run", new[] { "A A A . . . . . ." }, "")]
    [InlineData("wildcard at a crossing joins the row found first", new[]
    {
        ". . . . 1 . . . .",
        ". . . . 1 . . . .",
        ". . 0 0 A . . . .",
    }, "Horizontal 0 2,8 3,8 4,8")]
    [InlineData("wildcard at a crossing joins the column found first", new[]
    {
        "1 . . . . . . . .",
        "1 . . . . . . . .",
        "A 0 0 . . . . . .",
    }, "Vertical 1 0,6 0,7 0,8")]
    [InlineData("removable static neither joins nor starts", new[] { "0 S 0 . . . . . ." }, "")]
    [InlineData("unremovable static neither joins nor starts", new[] { "0 U 0 . . . . . ." }, "")]
    [InlineData("static splits a column", new[]
    {
        "0 . . . . . . . .",
        "0 . . . . . . . .",
        "S . . . . . . . .",
        "0 . . . . . . . .",
    }, "")]
    [InlineData("shadow under the middle of a column run", new[]
    {
        "0 . . . . . . . .",
        "0+ . . . . . . . .",
        "0 . . . . . . . .",
    }, "Vertical 0 0,6 0,7 0,8 ; Special/second 0 0,7")]
    [InlineData("shadow alone is never matched", new[] { "0 .+ 0 . . . . . ." }, "")]
    [InlineData("gift and radiation join by colour", new[] { "W GW W R? . . . . ." }, "Horizontal W 0,8 1,8 2,8")]
    public void Finds_the_runs_of_a_board(string name, string[] board, string expected)
    {
        // The name is only a label for the case in the test results.
        _ = name;
        var units = Check(board, out BoardFixture f);

        Assert.Equal(expected, Text(units));
        // a wildcard is marked used exactly when a recorded run holds it
        foreach (BlockSlot cell in f.Game.BlockSlots.Where(c => c.SubBlock is AnyBlock))
        {
            // With "A A A" there is no run, so the marks must be off; at a crossing the wildcard
            // is on through the one run that took it.
            Assert.Equal(units.Any(u => u.Slots.Contains(cell)), ((AnyBlock)cell.SubBlock!).Used);
        }
    }

    /// <summary>
    /// A run is a duplicate only when one recorded run of its own direction holds all its cells, so
    /// crossing and touching runs are all recorded and share their common cell.
    /// </summary>
    [Theory]
    [InlineData("T", new[]
    {
        ". . . . 0 . . . .",
        ". . . . 0 . . . .",
        ". . . 0 0 0 . . .",
    }, "Horizontal 0 3,8 4,8 5,8 ; Vertical 0 4,6 4,7 4,8")]
    [InlineData("L", new[]
    {
        ". . . . 0 . . . .",
        ". . . . 0 . . . .",
        ". . . . 0 0 0 . .",
    }, "Vertical 0 4,6 4,7 4,8 ; Horizontal 0 4,8 5,8 6,8")]
    [InlineData("plus", new[]
    {
        ". . . . 0 . . . .",
        ". . . 0 0 0 . . .",
        ". . . . 0 . . . .",
    }, "Horizontal 0 3,7 4,7 5,7 ; Vertical 0 4,6 4,7 4,8")]
    [InlineData("column between two rows", new[]
    {
        "0 0 0 . . . . . .",
        ". . 0 . . . . . .",
        ". . 0 0 0 . . . .",
    }, "Horizontal 0 0,6 1,6 2,6 ; Vertical 0 2,6 2,7 2,8 ; Horizontal 0 2,8 3,8 4,8")]
    public void Crossing_runs_are_each_recorded_once(string shape, string[] board, string expected)
    {
        _ = shape;

        // In the T, the row is found from column 3 and the column from 4,6. The scan later meets
        // 4,8 again, whose row walk gives the same three cells in another order; that must not be
        // recorded a second time.
        Assert.Equal(expected, Text(Check(board, out _)));
    }

    /// <summary>A whole row is held once: the starting cell, then leftwards round the row.</summary>
    [Theory]
    [InlineData(new[] { "0 0 0 0 0 0 0 0 0" }, "Horizontal 0 0,8 8,8 7,8 6,8 5,8 4,8 3,8 2,8 1,8")]
    [InlineData(new[] { "0 0 0 0 A 0 0 0 0" }, "Horizontal 0 0,8 8,8 7,8 6,8 5,8 4,8 3,8 2,8 1,8")]
    [InlineData(new[] { "A 0 0 0 0 0 0 0 0" }, "Horizontal 0 1,8 0,8 8,8 7,8 6,8 5,8 4,8 3,8 2,8")]
    [InlineData(new[] { "0+ 0+ 0+ 0 0 0 0 0 0" }, "Horizontal 0 0,8 8,8 7,8 6,8 5,8 4,8 3,8 2,8 1,8 ; Special/second 0 0,8 2,8 1,8")]
    public void A_whole_row_is_one_group_of_nine(string[] row, string expected)
    {
        var units = Check(row, out _);

        // The order of the marks follows the run, not the columns: with shadows under 0, 1 and 2
        // the walk reaches them as 0, 2, 1. A leading wildcard cannot start the run, so that case
        // starts at column 1.
        Assert.Equal(expected, Text(units));
        // The leftward walk must stop after one circle; if it went on, or a rightward walk
        // followed, cells would be listed twice.
        Assert.Equal(9, units[0].Slots.Distinct().Count());
    }

    /// <summary>
    /// The removable statics beside a group's cells, looked for left, right (the row wrapping),
    /// below, above; a cell beside two of the cells is listed twice and counts twice.
    /// </summary>
    [Theory]
    [InlineData(new[]
    {
        ". . . S . . . . .",
        ". . S 0 S . . . .",
        ". . . S . . . . .",
    }, "3,7", "Special W 2,7 4,7 3,8 3,6", 4)]
    [InlineData(new[] { "0 0 0 S . . . . ." }, "0,8 1,8 2,8", "Special W 3,8", 1)]
    [InlineData(new[] { "S . . . . . 0 0 0" }, "6,8 7,8 8,8", "Special W 0,8", 1)]
    [InlineData(new[] { "S 0 0 0 0 0 0 0 0" }, "1,8 2,8 3,8 4,8 5,8 6,8 7,8 8,8", "Special W 0,8 0,8", 2)]
    [InlineData(new[] { "0 S 0 . . . . . ." }, "0,8 2,8", "Special W 1,8 1,8", 2)]
    [InlineData(new[] { "0 0 0 U . . . . ." }, "0,8 1,8 2,8", "", 0)]
    [InlineData(new[]
    {
        "S . . . . . . . .",
        "0 . . . . . . . .",
    }, "0,8", "Special W 0,7", 1)]
    [InlineData(new[]
    {
        "0 . . . . . . . .",
        "S . . . . . . . .",
    }, "0,7", "Special W 0,8", 1)]
    public void Collects_the_removable_statics_beside_a_group(string[] board, string cells, string expected, int count)
    {
        var f = new BoardFixture();
        f.Load(board);
        // Turns "0,8 2,8" into board cells. The group is given by hand, so it can be one the
        // finder would not report, such as two reds with a static between them.
        var group = cells.Split(' ').Select(c => c.Split(',')).Select(p => f.Cell(int.Parse(p[0]), int.Parse(p[1]))).ToList();
        var units = new List<RemoveUnit>();
        var finder = new RemoveCheck(9, 9);
        // CheckRemoveStaticBlocks is given no board, so Check runs first on the same finder. The
        // runs it returns are not needed here.
        finder.Check(f.Game.BlockSlots);

        // For "0 S 0" with group 0,8 and 2,8, the static is found right of the first cell and left
        // of the second, so it is listed twice. An unremovable static adds no group, which leaves
        // the text empty.
        finder.CheckRemoveStaticBlocks(units, group);

        Assert.Equal(expected, Text(units));
        // The count enters the score, so a static listed twice has to count as two blocks here.
        Assert.Equal(count, units.Sum(u => u.BlockCount));
    }

    [Fact]
    public void A_static_already_in_a_group_is_not_collected_again()
    {
        var f = new BoardFixture();
        f.Load("0 0 0 S . . . . .");
        var finder = new RemoveCheck(9, 9);
        var units = new List<RemoveUnit>();
        // The board has a single run, so index 0 is the three reds.
        var group = finder.Check(f.Game.BlockSlots)[0].Slots;

        finder.CheckRemoveStaticBlocks(units, group);
        // The second call gets the list that already holds the static and must add nothing.
        // Repeats are allowed within one call but not across calls, so a static beside two groups
        // is scored with the first one.
        finder.CheckRemoveStaticBlocks(units, group);

        Assert.Equal("Special W 3,8", Text(units));
    }

    /// <summary>
    /// Returns the board as well, because some callers look at the state of its cells after the
    /// check.
    /// </summary>
    private static List<RemoveUnit> Check(string[] board, out BoardFixture f)
    {
        f = new BoardFixture();
        f.Load(board);
        return new RemoveCheck(9, 9).Check(f.Game.BlockSlots);
    }

    /// <summary>
    /// Keeps the order of the groups, and gives an empty string when there are none, which is how a
    /// case without a match is written.
    /// </summary>
    private static string Text(IEnumerable<RemoveUnit> units) => string.Join(" ; ", units.Select(BoardFixture.Describe));
}
