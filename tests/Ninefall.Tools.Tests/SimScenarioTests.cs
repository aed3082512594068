using Xunit;
using static Ninefall.Tools.Tests.ScenarioJson;

namespace Ninefall.Tools.Tests;

public sealed class SimScenarioTests
{
    [Fact]
    public void The_issue_example_drops_the_blue_block_onto_the_wildcard_and_nothing_is_removed()
    {
        // Column 8 ends blue over the wildcard (2), row 8 wraps blue, wildcard (2), row 7 ends
        // blue beside a yellow at column 0 (1): no run reaches three, so nothing is scored.
        string input = """
            {
              "colors": ["#F7D967", "#3DB3D0", "#C24347"],
              "board": [ ". . . . . . . . .", ". . . . . . . . .", ". . . . . . . . .",
                         ". . . . . . . . .", ". . . . . . . . .", ". . . . . . . . .",
                         "0 . . . S . . . .", "0 . . 2 1+ . . . .", "1 0 0 2 2 . . . A" ],
              "next": ". . . . . . . . 1",
              "roundEndEffects": false
            }
            """;

        SimRun run = SimRun.Of(input);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Stderr);
        string[] after = Rows("0 . . . S . . . .", "0 . . 2 1+ . . . 1", "1 0 0 2 2 . . . A");
        Assert.Equal(
            "{\"score\":0,\"passes\":[],\"board\":[\"" + string.Join("\",\"", after) + "\"],\"gameOver\":false,\"gifts\":0}\n",
            run.Stdout);
    }

    [Fact]
    public void A_row_run_and_a_column_run_that_cross_are_both_scored_and_the_shared_cell_counts_twice()
    {
        SimRun run = SimRun.Of(Build(
            [". 0 0 . . . . . .",
             "0 1 1 . . . . . .",
             "0 2 2 . . . . . ."],
            next: "0 . . . . . . . ."));

        Assert.Equal(
            [["Vertical 0 (0,6) (0,7) (0,8)", "Horizontal 0 (0,6) (1,6) (2,6)"]],
            run.Passes);
        Assert.Equal(1 * 3 + 2 * 3, run.Score);
        Assert.Equal(Rows(". 1 1 . . . . . .", ". 2 2 . . . . . ."), run.Board);
        Assert.False(run.GameOver);
    }

    [Fact]
    public void A_row_run_wraps_from_column_0_round_to_column_7_and_the_blocks_above_come_down_into_a_second_pass()
    {
        SimRun run = SimRun.Of(Build(
            [". . . . . . . 1 1",
             "0 . . . . . 1 0 0"]));

        Assert.Equal(
            [["Horizontal 0 (0,8) (8,8) (7,8)"], ["Horizontal 1 (6,8) (7,8) (8,8)"]],
            run.Passes);
        Assert.Equal(6, run.Score);
        Assert.Equal(Rows(), run.Board);
    }

    [Fact]
    public void A_shadow_under_a_run_goes_as_a_group_of_its_own_and_a_shadow_under_no_run_stays()
    {
        SimRun run = SimRun.Of(Build(
            ["0 0+ . . 1+ .+ . . ."],
            next: ". . 0 . . . . . ."));

        Assert.Equal([["Horizontal 0 (0,8) (1,8) (2,8)", "Special 0 (1,8)"]], run.Passes);
        Assert.Equal(1 * 3 + 2 * 1, run.Score);
        Assert.Equal(Rows(". . . . 1+ .+ . . ."), run.Board);
    }

    [Theory]
    // Only the removable static block beside the run goes; the one above it and the unremovable
    // one stay, and so does the block resting on the unremovable one.
    [InlineData(
        new[] { "S . . . 1 . . . .", "S 0 0 . U . . . ." }, ". . . 0 . . . . .",
        new[] { "Horizontal 0 (1,8) (2,8) (3,8)", "Special W (0,8)" }, 1 * 3 + 2 * 1,
        new[] { "S . . . 1 . . . .", ". . . . U . . . ." })]
    // A run of eight round the row has the static block at both of its ends: it is listed twice.
    [InlineData(
        new[] { "S 0 0 0 0 0 0 0 0" }, null,
        new[] { "Horizontal 0 (1,8) (2,8) (3,8) (4,8) (5,8) (6,8) (7,8) (8,8)", "Special W (0,8) (0,8)" }, 1 * 8 + 2 * 2,
        new string[0])]
    public void A_removable_static_block_beside_a_run_goes_with_it_in_a_group_scored_after_the_runs(
        string[] board, string? next, string[] pass, int score, string[] after)
    {
        SimRun run = SimRun.Of(Build(board, next));

        Assert.Equal([pass], run.Passes);
        Assert.Equal(score, run.Score);
        Assert.Equal(Rows(after), run.Board);
    }

    [Theory]
    [InlineData(true, ". . . R1 R0 A . . .", "0 . . 2 R1 2 . . R2")]
    [InlineData(false, ". . . 1 R0 A . . .", "0 . . 2 1 2 . . R2")]
    public void Radiation_turns_the_plain_blocks_beside_it_once_when_the_round_end_effects_are_asked(
        bool effects, string row7, string row8)
    {
        // Left and below are plain and turn; the wildcard, the static block, the plain block
        // diagonally below and the one across the edge from column 8 do not.
        SimRun run = SimRun.Of(Build(
            [". . . . S . . . .",
             ". . . 1 R0 A . . .",
             "0 . . 2 1 2 . . R2"],
            roundEndEffects: effects));

        Assert.Empty(run.Passes);
        Assert.Equal(Rows(". . . . S . . . .", row7, row8), run.Board);
    }

    [Fact]
    public void Two_radiation_blocks_turn_a_shared_neighbour_once_and_a_block_turned_now_spreads_no_further()
    {
        SimRun run = SimRun.Of(Build(
            ["2 . . . . . . . .",
             "0 R1 0 . . . . . .",
             "R2 1 R0 . . . . . ."],
            roundEndEffects: true));

        Assert.Empty(run.Passes);
        Assert.Equal(Rows("2 . . . . . . . .", "R0 R1 R0 . . . . . .", "R2 R1 R0 . . . . . ."), run.Board);
    }

    [Fact]
    public void A_radiation_block_without_a_colour_draws_one_in_play_with_the_fixed_seed_and_is_written_with_it()
    {
        string input = Build([". . . . R? . . . ."]);

        SimRun run = SimRun.Of(input);

        Assert.Equal(0, run.ExitCode);
        Assert.Matches(@"^\. \. \. \. R[012] \. \. \. \.$", run.Board[8]);
        Assert.Equal(run.Stdout, SimRun.Of(input).Stdout);
    }

    [Theory]
    // The gift ends a row run; the white gift on its own stays.
    [InlineData(new[] { "G0 0 . . . GW . . ." }, ". . 0 . . . . . .", 1, 3, new[] { ". . . . . GW . . ." })]
    // The gift is the corner of a column run and a row run: each group grants a tool.
    [InlineData(new[] { "0 . . . . . . . .", "0 . . . . . . . .", "G0 0 0 . . . . . ." }, null, 2, 9, new string[0])]
    public void A_gift_grants_one_tool_for_each_group_that_removes_it(string[] board, string? next, int gifts, int score, string[] after)
    {
        SimRun run = SimRun.Of(Build(board, next));

        Assert.Equal(gifts, run.Gifts);
        Assert.Equal(score, run.Score);
        Assert.Equal(Rows(after), run.Board);
    }

    [Fact]
    public void A_block_left_in_row_0_ends_the_game_and_the_round_end_effects_do_not_run()
    {
        string[] board =
        [
            ". . . 0 . . . . .", ". . . 1 . . . . .", ". . . 0 . . . . .", ". . . 1 . . . . .",
            ". . . 0 . . . . .", ". . . 1 . . . . .", ". . . 0 . . . . .", ". . . 1 R0 . . . .",
        ];

        SimRun run = SimRun.Of(Build(board, next: ". . . 2 . . . . .", roundEndEffects: true));

        Assert.True(run.GameOver);
        Assert.Empty(run.Passes);
        Assert.Equal(0, run.Score);
        // The red stays where it entered; the radiation did not spread to its left.
        Assert.Equal([". . . 2 . . . . .", .. board], run.Board);
    }

    [Fact]
    public void Without_a_next_row_the_board_is_checked_as_given_and_a_floating_block_comes_down_into_a_run()
    {
        SimRun run = SimRun.Of(Build(
            [". . . . 0 . . . .", EmptyRow, EmptyRow, EmptyRow, EmptyRow,
             ". . . . 0 . . . .",
             ". . . . 0 . . . ."]));

        // The first pass finds nothing and is not listed; the come-down makes the run.
        Assert.Equal([["Vertical 0 (4,6) (4,7) (4,8)"]], run.Passes);
        Assert.Equal(3, run.Score);
        Assert.Equal(Rows(), run.Board);
        Assert.False(run.GameOver);
    }
}
