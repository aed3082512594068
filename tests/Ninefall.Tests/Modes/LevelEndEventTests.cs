/*
 * Plays short levels on a LevelFixture and reads the level-end event back from the recorded
 * analytics. PlayTwoRounds sets up one board whose last drop decides between a pass and a loss,
 * and the tests compare the event's properties and the attempt count kept for the user.
 */
using System.Collections.Generic;
using System.Linq;
using GameMode.LevelGame;
using Platform;
using Xunit;
using static Ninefall.Tests.Modes.LevelFixture;

namespace Ninefall.Tests.Modes;

/// <summary>The event a level's end sends: how the attempt went, for the funnel of real play.</summary>
public sealed class LevelEndEventTests
{
    private const string VerticalThenHorizontal = """{ "type": "Vertical", "count": 1 }, { "type": "Horizontal", "count": 1 }""";

    // The first round meets the vertical goal; the second meets the horizontal one (colour 1) or not (colour 2).
    private static LevelFixture PlayTwoRounds(int lastColour, bool useTool, int attemptsBefore = 0)
    {
        var f = new LevelFixture(File(Level(3, 2, VerticalThenHorizontal)), savedBoard: "8,8:2");
        // Earlier attempts are only counted, not played, so they send no event. Starting the level
        // counts one more: 2 before gives attempt 3.
        for (int i = 0; i < attemptsBefore; i++)
        {
            GameManager.User.CountLevelAttempt(0);
        }
        f.Start();
        if (useTool)
        {
            f.Game.CheckRefreshControl();
            f.Board.RunUntilIdle();
        }
        // Column 0 holds two blocks of colour 0 and waits for a third on top; columns 3 and 4 hold
        // colour 1 and wait for column 5.
        f.Put(0, 8, 0);
        f.Put(0, 7, 0);
        f.Put(3, 8, 1);
        f.Put(4, 8, 1);
        f.Drop((0, 0));
        // Colour 1 completes the row and meets both goals, 100 percent. Colour 2 leaves one of two
        // met, 50 percent, with both allowed rounds used.
        f.Drop((5, lastColour));
        return f;
    }

    [Theory]
    [InlineData(1, false, 0, "pass", 2, 100, 0, 1)]
    [InlineData(2, true, 0, "lose", 2, 50, 1, 1)]
    [InlineData(2, false, 2, "lose", 2, 50, 0, 3)]
    public void A_level_end_sends_its_result_rounds_progress_tools_and_attempt(
        int lastColour, bool useTool, int attemptsBefore, string result, int rounds, int progress, int tools, int attempt)
    {
        LevelFixture f = PlayTwoRounds(lastColour, useTool, attemptsBefore);

        // Single fails on a second level-end event, so an end reported twice is caught.
        TrackedEvent ended = Assert.Single(f.World.Analytics.Events, e => e.Name == "#level_end");
        Assert.Equal(
            new Dictionary<string, object>
            {
                ["#level"] = 0,
                ["#result"] = result,
                ["#rounds_used"] = rounds,
                ["#goals_progress"] = progress,
                ["#goals_met"] = progress == 100 ? 2 : 1,
                ["#goals_total"] = 2,
                ["#tools_used"] = tools,
                ["#attempt"] = attempt,
            },
            f.World.Analytics.Events.Last(e => e.Name == "#level_end").Properties.ToDictionary());
        // Nothing may be sent after the level's end.
        Assert.Same(ended, f.World.Analytics.Events[^1]);
        Assert.Equal(attempt, GameManager.User.LevelAttempts(0));
    }

    [Fact]
    public void A_board_that_overflows_is_a_lost_level_and_a_restart_counts_the_next_attempt()
    {
        var f = new LevelFixture(File(Level(3, 9)));
        f.Start();
        f.Game.GameOver();
        f.Start();
        f.Game.GameOver();

        Assert.Equal([1, 2], f.World.Analytics.Events.Where(e => e.Name == "#level_end").Select(e => e.Properties["#attempt"]));
        Assert.All(f.World.Analytics.Events.Where(e => e.Name == "#level_end"), e => Assert.Equal("lose", e.Properties["#result"]));
        // GameOver is called before any round is played, so an overflow at once reports zero
        // rounds.
        Assert.Equal(0, f.World.Analytics.Events.Last(e => e.Name == "#level_end").Properties["#rounds_used"]);
    }
}
