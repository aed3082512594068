using System.Linq;
using Xunit;

namespace Ninefall.Tests.Board;

/// <summary>
/// Scores of removal passes run by a real check: the k-th group of a pass scores k times its size,
/// the static groups counting on after the finder's groups.
/// </summary>
public sealed class PassScoringTests
{
    [Theory]
    [InlineData("RRR", "Horizontal 3", 1, 3, ".........")]
    [InlineData("R|R|R|R..BBB", "Vertical 4, Horizontal 3", 2, 10, ".........|.........|.........|.........")]
    [InlineData("RrR", "Horizontal 3, Special 1", 2, 5, ".........")]
    [InlineData("RRRS", "Horizontal 3, Special 1", 1, 5, ".........")]
    [InlineData("RRRU", "Horizontal 3", 1, 3, "...U.....")]
    [InlineData("S.....RRR", "Horizontal 3, Special 1", 1, 5, ".........")]
    [InlineData("U.....RRR", "Horizontal 3", 1, 3, "U........")]
    [InlineData("B|B|B.RRRR", "Vertical 3, Horizontal 4", 2, 11, ".........|.........|.........")]
    // the static beside both groups goes with the first one only
    [InlineData("....B|....B|RRRSB", "Horizontal 3, Vertical 3, Special 1", 2, 12, ".........|.........|.........")]
    // beside both ends of a row of eight, listed twice
    [InlineData("SRRRRRRRR", "Horizontal 8, Special 2", 1, 12, ".........")]
    // crossing runs share a cell: it counts in both, and every cell of both goes
    [InlineData("....R|....R|...RRR", "Horizontal 3, Vertical 3", 2, 9, ".........|.........|.........")]
    [InlineData("....R|...RRR|....R", "Horizontal 3, Vertical 3", 2, 9, ".........|.........|.........")]
    // a shadow alone survives every pass; a block falls onto it, and a run over it takes it
    [InlineData("Y|.|-BBB", "Horizontal 3", 1, 3, ".........|.........|y........")]
    [InlineData("R|.|-RR", "Horizontal 3, Special 1", 2, 5, ".........|.........|.........")]
    // blocks resting on a static block stay up; others fall
    [InlineData("BRY|.S.|...|...", "", 0, 0, ".R.......|.S.......|.........|B.Y......")]
    [InlineData("BRY|.U.|...|...", "", 0, 0, ".R.......|.U.......|.........|B.Y......")]
    public void A_check_removes_and_scores_each_group_by_its_place(string board, string removed, int combos, int score, string after)
    {
        var f = new BoardFixture();
        string[] rows = RemoveCheckTests.Split(board);
        f.Load(rows);

        f.Game.StartCheck(false);
        f.Board.RunUntilIdle();

        Assert.Equal(score, f.Game.Score);
        Assert.Equal(removed, string.Join(", ", f.Game.Removed.Select(u => $"{u.RemoveType} {u.BlockCount}")));
        Assert.Equal(combos, f.Events.Count(e => e == "CheckCombo"));
        Assert.Equal(after, f.Bottom(rows.Length));
        Assert.Equal("OnRoundEnd", f.Game.Calls[^1]);
    }

    [Fact]
    public void The_next_pass_of_a_cascade_counts_from_one_again()
    {
        var f = new BoardFixture();
        // groups of 3 and 4 go; the two yellows above the row fall beside the third yellow
        f.Load(
            "B.YY",
            "B",
            "BYRRRR");

        f.Game.StartCheck(false);
        Assert.Equal(11, f.Game.Score);
        Assert.Equal("B.YY.....|B........|BYRRRR...", f.Bottom(3));

        f.Board.RunUntilIdle();

        Assert.Equal(11 + 3, f.Game.Score);
        Assert.Equal(
            ["OnBlocksRemove Vertical 3", "OnBlocksRemove Horizontal 4", "OnBlocksRemove Horizontal 3", "OnRoundEnd"],
            f.Game.Calls);
        Assert.Equal(".........|.........|.........", f.Bottom(3));
    }
}
