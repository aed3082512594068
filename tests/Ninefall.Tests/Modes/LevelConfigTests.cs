/*
 * Checks how level files are read, from JSON text to records and on into a running level. Parse is
 * tested for exact key names and for what absent keys leave behind, TryParse for turning
 * unreadable text into null and one log line. One test goes further and plays a minimal level
 * through LevelFixture.
 */
using System.Linq;
using GameMode.LevelGame;
using Ninefall.Tests.Board;
using Platform;
using Xunit;

namespace Ninefall.Tests.Modes;

/// <summary>The level file's records, read by their exact key names.</summary>
public sealed class LevelConfigTests
{
    /// <summary>
    /// Extra keys at several depths, such as version, note and hint, must neither fail the reading
    /// nor disturb the fields beside them.
    /// </summary>
    [Fact]
    public void Every_field_is_read_by_its_key_and_unknown_keys_are_ignored()
    {
        LevelConfigs file = LevelConfigLoader.Parse("""
            { "version": 3,
              "levels": [ { "goal": [ { "type": "SingleColor", "count": 12 }, { "type": "ShadowBlock", "count": 0, "note": "x" } ],
                            "blockCount": 4, "roundCount": 20, "blocks": { "4,8": "RemoveStatic", "0,0": "Shadow" }, "hint": [1, 2] },
                          { "goal": [], "blockCount": 3, "roundCount": 5, "blocks": {} } ],
              "levelNewBlock": { "4": { "type": "Shadow", "path": "Textures/shadow_block", "color": "#A0A0A0", "size": 2,
                                        "info": { "English": { "blockName": "Shadow", "des": "Clear the run over it.", "tone": "" } } } } }
            """);

        Assert.Equal(2, file.LevelCount);
        LevelConfig first = file.Levels![0];
        Assert.Equal([("SingleColor", 12), ("ShadowBlock", 0)], first.Goal!.Select(g => (g.Type!, g.Count)));
        Assert.Equal((4, 20), (first.BlockCount, first.RoundCount));
        // Compared as a list, so the blocks must keep the order of the file, with 4,8 ahead of
        // 0,0.
        Assert.Equal([new("4,8", "RemoveStatic"), new("0,0", "Shadow")], first.Blocks!.ToList());
        Assert.Empty(file.Levels[1].Goal!);
        Assert.Empty(file.Levels[1].Blocks!);
        // The JSON key is the text "4", read as the integer 4.
        LevelNewBlockConfig intro = Assert.Single(file.LevelNewBlock!, e => e.Key == 4).Value;
        Assert.Equal(("Shadow", "Textures/shadow_block", "#A0A0A0"), (intro.Type, intro.Path, intro.Color));
        LevelNewBlockInfoConfig english = Assert.Single(intro.Info!, e => e.Key == "English").Value;
        Assert.Equal(("Shadow", "Clear the run over it."), (english.BlockName, english.Des));
    }

    /// <summary>
    /// A key in the wrong case counts as absent: lists stay null and numbers stay 0. The second
    /// level spells goal correctly but not the keys inside it, so it still yields one entry, with a
    /// null type and a count of 0.
    /// </summary>
    [Fact]
    public void Keys_in_another_letter_case_are_not_read_and_missing_lists_stay_absent()
    {
        LevelConfigs file = LevelConfigLoader.Parse("""
            { "levels": [ { "Goal": [ { "Type": "SingleColor", "COUNT": 3 } ], "BlockCount": 4, "roundcount": 9, "Blocks": { "0,0": "Gift" } },
                          { "goal": [ { "Type": "SingleColor", "COUNT": 3 } ] } ],
              "LevelNewBlock": { "0": { "type": "Gift" } } }
            """);

        LevelConfig level = file.Levels![0];
        Assert.Null(level.Goal);
        Assert.Null(level.Blocks);
        Assert.Equal((0, 0), (level.BlockCount, level.RoundCount));
        Assert.Null(file.LevelNewBlock);
        LevelGoalConfig goal = Assert.Single(file.Levels[1].Goal!);
        Assert.Equal((null, 0), (goal.Type, goal.Count));
        // An empty object is a valid file whose Levels is null, so callers must expect a null
        // list.
        Assert.Null(LevelConfigLoader.Parse("{}").Levels);
    }

    /// <summary>
    /// Missing lists must not stop a level from starting. With no goals, the first cleared group
    /// wins it.
    /// </summary>
    [Fact]
    public void A_level_without_goal_and_blocks_in_a_file_without_introductions_plays_with_no_goals()
    {
        var f = new LevelFixture("""{ "levels": [ { "blockCount": 3, "roundCount": 4 } ] }""");

        f.Start();

        Assert.Empty(f.CurLevel.Goals);
        Assert.Empty(f.Screens.Requests);
        Assert.Contains("Level Game -> 当前关卡：0 Goal Count:0", f.Log);
        Assert.DoesNotContain(f.World.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(["RefreshRoundCount 4", "SetGoal"], f.Events);
        // Two blocks of one colour lie in columns 0 and 1, and the drop adds a third in column 2.
        // The run of three clears and passes the level with a score of 3.
        f.Put(0, 8, 1);
        f.Put(1, 8, 1);
        f.Drop((2, 1));
        Assert.Equal("OnLevelPass 3", f.Events[^1]);
    }

    /// <summary>
    /// Covers broken syntax, wrong types and valid JSON of the wrong shape. The bare null, a null
    /// level and a null introduction are refused too, so a file that was read holds no null entries
    /// in those places.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a level file")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{ "levels": 5 }""")]
    [InlineData("""{ "levels": [ { "blockCount": "three" } ] }""")]
    [InlineData("""{ "levels": [ { "blockCount": 4.5 } ] }""")]
    [InlineData("""{ "levels": [ { "blocks": { "0,0": 1 } } ] }""")]
    [InlineData("""{ "levelNewBlock": { "four": { "type": "Gift" } } }""")]
    [InlineData("""{ "levels": [ { "goal": [ """)]
    [InlineData("""{ "levels": [ null ] }""")]
    [InlineData("""{ "levels": [], "levelNewBlock": { "0": null } }""")]
    public void Text_that_is_not_a_level_file_reads_as_no_file_with_a_log_line(string text)
    {
        var f = new BoardFixture();
        // Drops the lines logged while the fixture was set up, so that the single line found below
        // comes from TryParse.
        f.World.Log.Clear();

        Assert.Null(LevelConfigLoader.TryParse(text));

        LogLine line = Assert.Single(f.World.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Level Config -> the level file cannot be read: ", line.Text);
    }
}
