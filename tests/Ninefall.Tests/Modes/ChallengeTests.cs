/*
 * Follows a challenge in endless mode from the draw that starts it, through its rounds, to its
 * payment or punishment and the clean-up of the board. Most tests feed a one-level JSON config to
 * EndlessFixture, bring a challenge about with Start, lay out a board and play one round or more.
 * The order matters: creating a challenge may change the board, and the float draws are used up in
 * sequence, so boards and draws have to be set up on the right side of Start. Results are read
 * from the game, the board rows and the fixture's event list, which is often cleared after the
 * setup so that it holds just the step under test.
 */
using System.Collections.Generic;
using System.Linq;
using Common;
using GameMode.EndlessGame;
using GameMode.LevelGame;
using Ninefall.Tests.Board;
using Platform;
using Xunit;

namespace Ninefall.Tests.Modes;

public sealed class ChallengeTests
{
    private static readonly Color R = BoardFixture.Red;
    private static readonly Color B = BoardFixture.Blue;

    /// <summary>
    /// With the $$ prefix, double braces insert a value and single braces stay literal JSON. The
    /// keys of blocks are "column,row", counted from the top left, so "8,8" is the bottom right
    /// cell.
    /// </summary>
    private static string Level(string goals, int rounds, string blocks = "{}") =>
        $$"""{ "levels": [ { "goal": {{goals}}, "blockCount": 3, "roundCount": {{rounds}}, "blocks": {{blocks}} } ] }""";

    /// <summary>Three round ends that cannot start one, then one whose draw does; reward and punishment by their draws.</summary>
    private static Challenge Start(EndlessFixture f, float rewardDraw = 0f, float punishmentDraw = 0f)
    {
        // These take the countdown from 3 to 0 without using a draw, so the values queued next are
        // still there for the fourth round end.
        f.RoundEnds(3);
        // The order is fixed: the first value decides whether a challenge starts (0 does), the
        // second picks the reward and the third the punishment.
        f.Draws.Queue(0f, rewardDraw, punishmentDraw);
        f.RoundEnd();
        return Assert.IsType<Challenge>(f.Game.Challenge);
    }

    private static void Record(EndlessFixture f, Challenge challenge) =>
        challenge.OnComplete += pass => f.Events.Add($"OnComplete {pass}");

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.1f, true)]
    [InlineData(0.1000001f, false)]
    [InlineData(1f, false)]
    public void No_challenge_starts_in_the_first_three_round_ends_and_from_the_fourth_a_draw_of_at_most_a_tenth_starts_one(float draw, bool starts)
    {
        var f = new EndlessFixture(levels: Level("""[ { "type": "Horizontal", "count": 9 } ]""", 5));
        // A draw of 0 would start a challenge, so the zero count of draws below shows that the
        // countdown, not luck, held it back.
        f.Draws.EveryValue = 0f;

        f.RoundEnds(3);

        Assert.Null(f.Game.Challenge);
        Assert.Equal(0, f.Draws.ValueDraws);

        // The fixed value is lifted so that the queued ones are used: the start draw, then the
        // reward and punishment draws in case it succeeds.
        f.Draws.EveryValue = null;
        f.Draws.Queue(draw, 0f, 0f);
        f.RoundEnd();

        Assert.Equal(starts, f.Game.Challenge is not null);
        Assert.Equal(starts ? ["Rounds 5", "SetChallenge 1"] : [], f.Events.Where(e => e.StartsWith("Rounds", System.StringComparison.Ordinal) || e.StartsWith("SetChallenge", System.StringComparison.Ordinal)));
    }

    [Fact]
    public void The_countdown_runs_on_while_a_challenge_runs_and_starts_again_from_three_when_it_ends()
    {
        var f = new EndlessFixture(levels: Level("""[ { "type": "Horizontal", "count": 9 } ]""", 2));
        Challenge first = Start(f);
        // With 0 for every draw the punishment fills no top cell, and a new challenge starts at
        // the first round end that draws for one.
        f.Draws.EveryValue = 0f;
        var coldDown = new List<int> { f.Game.ColdDown };

        f.Drop((0, R));
        coldDown.Add(f.Game.ColdDown);
        Assert.Same(first, f.Game.Challenge);
        // This uses up the second of the two rounds, so the challenge fails here and the countdown
        // is reset.
        f.Drop((8, B));
        coldDown.Add(f.Game.ColdDown);
        Assert.Null(f.Game.Challenge);
        f.RoundEnd();
        coldDown.Add(f.Game.ColdDown);
        Assert.Null(f.Game.Challenge);
        f.RoundEnd();
        coldDown.Add(f.Game.ColdDown);

        // Out of rounds at the second round end: set back to 3, then the punishment's check and the
        // clean-up's check each end in a round end of their own.
        Assert.Equal([-1, -2, 1, 0, -1], coldDown);
        Assert.NotNull(f.Game.Challenge);
        Assert.NotSame(first, f.Game.Challenge);
        Assert.Equal(["Rounds 2", "Rounds 1", "Rounds 0", "Rounds 2"], f.Events.Where(e => e.StartsWith("Rounds", System.StringComparison.Ordinal)));
    }

    [Fact]
    public void A_challenge_met_in_its_round_is_paid_announced_and_cleared_at_that_round_end()
    {
        var f = new EndlessFixture(levels: Level("""[ { "type": "Horizontal", "count": 1 } ]""", 5, """{ "8,8": "UnRemoveStatic", "0,7": "Shadow" }"""));
        GameManager.User.Power = 5;
        Challenge challenge = Start(f, rewardDraw: 1f);
        Assert.IsType<PowerReward>(challenge.Reward);
        // The two 0 blocks wait for the red one dropped in column 2; the three in a row meet the
        // goal of one horizontal removal.
        f.Load(
            ". . . . . . . . 0",
            "0 0 . . . . . . U");
        Record(f, challenge);
        // Registered after the fixture's own listener, so it writes after "EndChallenge". Reading
        // 6 there shows that the reward is paid before the event is sent.
        EventCenter.Add(EndlessGameView.EndlessEventKeys.EndChallenge, () => f.Events.Add($"power {GameManager.User.Power}"));
        f.Events.Clear();

        f.Drop((2, R));

        Assert.True(challenge.Complete);
        Assert.True(challenge.IsPass);
        Assert.Null(f.Game.Challenge);
        Assert.Equal(["Rounds 4", "Start off", "EndChallenge", "power 6", "ShowChallengeResult PowerReward", "OnComplete True", "Start off", "Start on"], f.Events);
        // the clean-up took the static and the shadow, and its check let the block above come down
        Assert.Equal(
            [BoardText.EmptyRow,
             ". . . . . . . . 0"],
            f.Bottom(2));
        // Reset to 3, less the one round end of the clean-up's check; this reward starts no check
        // of its own.
        Assert.Equal(2, f.Game.ColdDown);
    }

    [Fact]
    public void A_reward_and_the_clean_up_both_run_their_checks_before_the_board_is_still()
    {
        var f = new EndlessFixture(levels: Level("""[ { "type": "Horizontal", "count": 1 } ]""", 5, """{ "8,8": "UnRemoveStatic" }"""));
        Challenge challenge = Start(f, rewardDraw: 0.5f);
        Assert.IsType<ClearBottomRowAllBlocks>(challenge.Reward);
        // The bottom 2 sits between the landing places of the two 2s above. If the reward left it
        // there, the three would line up and be removed as well.
        f.Load(
            ". . . 2 . 2 . . 0",
            "0 0 . 1 2 1 . . U");
        f.Events.Clear();

        f.Drop((2, R));

        Assert.Equal(
            [BoardText.EmptyRow,
             ". . . 2 . 2 . . 0"],
            f.Bottom(2));
        // Two checks run one after the other, yet the start button comes back on once, as the last
        // event.
        Assert.Equal(["Start on"], f.Events.Where(e => e == "Start on"));
        Assert.Equal("Start on", f.Events[^1]);
        Assert.Equal(0, f.World.Tweens.ActiveCount);
        // The three reds removed by the round score 3; the blocks the reward clears add nothing.
        Assert.Equal(3, f.Game.Score);
    }

    [Fact]
    public void Clearing_a_colour_under_the_challenge_s_blocks_leaves_no_dead_block_in_a_cell()
    {
        // The reward's check moves the gifts down onto the cleared cells while the clean-up shrinks them.
        var f = new EndlessFixture(levels: Level("""[ { "type": "Horizontal", "count": 1 } ]""", 5, """{ "3,7": "Gift", "5,7": "Gift" }"""));
        // Laid before Start, because creating the challenge puts the gifts on top of these blocks.
        f.Load("1 1 . 0 1 0 . . .");
        Challenge challenge = Start(f);
        Assert.IsType<ClearSingleColorAllBlocks>(challenge.Reward);
        Assert.Equal(
            [". . . GW . GW . . .",
             "1 1 . 0 1 0 . . ."],
            f.Bottom(2));
        // Leaves red as the one colour in play, so the reward has to clear the 0 blocks under both
        // gifts.
        PuzzleGame.BlockColors.RemoveRange(1, 2);

        // The three blues meet the goal, the reward takes the 0s in columns 3 and 5, and the 1 in
        // column 4 is all that remains.
        f.Drop((2, B));

        Assert.True(challenge.IsPass);
        Assert.Equal(
            [BoardText.EmptyRow,
             ". . . . 1 . . . ."],
            f.Bottom(2));
        Assert.All(f.Game.BlockSlots, s => Assert.False(s.SubBlock?.IsDestroyed ?? false, $"a dead block in {s.Node.Name}"));
    }

    [Fact]
    public void A_challenge_whose_last_round_meets_its_goals_is_still_failed_and_punished()
    {
        var f = new EndlessFixture(levels: Level("""[ { "type": "Horizontal", "count": 1 } ]""", 1));
        Challenge challenge = Start(f, rewardDraw: 1f);
        // Keeps the punishment from filling any top cell.
        f.Draws.EveryValue = 0f;
        f.Load("0 0 . . . . . . .");
        Record(f, challenge);
        f.Events.Clear();

        // One removal meets the goal, but the same round end brings the round count to 0, and
        // running out of rounds decides the outcome.
        f.Drop((2, R));

        Assert.True(challenge.Goals[0].IsComplete);
        Assert.True(challenge.Complete);
        Assert.False(challenge.IsPass);
        Assert.Contains("ShowChallengeResult GenerateRandomNormalBlockAtTop", f.Events);
        Assert.Contains("OnComplete False", f.Events);
        Assert.Null(f.Game.Challenge);
    }

    [Fact]
    public void A_challenge_without_goals_is_met_by_the_first_removal_group()
    {
        var f = new EndlessFixture(levels: Level("[]", 5));
        Challenge challenge = Start(f);
        Assert.Empty(challenge.Goals);
        Record(f, challenge);

        // A lone block removes nothing, so having no goals is not enough by itself: the challenge
        // stays open until something is removed.
        f.Drop((0, R));
        Assert.Same(challenge, f.Game.Challenge);
        Assert.False(challenge.Complete);

        f.Load("0 0 . . . . . . .");
        f.Drop((2, R));

        Assert.True(challenge.IsPass);
        Assert.Contains("OnComplete True", f.Events);
        Assert.Contains("ShowChallengeResult ClearSingleColorAllBlocks", f.Events);
    }

    [Fact]
    public void A_goal_that_can_no_longer_be_met_does_not_end_a_challenge()
    {
        var f = new EndlessFixture(levels: Level("""[ { "type": "CountRadiationBlock", "count": 5 } ]""", 5));
        Challenge challenge = Start(f);

        f.RoundEnd();

        Assert.Same(challenge, f.Game.Challenge);
        Assert.False(challenge.Complete);
        Assert.True(f.Game.GameStatus);
    }

    [Fact]
    public void A_game_over_during_a_challenge_ends_it_unpaid_and_leaves_its_blocks()
    {
        var f = new EndlessFixture(levels: Level("""[ { "type": "Horizontal", "count": 9 } ]""", 5, """{ "8,8": "UnRemoveStatic", "4,8": "Shadow" }"""));
        GameManager.User.Power = 5;
        Challenge challenge = Start(f, rewardDraw: 1f);
        Record(f, challenge);
        // If the punishment ran, draws of 1 would put a block in every top cell, and the exact
        // rows checked below would show it.
        f.Draws.EveryValue = 1f;
        f.Load(BoardFixture.FullFirstColumn);
        f.Events.Clear();

        f.RoundEnd();

        Assert.False(f.Game.GameStatus);
        Assert.Null(f.Game.Challenge);
        Assert.Equal(3, f.Game.ColdDown);
        // No ShowChallengeResult appears, and OnComplete comes before EndChallenge, the reverse of
        // a challenge that ends by its rounds or goals.
        Assert.Equal(["Start off", "OnComplete False", "EndChallenge", "Start on"], f.Events);
        Assert.Equal(5, GameManager.User.Power);
        // The level's shadow and static block are still in the bottom row, so the clean-up has not
        // run.
        Assert.Equal("0 . . . . . . . .", f.Rows()[0]);
        Assert.Equal("0 . . . .+ . . . U", f.Rows()[8]);
        Assert.Equal("PopGameResult", EndlessFixture.Screens.Requests[^1]);
    }

    [Theory]
    [InlineData("{}", "GW . R0 .+ U . . 0 1", false)]
    [InlineData("""{ "4,8": "RemoveStatic" }""", ". . . . S . . 0 1", true)]
    [InlineData("""{ "4,8": "Shadow" }""", ". . . . .+ . . 0 1", true)]
    public void Creating_a_challenge_places_its_level_s_blocks_after_clearing_the_special_ones_unless_it_has_none(string blocks, string bottom, bool checks)
    {
        var f = new EndlessFixture(levels: Level("""[ { "type": "Horizontal", "count": 9 } ]""", 5, blocks));
        f.Load("GW . R? .+ U . . 0 1");

        // The constructor itself does the work on the board. With an empty blocks map it clears
        // nothing and starts no check; with one entry, the old special blocks and the shadow go
        // first and the entry is then placed.
        _ = new Challenge(PuzzleGame.Config!.Levels!);

        Assert.Equal(bottom, f.Rows()[8]);
        Assert.Equal(checks, f.Game.IsCheckRunning);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void A_borrowed_level_lends_at_most_one_goal_per_colour_in_play(int entries, int built)
    {
        string goals = "[" + string.Join(",", Enumerable.Repeat("""{ "type": "SingleColor", "count": 9 }""", entries)) + "]";
        var f = new EndlessFixture(levels: Level(goals, 5));

        var challenge = new Challenge(PuzzleGame.Config!.Levels!);

        // Three colours are in play and every goal takes a different one, so a fourth entry finds
        // none left: it is dropped with one error in the log and the level is still used.
        Assert.Equal(built, challenge.Goals.Count);
        Assert.Equal(built, challenge.Goals.Select(g => BoardText.ColorToken(g.Pattern, BoardFixture.Palette)).Distinct().Count());
        Assert.All(challenge.Goals, g => Assert.Contains(PuzzleGame.BlockColors, c => c.IsSame(g.Pattern)));
        Assert.All(challenge.Goals, g => Assert.Same(challenge, g.GameEvent));
        Assert.Equal(entries > built ? 1 : 0, f.World.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith(Challenge.Tag + " -> ", System.StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("""{ "levels": [ { "goal": [ { "type": "singleColor", "count": 3 } ], "roundCount": 5 } ] }""")]
    [InlineData("""{ "levels": [ { "goal": [ { "count": 3 } ], "roundCount": 5 } ] }""")]
    [InlineData("""{ "levels": [ { "goal": [ null ], "roundCount": 5 } ] }""")]
    public void A_level_no_challenge_can_be_built_from_is_logged_and_the_game_plays_on_without_one(string levels)
    {
        var f = new EndlessFixture(levels: levels);
        f.RoundEnds(3);
        // The start draw succeeds every time, so what stops the challenge is the level: a type in
        // the wrong case, no type at all, or a null goal.
        f.Draws.EveryValue = 0f;

        f.RoundEnd();

        Assert.Null(f.Game.Challenge);
        Assert.DoesNotContain(f.Events, e => e.StartsWith("SetChallenge", System.StringComparison.Ordinal));
        Assert.Contains(f.World.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith(EndlessGameMode.Tag + " -> no challenge", System.StringComparison.Ordinal));
        Assert.Equal("Start on", f.Events[^1]);

        int draws = f.Draws.ValueDraws;
        f.RoundEnd();
        // Exactly one more draw means the failed attempt did not reset the countdown, which would
        // have skipped it, and that building failed again before a reward or punishment was drawn.
        Assert.Equal(draws + 1, f.Draws.ValueDraws);
        Assert.True(f.Game.GameStatus);
    }
}
