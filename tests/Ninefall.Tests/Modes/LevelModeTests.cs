/*
 * Runs level mode on a headless board and checks what a player would notice: the board text, the
 * goals, the round count, the saved board and the calls made to the screens. A test builds a
 * LevelFixture from level JSON, a stored level number and a saved board, then starts the game,
 * places blocks by hand and drops more to play rounds. Colours, config and user are static state
 * shared with the game, so a test sets them after building its fixture and before the call it
 * checks. Cells are written "column,row", with row 8 at the bottom, and a colour is its index in
 * PuzzleGame.BlockColors.
 */
using System.Linq;
using GameMode.LevelGame;
using Platform;
using Xunit;
using static Ninefall.Tests.Modes.LevelFixture;

namespace Ninefall.Tests.Modes;

/// <summary>Setting up, playing, passing and losing levels, and the board carried between them.</summary>
public sealed class LevelModeTests
{
    /// <summary>
    /// The goals keep this order in CurLevel.Goals, so index 0 is the vertical one and index 1 the
    /// horizontal one.
    /// </summary>
    private const string VerticalThenHorizontal = """{ "type": "Vertical", "count": 1 }, { "type": "Horizontal", "count": 1 }""";

    /// <summary>
    /// The saved board fills 1,8, 2,8 and 4,8 first and the map is laid over it, which is why 4,8
    /// ends as a static. The goals come after the map because some of them count what lies on the
    /// board: the shadow goal asks for 9 in the file but becomes 1, the number of shadows placed.
    /// </summary>
    [Fact]
    public void A_start_restores_the_board_places_the_specials_before_the_goals_saves_and_tells_the_screen_last()
    {
        var f = new LevelFixture("""
            { "levels": [ { "goal": [ { "type": "SingleColor", "count": 5 }, { "type": "StaticBlock", "count": 1 },
                                      { "type": "ShadowBlock", "count": 9 } ],
                            "blockCount": 4, "roundCount": 7,
                            "blocks": { "4,8": "RemoveStatic", "5,8": "UnRemoveStatic", "6,8": "RemoveStatic",
                                        "0,8": "Shadow", "3,8": "Normal" } } ],
              "levelNewBlock": { "0": { "type": "RemoveStatic", "info": {}, "path": "", "color": "#FFFFFF" } } }
            """, savedBoard: "1,8:3|2,8:0|4,8:1");
        // A leftover score shows that the start sets it back to 0.
        f.Game.Score = 42;

        f.Game.StartGame();

        // the screen hears of the level once it is ready, before any round has run
        Assert.Equal(["RefreshRoundCount 7", "SetGoal"], f.Events);
        // The events were compared before this call, so they can come only from the start itself
        // and not from work that runs later.
        f.Board.RunUntilIdle();
        Assert.True(f.Game.GameStatus);
        Assert.Equal(0, f.Game.Score);
        Assert.Equal(4, PuzzleGame.BlockColors.Count);
        // the map's static replaces the restored block at 4,8
        Assert.Equal([".+ 3 0 W S U S . ."], f.Bottom(1));
        Assert.Equal((0, 7), (f.CurLevel.LevelIndex, f.CurLevel.RoundCount));
        Assert.Equal(["SingleColor", "StaticBlock", "ShadowBlock"], f.CurLevel.Goals.Select(g => g.GetType().Name.Replace("RemoveGoal", "")));
        // A SingleColor goal names no colour in the file; the level gives it one, which must be in
        // play or the goal could not be met.
        Assert.Contains(PuzzleGame.BlockColors, c => c.IsSame(f.CurLevel.Goals[0].Pattern));
        // the goals that count the board see the specials: 2 removable statics + 1, and the one shadow
        Assert.Equal([5, 3, 1], f.CurLevel.Goals.Select(g => g.GoalCount));
        // the white block of the map has no colour in play to be saved by
        Assert.Equal("1,8:3|2,8:0", f.Saved);
        Assert.Contains("Level Game -> board data: 1,8:3|2,8:0|4,8:1", f.Log);
        Assert.Contains("Level Game -> 当前关卡：0 Goal Count:3", f.Log);
        TrackedEvent tracked = Assert.Single(f.World.Analytics.Events, e => e.Name == "#cur_level");
        Assert.Equal(0, Assert.Single(tracked.Properties, p => p.Key == "#level").Value);
        Assert.Equal(["PopNewBlockIntroduce RemoveStatic"], f.Screens.Requests);
    }

    /// <summary>
    /// The keys of levelNewBlock are matched with the zero-based stored level. Level 4 finds "4"
    /// and level 1 finds "1", whatever their order in the file, while level 3 has no entry and
    /// opens no pop-up. The level is tracked in each case.
    /// </summary>
    [Theory]
    [InlineData(4, "PopNewBlockIntroduce Gift")]
    [InlineData(1, "PopNewBlockIntroduce Any")]
    [InlineData(3, null)]
    public void A_new_block_is_introduced_when_the_level_its_key_names_is_set_up(int gameLevel, string? expected)
    {
        string level = Level(3, 5);
        // With two dollar signs only double braces insert a value, so the single braces stay plain
        // JSON.
        var f = new LevelFixture($$"""
            { "levels": [ {{level}}, {{level}}, {{level}}, {{level}}, {{level}} ],
              "levelNewBlock": { "4": { "type": "Gift" }, "1": { "type": "Any" } } }
            """, gameLevel);

        f.Start();

        Assert.Equal(expected is null ? [] : [expected], f.Screens.Requests);
        TrackedEvent tracked = Assert.Single(f.World.Analytics.Events, e => e.Name == "#cur_level");
        Assert.Equal(gameLevel, tracked.Properties["#level"]);
    }

    /// <summary>
    /// Blocks carried over from the last level still use its colours, so a set-up on the board must
    /// not drop one. Going from 5 colours to a level that asks for 3 keeps all 5, and one that asks
    /// for 6 appends a single colour after them, which leaves the old indexes valid. A full start
    /// draws afresh and gets exactly 3.
    /// </summary>
    [Fact]
    public void A_start_draws_exactly_the_levels_colours_while_a_set_up_on_the_board_only_adds_colours()
    {
        var f = new LevelFixture(File(Level(5, 9), Level(3, 9), Level(6, 9)));
        f.Start();
        Color[] five = [.. PuzzleGame.BlockColors];
        Assert.Equal(5, five.Length);

        GameManager.User.GameLevel = 1;
        f.Game.InitLevel();
        Assert.Equal(five, PuzzleGame.BlockColors);

        GameManager.User.GameLevel = 2;
        f.Game.InitLevel();
        Assert.Equal(6, PuzzleGame.BlockColors.Count);
        Assert.Equal(five, PuzzleGame.BlockColors.Take(5));

        GameManager.User.GameLevel = 1;
        f.Start();
        Assert.Equal(3, PuzzleGame.BlockColors.Count);
    }

    /// <summary>
    /// The level has two rounds. The first drop lands on the pair in column 0 and makes the
    /// vertical run; the second lands beside the pair at 3,8 and 4,8, where colour 1 makes the
    /// horizontal run and colour 2 does not. Goals must therefore be checked before the used-up
    /// round count ends the game.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_last_round_passes_the_level_when_it_meets_the_last_goal_and_ends_the_game_one_goal_short(int lastColour, bool passes)
    {
        var f = new LevelFixture(File(Level(3, 2, VerticalThenHorizontal)), savedBoard: "8,8:2");
        f.Start();
        f.Put(0, 8, 0);
        f.Put(0, 7, 0);
        f.Put(3, 8, 1);
        f.Put(4, 8, 1);

        f.Drop((0, 0));
        Assert.True(f.CurLevel.Goals[0].IsComplete);
        Assert.False(f.CurLevel.Goals[1].IsComplete);
        f.Drop((5, lastColour));

        // The 6 is the two removed runs of three blocks.
        string ending = passes ? "OnLevelPass 6" : "OnGameOver";
        string[] secondRound = passes ? ["RefreshRoundCount 0", "RefreshGoal", ending] : ["RefreshRoundCount 0", ending];
        Assert.Equal(["RefreshRoundCount 2", "SetGoal", "RefreshRoundCount 1", "RefreshGoal", .. secondRound], f.Events);
        Assert.Equal(passes, f.CurLevel.IsPass);
        // Passing moves the stored level on at once, while a loss leaves it, so a restart plays
        // the same level again.
        Assert.Equal(passes ? 1 : 0, GameManager.User.GameLevel);
        Assert.Equal(passes, f.Game.GameStatus);
        Assert.True(f.CurLevel.Goals[0].IsComplete);
        // the board to replay from is the one the level started on
        Assert.Equal("8,8:2", f.Saved);
    }

    /// <summary>
    /// The goal wants two radiation blocks and the board has one. Removing it brings the count to 1
    /// of 2 with none left, so the level is lost although 8 of its 9 rounds remain.
    /// </summary>
    [Fact]
    public void A_goal_that_can_no_longer_be_met_loses_the_level_at_the_round_end_with_rounds_left()
    {
        var f = new LevelFixture(File(Level(3, 9, """{ "type": "CountRadiationBlock", "count": 2 }""", """ "0,8": "Radiation" """)));
        f.Start();
        // The radiation block carries a sub-block whose colour is not set by the map, so its index
        // is looked up to build a matching run around it.
        int colour = PuzzleGame.BlockColors.FindIndex(c => c.IsSame(f.Cell(0, 8).SubBlock!.Pattern));
        f.Put(1, 8, colour);

        f.Drop((2, colour));

        Assert.Equal(1, f.CurLevel.Goals[0].CurCount);
        Assert.Equal(8, f.CurLevel.RoundCount);
        Assert.False(f.Game.GameStatus);
        Assert.Equal("OnGameOver", f.Events[^1]);
        Assert.Equal(0, GameManager.User.GameLevel);
    }

    /// <summary>
    /// The wildcard at 2,8 joins the saved pair at 0,8 and 1,8, so a run is removed while the level
    /// is still being set up. That removal must not count towards the horizontal goal, nor pass the
    /// level because its goal list is still empty.
    /// </summary>
    [Fact]
    public void A_run_made_by_the_levels_own_placement_is_removed_but_does_not_pass_the_level_before_its_goals_exist()
    {
        var f = new LevelFixture(
            LevelFixture.File(LevelFixture.Level(3, 10, """{ "type": "Horizontal", "count": 2 }""", "\"2,8\": \"Any\"")),
            savedBoard: "0,8:1|1,8:1");

        f.Start();

        Assert.Equal([BoardText.EmptyRow], f.Bottom(1));   // the wildcard completed the saved pair
        Assert.False(f.CurLevel.IsPass);
        Assert.Equal(0, f.CurLevel.Goals[0].CurCount);
        Assert.DoesNotContain(f.Events, e => e.StartsWith("OnLevelPass", System.StringComparison.Ordinal));
    }

    /// <summary>
    /// Each SingleColor goal needs a colour of its own, and four goals cannot share three colours.
    /// The list is then left empty with a log line, and with no goal unfinished the first removal
    /// passes the level.
    /// </summary>
    [Fact]
    public void A_level_with_more_goals_than_colours_has_no_goals_and_is_passed_by_its_first_removal()
    {
        const string single = """{ "type": "SingleColor", "count": 3 }""";
        var f = new LevelFixture(File(Level(3, 9, string.Join(", ", Enumerable.Repeat(single, 4)))));
        f.Start();

        Assert.Empty(f.CurLevel.Goals);
        Assert.Contains("Level Goal -> 目标数配置大于方块数，请检查配置", f.Log);
        f.Put(0, 8, 2);
        f.Put(1, 8, 2);
        f.Drop((2, 2));

        Assert.True(f.CurLevel.IsPass);
        Assert.Equal("OnLevelPass 3", f.Events[^1]);
        Assert.Equal(1, GameManager.User.GameLevel);
    }

    /// <summary>
    /// The first level leaves a plain block, a shadow and a fixed static. If the next level brings
    /// specials, the old ones go and the gift appears at 3,8; if it brings none, they stay. The
    /// plain block at 5,8 survives both ways and is what gets saved as the new level's starting
    /// board.
    /// </summary>
    [Theory]
    [InlineData(""" "3,8": "Gift" """, ". . . GW . 1 . . .")]
    [InlineData("", ". . . . . 1 . .+ U")]
    public void The_next_level_plays_on_the_board_the_passed_one_left_clearing_old_specials_only_for_new_ones(string nextBlocks, string expected)
    {
        var f = new LevelFixture(File(
            Level(3, 9, """{ "type": "Horizontal", "count": 1 }""", """ "8,8": "UnRemoveStatic", "7,8": "Shadow" """),
            Level(3, 9, """{ "type": "Horizontal", "count": 1 }""", nextBlocks)));
        f.Start();
        f.Put(0, 8, 0);
        f.Put(1, 8, 0);
        f.Put(5, 8, 1);
        f.Drop((2, 0));
        Assert.Equal("OnLevelPass 3", f.Events[^1]);
        Assert.Equal([". . . . . 1 . .+ U"], f.Bottom(1));

        f.Game.InitLevel();
        f.Board.RunUntilIdle();

        Assert.Equal(1, f.CurLevel.LevelIndex);
        Assert.Equal(0, f.Game.Score);
        Assert.Equal([expected], f.Bottom(1));
        Assert.Equal("5,8:1", f.Saved);
    }

    /// <summary>
    /// Level 2 is the first index past a two-level file and 5 lies well beyond it. Both entry
    /// points must stop before touching anything, so the white block and the colour set by hand
    /// stay and the saved block at 0,8 is not restored.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void With_every_level_passed_a_start_or_set_up_only_shows_the_end_tip_and_goes_home(int gameLevel, bool start)
    {
        var f = new LevelFixture(File(Level(3, 9), Level(4, 9)), gameLevel, savedBoard: "0,8:0");
        Color inPlay = Color.FromHex("#123456");
        PuzzleGame.BlockColors.Add(inPlay);
        f.Cell(4, 8).GenerateBlock(typeof(Blocks.NormalBlock), Color.White);

        if (start)
        {
            f.Game.StartGame();
        }
        else
        {
            f.Game.InitLevel();
        }

        Assert.Equal(["Tip " + GameManager.Language.LevelEndTipDes, "BackToHome"], f.Screens.Requests);
        Assert.Equal([". . . . W . . . ."], f.Bottom(1));
        Assert.Equal([inPlay], PuzzleGame.BlockColors);
        Assert.Null(f.Game.CurLevel);
        Assert.False(f.Game.GameStatus);
        Assert.False(f.Game.IsCheckRunning);
        Assert.Empty(f.Events);
        Assert.Equal(gameLevel, GameManager.User.GameLevel);
    }

    [Fact]
    public void Without_a_level_file_a_start_tells_the_player_and_goes_home()
    {
        var f = new LevelFixture(File(Level(3, 9)));
        // The fixture has loaded a config, so it is taken away after construction and before the
        // start.
        PuzzleGame.Config = null;

        f.Game.StartGame();

        Assert.Equal(["Tip " + GameManager.Language.LevelConfigMissingTip, "BackToHome"], f.Screens.Requests);
        Assert.Null(f.Game.CurLevel);
        Assert.False(f.Game.GameStatus);
    }

    /// <summary>
    /// Stored level -3 is played as index 0. Passing it must store 1, counted from the level
    /// played; adding one to the stored number would give -2 and repeat the first level.
    /// </summary>
    [Fact]
    public void A_negative_stored_level_plays_the_first_level_and_passing_it_leads_to_the_second()
    {
        var f = new LevelFixture(File(Level(4, 9), Level(5, 9)), gameLevel: -3);
        f.Start();
        Assert.Equal(0, f.CurLevel.LevelIndex);
        Assert.Equal(4, PuzzleGame.BlockColors.Count);

        f.Put(0, 8, 1);
        f.Put(1, 8, 1);
        f.Drop((2, 1));

        Assert.Equal(1, GameManager.User.GameLevel);
    }

    /// <summary>
    /// Raising -1 to 0 is not enough here, since index 0 is already past the end of an empty list.
    /// </summary>
    [Fact]
    public void A_negative_stored_level_with_no_levels_shows_the_end_tip_instead_of_failing()
    {
        var f = new LevelFixture("""{ "levels": [], "levelNewBlock": {} }""", gameLevel: -1);

        f.Start();

        Assert.Null(f.Game.CurLevel);
        Assert.Equal(["Tip " + GameManager.Language.LevelEndTipDes, "BackToHome"], f.Screens.Requests);
    }

    /// <summary>
    /// Each case holds the whole property with its trailing comma, so the empty one leaves
    /// blockCount out and the JSON stays valid.
    /// </summary>
    [Theory]
    [InlineData("\"blockCount\": 0, ")]
    [InlineData("\"blockCount\": -2, ")]
    [InlineData("")]
    public void A_level_written_without_colours_is_played_with_one_and_logged(string blockCount)
    {
        var f = new LevelFixture($$"""{ "levels": [ { "goal": [], {{blockCount}}"roundCount": 5, "blocks": { "3,8": "Radiation" } } ], "levelNewBlock": {} }""");

        f.Start();

        Assert.Single(PuzzleGame.BlockColors);
        Assert.Equal(1, f.CurLevel.BlockCount);
        Assert.Contains(f.Log, l => l.StartsWith(GameLevel.Tag + " -> blockCount", System.StringComparison.Ordinal));
        f.Drop((0, 0));
        // The goal list is empty, so a removal in this round would pass the level; still playing
        // and passed are both accepted, and only a loss fails the test.
        Assert.True(f.Game.GameStatus || f.CurLevel.IsPass);
    }
}
