using System.Linq;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class FewestRoundsSearchTests
{
    /// <summary>Two pairs on the floor, yellow (0) at the left and blue (1) in the middle, each a block short of a run.</summary>
    private static ModelBoard TwoPairs()
    {
        var board = new ModelBoard();
        board.Set(0, 8, CellKind.Normal, 0, false);
        board.Set(1, 8, CellKind.Normal, 0, false);
        board.Set(4, 8, CellKind.Normal, 1, false);
        board.Set(5, 8, CellKind.Normal, 1, false);
        return board;
    }

    private static ModelGoal Horizontal(int count) => new(ModelGoalKind.Horizontal, ModelPalette.None, count, count);

    /// <summary>One block a row, dealt in column 7, of the given colours.</summary>
    private static DealtRow[] Rows(params int[] colors) => colors.Select(c => new DealtRow([7], [c])).ToArray();

    [Theory]
    // A yellow dragged to column 2 finishes the left pair at once.
    [InlineData(1, new[] { 0, 2, 2 }, "1")]
    // Each row finishes one pair at most: two runs take two rounds.
    [InlineData(2, new[] { 0, 1, 2 }, "2")]
    // The red dealt between them finishes nothing: three rounds.
    [InlineData(2, new[] { 1, 2, 0 }, "3")]
    // No row of red can finish either pair.
    [InlineData(1, new[] { 2, 2 }, "none")]
    public void The_search_finds_the_fewest_rounds_with_the_rows_dealt(int runs, int[] colors, string fewest)
    {
        var search = new FewestRoundsSearch(TwoPairs(), [Horizontal(runs)], Rows(colors), budget: 100_000);

        Assert.Equal(fewest, search.Search().Text);
    }

    [Theory]
    [InlineData(2, new[] { 0, 1, 2 }, 2)]
    [InlineData(2, new[] { 1, 2, 0 }, 3)]
    [InlineData(1, new[] { 2, 2 }, null)]
    public void The_beam_search_finds_a_pass_through_the_rows_when_there_is_one(int runs, int[] colors, int? rounds)
    {
        Assert.Equal(rounds, new BeamSearch(TwoPairs(), [Horizontal(runs)], Rows(colors), width: 2).Search());
    }

    [Fact]
    public void A_search_that_runs_out_of_budget_says_so_and_takes_a_played_pass_as_a_bound()
    {
        var search = new FewestRoundsSearch(TwoPairs(), [Horizontal(2)], Rows(2, 2, 0, 1), budget: 20);

        FewestRounds found = search.Search();

        Assert.Equal((null, null, true), (found.Exact, found.AtMost, found.BudgetSpent));
        Assert.Equal(20, search.Drops);
        Assert.Equal("not found within budget", found.Text);
        Assert.Equal("at most 6", found.Or(6).Text);
        Assert.Equal("2", FewestRounds.Found(2).Or(6).Text);
    }

    [Fact]
    public void The_estimate_of_a_level_is_no_more_than_the_greedy_play_of_the_same_deal()
    {
        var configs = TestLevels.Parse(TestLevels.Json("""[ { "type": "Horizontal", "count": 2 } ]""", 3, 30));
        var session = new LevelSession(configs);

        FewestRounds fewest = FewestRoundsEstimate.For(session, 0, seed: 4, FewestRoundsEstimate.DefaultBudget);
        LevelRun greedy = new LevelPlayer(configs, "greedy", seed: 4).Play(0, 0);

        Assert.True(greedy.Passed);
        Assert.NotNull(fewest.Exact);
        Assert.InRange(fewest.Exact!.Value, 1, greedy.RoundsUsed);
    }
}
