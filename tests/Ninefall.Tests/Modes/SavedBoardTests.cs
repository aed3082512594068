/*
 * Covers both directions of the saved board, a string of "column,row:colour" pieces joined by "|",
 * where colour is an index into the colours in play. Save writes it to the preferences and Restore
 * reads it back, returning the number of blocks it placed. The tests go through the stored string,
 * so they fix the format as well as the round trip.
 */
using System.Linq;
using Blocks;
using GameMode.LevelGame;
using Ninefall.Tests.Board;
using Platform;
using Xunit;

namespace Ninefall.Tests.Modes;

/// <summary>The saved board string, written from the plain blocks and read back onto an empty board.</summary>
public sealed class SavedBoardTests
{
    // Red, blue and yellow are colours 0, 1 and 2 of the board fixture.
    [Theory]
    [InlineData(new[]
    {
        ". . . . 0 . . . .",
        "2 . . . . . . . .",
    }, "0,8:2|4,7:0")]
    [InlineData(new[]
    {
        "2 A S GW R? U W . .",
        "1 .+ . 0 0+ . . . 1+",
    }, "0,8:1|3,8:0|4,8:0|8,8:1|0,7:2")]
    [InlineData(new[] { "A . S GW R? .+ U . W" }, "")]
    [InlineData(new string[0], "")]
    public void Only_plain_blocks_of_colours_in_play_are_written_bottom_row_first(string[] rows, string expected)
    {
        var f = new BoardFixture();
        f.Load(rows);

        // The text rows sit at the bottom of the board, so the last one is row 8. A plain block on
        // a shadow, such as "0+" at column 4, is written as "4,8:0" and its shadow is left out.
        SavedBoard.Save(f.Game.BlockSlots);

        // The default tells an empty string that was written from a save that wrote nothing.
        Assert.Equal(expected, f.World.Preferences.GetString(SavedBoard.Key, "<nothing stored>"));
    }

    [Fact]
    public void An_empty_string_restores_nothing_and_logs_nothing()
    {
        var f = new BoardFixture();
        f.World.Preferences.SetString(SavedBoard.Key, "");
        f.World.Log.Clear();

        Assert.Equal(0, SavedBoard.Restore(f.Game.BlockSlots));

        Assert.All(f.Rows(), r => Assert.Equal(BoardText.EmptyRow, r));
        Assert.Empty(f.World.Log.Lines);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(21)]
    public void A_random_board_reads_back_as_it_was_written(ulong seed)
    {
        var f = new BoardFixture(seed);
        var random = new SeededRandom(seed);
        Color[] colours = [BoardFixture.Red, BoardFixture.Blue, BoardFixture.Yellow];
        foreach (BlockSlot slot in f.Game.BlockSlots)
        {
            // Picks 0 to 2 are colours and 3 to 5 leave the slot empty, so about half the board is
            // filled.
            int pick = random.Range(0, 6);
            if (pick < 3)
            {
                slot.GenerateBlock(typeof(NormalBlock), colours[pick]);
            }
        }
        string[] before = f.Rows();
        SavedBoard.Save(f.Game.BlockSlots);
        // The board is emptied without running it, so runs of three made by chance are not removed
        // before the comparison.
        f.Game.ClearSlots(ClearSlotType.All, false);

        int restored = SavedBoard.Restore(f.Game.BlockSlots);

        Assert.Equal(before, f.Rows());
        Assert.Equal(before.Sum(r => BoardText.SplitRow(r).Count(t => t != ".")), restored);
    }

    /// <summary>
    /// The piece stands between two good ones, so a reader that gave up at the first error would
    /// miss 2,8. The cases cover bad shape, signs and spaces, a number too big for an int, cells
    /// outside the 9 by 9 board and colours outside 0 to 2. "1,8:2" is well formed but names a cell
    /// the first piece has filled, and the earlier block wins.
    /// </summary>
    [Theory]
    [InlineData("a,b:1")]
    [InlineData("1,2")]
    [InlineData("")]
    [InlineData("1,2:")]
    [InlineData(":0")]
    [InlineData("1,2:0:1")]
    [InlineData("1,2,3:0")]
    [InlineData("+1,2:0")]
    [InlineData(" 1,2:0")]
    [InlineData("1,2:0 ")]
    [InlineData("1.5,2:0")]
    [InlineData("99999999999,2:0")]
    [InlineData("9,0:0")]
    [InlineData("0,9:0")]
    [InlineData("0,-1:0")]
    [InlineData("0,0:-1")]
    [InlineData("0,0:3")]
    [InlineData("0,0:40")]
    [InlineData("1,8:2")]
    public void A_damaged_piece_is_skipped_with_a_log_line_and_the_rest_is_restored(string piece)
    {
        var f = new BoardFixture();
        string data = "1,8:0|" + piece + "|2,8:1";
        f.World.Preferences.SetString(SavedBoard.Key, data);
        f.World.Log.Clear();

        int restored = SavedBoard.Restore(f.Game.BlockSlots);

        Assert.Equal(2, restored);
        Assert.Equal([". 0 1 . . . . . ."], f.Bottom(1));
        // Several of the pieces name cells in the upper rows, where a wrongly accepted one would
        // show.
        Assert.All(f.Rows().Take(8), r => Assert.Equal(BoardText.EmptyRow, r));
        Assert.Equal("Level Game -> board data: " + data, f.World.Log.Lines[0].Text);
        LogLine skipped = Assert.Single(f.World.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"'{piece}'", skipped.Text, System.StringComparison.Ordinal);
    }
}
