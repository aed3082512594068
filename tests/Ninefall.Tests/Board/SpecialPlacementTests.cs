/*
 * Covers clearing cells by layer and kind, and laying blocks from a map of "x,y" keys to kind
 * names. Boards are written and compared as text rows, where a trailing + marks a second block in
 * the cell. GenerateSpecialBlocks clears by type, places the valid entries and starts a check that
 * goes on after the call, so tests run the board until idle before they look at the round end. An
 * empty or null map stops before any of that.
 */
using System.Collections.Generic;
using System.Linq;
using Platform;
using Xunit;

namespace Ninefall.Tests.Board;

/// <summary>Clearing cells by kind, and placing the blocks of a special-block map.</summary>
public sealed class SpecialPlacementTests
{
    /// <summary>
    /// One cell for each case that clearing tells apart, including a second block over a plain one
    /// (0+) and a second block alone (.+).
    /// </summary>
    private const string Mixed = "0 A GW R? S U 0+ .+ 1";

    // The radiation block drew its colour from those in play as it was laid.
    private const string MixedAsLaid = "0 A GW R0 S U 0+ .+ 1";

    /// <summary>
    /// The two layers are cleared separately: Normal turns 0+ into .+, while SecondBlock turns it
    /// into 0. NotNormal takes the second blocks along with the special ones, and None or an
    /// undefined value takes nothing.
    /// </summary>
    [Theory]
    [InlineData(ClearSlotType.All, false, ". . . . . . . . .")]
    [InlineData(ClearSlotType.All, true, ". . . . . . . . .")]
    [InlineData(ClearSlotType.Normal, false, ". A GW R0 S U .+ .+ .")]
    [InlineData(ClearSlotType.NotNormal, false, "0 . . . . . 0 . 1")]
    [InlineData(ClearSlotType.NotNormal, true, "0 . . . . . 0 . 1")]
    [InlineData(ClearSlotType.SecondBlock, false, "0 A GW R0 S U 0 . 1")]
    [InlineData(ClearSlotType.SecondBlock, true, "0 A GW R0 S U 0 . 1")]
    [InlineData(ClearSlotType.None, false, MixedAsLaid)]
    [InlineData((ClearSlotType)99, false, MixedAsLaid)]
    public void Clearing_removes_the_layers_its_type_selects(ClearSlotType type, bool anima, string expected)
    {
        var f = new BoardFixture();
        f.Load(Mixed);

        f.Game.ClearSlots(type, anima);

        // An animated clear leaves the row as it was laid when the call returns; the blocks are
        // gone after AnimaTime. A plain clear shows its result at once.
        Assert.Equal([anima ? MixedAsLaid : expected], f.Bottom(1));
        f.RunSeconds(PuzzleGame.AnimaTime);
        Assert.Equal([expected], f.Bottom(1));
        // clearing starts no check
        Assert.False(f.Game.IsCheckRunning);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void An_empty_map_changes_nothing_and_starts_no_check()
    {
        var f = new BoardFixture();
        f.Load("0 0 1 . . . . . .");

        Assert.Empty(f.Game.GenerateSpecialBlocks(new Dictionary<string, string>(), ClearSlotType.All));
        // Null is treated as an empty map, and even ClearSlotType.All clears nothing in that case.
        Assert.Empty(f.Game.GenerateSpecialBlocks(null, ClearSlotType.All));
        f.RunSeconds(1);

        Assert.Equal(["0 0 1 . . . . . ."], f.Bottom(1));
        Assert.False(f.Game.IsCheckRunning);
        Assert.Empty(f.Events);
        Assert.Empty(f.Game.Calls);
    }

    /// <summary>
    /// The cell starts as 0+ and no clearing is asked for, yet both of its old layers go. Shadow
    /// lands in the second layer and leaves the first one empty.
    /// </summary>
    [Theory]
    [InlineData("Normal", ". . . . W . . . .")]
    [InlineData("Any", ". . . . A . . . .")]
    [InlineData("Gift", ". . . . GW . . . .")]
    [InlineData("Radiation", ". . . . R0 . . . .")]
    [InlineData("Shadow", ". . . . .+ . . . .")]
    [InlineData("RemoveStatic", ". . . . S . . . .")]
    [InlineData("UnRemoveStatic", ". . . . U . . . .")]
    public void Each_kind_is_placed_by_its_short_name_in_its_own_layer_replacing_the_cell(string kind, string expected)
    {
        var f = new BoardFixture();
        f.Load(". . . . 0+ . . . .");

        var placed = f.Game.GenerateSpecialBlocks(new Dictionary<string, string> { ["4,8"] = kind }, ClearSlotType.None);

        Assert.Equal([f.Cell(4, 8)], placed);
        Assert.Equal([expected], f.Bottom(1));
        // A lone block makes no run, so the check that follows must leave it in place.
        f.Board.RunUntilIdle();
        Assert.Equal([expected], f.Bottom(1));
    }

    [Fact]
    public void Placing_clears_by_type_then_places_in_map_order_and_ends_in_a_round_end()
    {
        var f = new BoardFixture();
        f.Load("0 . 1 . 2+ . . . .");
        // A list keeps its order, and columns 8, 1, 6 are unsorted, so the returned cells show
        // that map order is followed.
        var map = new List<KeyValuePair<string, string>>
        {
            new("8,8", "Any"),
            new("1,8", "Shadow"),
            new("6,8", "UnRemoveStatic"),
        };

        var placed = f.Game.GenerateSpecialBlocks(map, ClearSlotType.Normal);

        Assert.Equal([f.Cell(8, 8), f.Cell(1, 8), f.Cell(6, 8)], placed);
        // Normal clearing took 0, 1 and 2 but left the second block in column 4.
        Assert.Equal([". .+ . . .+ . U . A"], f.Bottom(1));
        // the check runs on after the call returns
        Assert.True(f.Game.IsCheckRunning);
        Assert.Equal(["Start off"], f.Events);

        f.Board.RunUntilIdle();

        Assert.Equal(["OnRoundEnd"], f.Game.Calls);
        // Start goes off for as long as the check runs and comes back on as its last event.
        Assert.Equal("Start on", f.Events[^1]);
    }

    [Fact]
    public void Placed_blocks_that_complete_a_run_are_removed_by_the_placing_check()
    {
        var f = new BoardFixture();
        f.Load("W W . . . . . . .");

        // The gift counts as white and completes W W to a run of three, which scores 3.
        f.Game.GenerateSpecialBlocks(new Dictionary<string, string> { ["2,8"] = "Gift" }, ClearSlotType.None);
        f.Board.RunUntilIdle();

        Assert.Equal([BoardText.EmptyRow], f.Bottom(1));
        Assert.Equal(3, f.Game.Score);
        Assert.Equal(["OnBlocksRemove Horizontal 3", "OnRoundEnd"], f.Game.Calls);
    }

    /// <summary>A bad entry is skipped with a log line; the good one is still placed.</summary>
    [Theory]
    [InlineData("a,b", "Any")]
    [InlineData("4", "Any")]
    [InlineData("", "Any")]
    [InlineData(",8", "Any")]
    [InlineData("4,8,1", "Any")]
    [InlineData("9,0", "Any")]
    [InlineData("0,9", "Any")]
    [InlineData("-1,0", "Any")]
    [InlineData("4,-1", "Any")]
    [InlineData("4,8", "Foo")]
    [InlineData("4,8", "Block")]
    [InlineData("4,8", "SpecialBlock")]
    [InlineData("4,8", "Static")]
    [InlineData("4,8", "AnyBlock")]
    [InlineData("4,8", "any")]
    [InlineData("4,8", "")]
    public void A_malformed_entry_is_skipped_with_a_log_line(string key, string value)
    {
        var f = new BoardFixture();
        // The good entry comes second, so it is reached only if the bad one does not end the loop.
        var map = new List<KeyValuePair<string, string>> { new(key, value), new("0,8", "UnRemoveStatic") };
        // Lines already logged while the board was set up are counted here and skipped below.
        int lines = BoardLines(f.World).Count;

        var placed = f.Game.GenerateSpecialBlocks(map, ClearSlotType.None);
        f.Board.RunUntilIdle();

        Assert.Equal([f.Cell(0, 8)], placed);
        Assert.Equal(["U . . . . . . . ."], f.Bottom(1));
        LogLine line = Assert.Single(BoardLines(f.World).Skip(lines));
        Assert.Equal(LogLevel.Error, line.Level);
        // The message quotes the part at fault: for "9,0" with "Any" it is the key, for "4,8" with
        // "Foo" the kind.
        Assert.Contains($"'{(key == "4,8" ? value : key)}'", line.Text, System.StringComparison.Ordinal);
        Assert.Equal(["OnRoundEnd"], f.Game.Calls);
    }

    [Fact]
    public void A_map_of_bad_entries_only_places_nothing_and_still_ends_in_a_round_end()
    {
        var f = new BoardFixture();
        f.Load("0 0 1 . . . . . .");

        // One entry has a bad key and the other a good key with an unknown kind. The map is not
        // empty, so the clearing and the round end still happen, unlike with an empty map.
        var placed = f.Game.GenerateSpecialBlocks(new Dictionary<string, string> { ["x"] = "Any", ["0,0"] = "Foo" }, ClearSlotType.Normal);
        f.Board.RunUntilIdle();

        Assert.Empty(placed);
        Assert.Equal([BoardText.EmptyRow], f.Bottom(1));
        Assert.Equal(["OnRoundEnd"], f.Game.Calls);
    }

    /// <summary>
    /// The tag prefix keeps out log lines that other parts of the world write.
    /// </summary>
    private static List<LogLine> BoardLines(HeadlessServices world) =>
        world.Log.Lines.Where(l => l.Text.StartsWith(PuzzleGame.Tag + " -> ", System.StringComparison.Ordinal)).ToList();
}
