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
    [InlineData(new[] { "0 0 0 . . . . . ." }, "Horizontal 3", 1, 3, new[] { ". . . . . . . . ." })]
    [InlineData(new[]
    {
        "0 . . . . . . . .",
        "0 . . . . . . . .",
        "0 . . . . . . . .",
        "0 . . 1 1 1 . . .",
    }, "Vertical 4, Horizontal 3", 2, 10, new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
    })]
    [InlineData(new[] { "0 0+ 0 . . . . . ." }, "Horizontal 3, Special 1", 2, 5, new[] { ". . . . . . . . ." })]
    [InlineData(new[] { "0 0 0 S . . . . ." }, "Horizontal 3, Special 1", 1, 5, new[] { ". . . . . . . . ." })]
    [InlineData(new[] { "0 0 0 U . . . . ." }, "Horizontal 3", 1, 3, new[] { ". . . U . . . . ." })]
    [InlineData(new[] { "S . . . . . 0 0 0" }, "Horizontal 3, Special 1", 1, 5, new[] { ". . . . . . . . ." })]
    [InlineData(new[] { "U . . . . . 0 0 0" }, "Horizontal 3", 1, 3, new[] { "U . . . . . . . ." })]
    [InlineData(new[]
    {
        "1 . . . . . . . .",
        "1 . . . . . . . .",
        "1 . 0 0 0 0 . . .",
    }, "Vertical 3, Horizontal 4", 2, 11, new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
    })]
    // the static beside both groups goes with the first one only
    [InlineData(new[]
    {
        ". . . . 1 . . . .",
        ". . . . 1 . . . .",
        "0 0 0 S 1 . . . .",
    }, "Horizontal 3, Vertical 3, Special 1", 2, 12, new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
    })]
    // beside both ends of a row of eight, listed twice
    [InlineData(new[] { "S 0 0 0 0 0 0 0 0" }, "Horizontal 8, Special 2", 1, 12, new[] { ". . . . . . . . ." })]
    // crossing runs share a cell: it counts in both, and every cell of both goes
    [InlineData(new[]
    {
        ". . . . 0 . . . .",
        ". . . . 0 . . . .",
        ". . . 0 0 0 . . .",
    }, "Horizontal 3, Vertical 3", 2, 9, new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
    })]
    [InlineData(new[]
    {
        ". . . . 0 . . . .",
        ". . . 0 0 0 . . .",
        ". . . . 0 . . . .",
    }, "Horizontal 3, Vertical 3", 2, 9, new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
    })]
    // a shadow alone survives every pass; a block falls onto it, and a run over it takes it
    [InlineData(new[]
    {
        "2 . . . . . . . .",
        ". . . . . . . . .",
        ".+ 1 1 1 . . . . .",
    }, "Horizontal 3", 1, 3, new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        "2+ . . . . . . . .",
    })]
    [InlineData(new[]
    {
        "0 . . . . . . . .",
        ". . . . . . . . .",
        ".+ 0 0 . . . . . .",
    }, "Horizontal 3, Special 1", 2, 5, new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
    })]
    // blocks resting on a static block stay up; others fall
    [InlineData(new[]
    {
        "1 0 2 . . . . . .",
        ". S . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
    }, "", 0, 0, new[]
    {
        ". 0 . . . . . . .",
        ". S . . . . . . .",
        ". . . . . . . . .",
        "1 . 2 . . . . . .",
    })]
    [InlineData(new[]
    {
        "1 0 2 . . . . . .",
        ". U . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
    }, "", 0, 0, new[]
    {
        ". 0 . . . . . . .",
        ". U . . . . . . .",
        ". . . . . . . . .",
        "1 . 2 . . . . . .",
    })]
    public void A_check_removes_and_scores_each_group_by_its_place(string[] board, string removed, int combos, int score, string[] after)
    {
        var f = new BoardFixture();
        f.Load(board);

        f.Game.StartCheck(false);
        f.Board.RunUntilIdle();

        Assert.Equal(score, f.Game.Score);
        Assert.Equal(removed, string.Join(", ", f.Game.Removed.Select(u => $"{u.RemoveType} {u.BlockCount}")));
        Assert.Equal(combos, f.Events.Count(e => e == "CheckCombo"));
        Assert.Equal(after, f.Bottom(board.Length));
        Assert.Equal("OnRoundEnd", f.Game.Calls[^1]);
    }

    [Fact]
    public void The_next_pass_of_a_cascade_counts_from_one_again()
    {
        var f = new BoardFixture();
        // groups of 3 and 4 go; the two yellows above the row fall beside the third yellow
        f.Load(
            "1 . 2 2 . . . . .",
            "1 . . . . . . . .",
            "1 2 0 0 0 0 . . .");

        f.Game.StartCheck(false);
        Assert.Equal(11, f.Game.Score);
        Assert.Equal(
            ["1 . 2 2 . . . . .",
             "1 . . . . . . . .",
             "1 2 0 0 0 0 . . ."],
            f.Bottom(3));

        f.Board.RunUntilIdle();

        Assert.Equal(11 + 3, f.Game.Score);
        Assert.Equal(
            ["OnBlocksRemove Vertical 3", "OnBlocksRemove Horizontal 4", "OnBlocksRemove Horizontal 3", "OnRoundEnd"],
            f.Game.Calls);
        Assert.Equal([BoardText.EmptyRow, BoardText.EmptyRow, BoardText.EmptyRow], f.Bottom(3));
    }
}
