/*
 * Checks that a recorded game, simulated from its text, comes out as it was first played, and that
 * one which cannot is reported as a departure and not as a crash. ReplayPlayer plays a seeded game
 * and returns its recording, ReplayReader parses it, and ReplaySimulation.Start with RunToEnd
 * plays it again. Departure stays null when the rounds agree; otherwise it holds the round, the
 * line in the file and the reason. Several tests edit the text between playing and reading to
 * force such a departure. The simulation needs the same level configs the game was played with.
 */
using System.Linq;
using GameMode.LevelGame;
using Ninefall.TestAssets;
using Ninefall.TestSupport;
using Xunit;

namespace Ninefall.Tests.Replay;

public sealed class ReplaySimulationTests
{
    private static readonly LevelConfigs Levels = ReplayPlayer.ShippedLevels(RepoPaths.Asset("Config", "level_config.json"));

    /// <summary>
    /// Each seed is played at its own frame rate, while the simulation is given no rate besides
    /// what the file holds.
    /// </summary>
    [Theory]
    [InlineData(1UL, 30)]
    [InlineData(2UL, 60)]
    [InlineData(3UL, 144)]
    [InlineData(4UL, 60)]
    public void An_endless_game_played_at_any_frame_rate_plays_again_the_same(ulong seed, int framesPerSecond)
    {
        string text = new ReplayPlayer(seed, framesPerSecond).PlayEndless(Levels, rounds: 400);
        ReplayFile file = ReplayReader.Read("game.jsonl", text);

        ReplaySimulation simulation = ReplaySimulation.Start(file, Levels).RunToEnd();

        Assert.Null(simulation.Departure);
        Assert.NotNull(file.End);
        Assert.Equal(file.End!.Score, simulation.Score);
        Assert.Equal(file.End.Board, simulation.Board);
        // Guards against an empty success: a game that ended after a few rounds would agree with
        // its replay but prove little.
        Assert.True(file.Rounds.Count > 20, $"only {file.Rounds.Count} rounds were played");
    }

    [Fact]
    public void The_held_bar_refresh_of_an_endless_game_plays_again_the_same()
    {
        string text = new ReplayPlayer(14, 60).PlayEndless(Levels, rounds: 300, revives: 20);
        ReplayFile file = ReplayReader.Read("game.jsonl", text);

        ReplaySimulation simulation = ReplaySimulation.Start(file, Levels).RunToEnd();

        // Makes sure the game really used the refresh; without it the replay could agree and leave
        // that action untested.
        Assert.Contains(file.Rounds, r => r.Moves.Any(m => m.Tool == nameof(RefreshBlock)));
        Assert.Null(simulation.Departure);
    }

    [Fact]
    public void A_game_whose_first_row_scores_as_it_falls_plays_again_the_same()
    {
        // This seed's first row, dropped by the mode itself, holds a run: the game starts scoring
        // before the player does anything, after its header was written.
        string text = new ReplayPlayer(3030, 30).PlayEndless(Levels, rounds: 5);
        ReplayFile file = ReplayReader.Read("game.jsonl", text);

        ReplaySimulation simulation = ReplaySimulation.Start(file, Levels).RunToEnd();

        // Confirms that the seed still gives the case meant here: round 0 already has points.
        Assert.True(file.Rounds[0].Score > 0);
        Assert.Null(simulation.Departure);
    }

    [Theory]
    [InlineData(5UL, 60, 0)]
    [InlineData(6UL, 30, 3)]
    public void Level_play_with_tools_and_next_levels_plays_again_the_same(ulong seed, int framesPerSecond, int level)
    {
        string text = new ReplayPlayer(seed, framesPerSecond).PlayLevels(Levels, level, rounds: 300);
        ReplayFile file = ReplayReader.Read("level.jsonl", text);

        ReplaySimulation simulation = ReplaySimulation.Start(file, Levels).RunToEnd();

        Assert.Null(simulation.Departure);
        Assert.Equal(file.End!.Score, simulation.Score);
        Assert.Equal(file.End.Board, simulation.Board);
    }

    [Fact]
    public void Levels_passed_one_after_another_on_the_carried_board_play_again_the_same()
    {
        // Levels met by the first three blocks of one colour: the player goes on level after level.
        const string Easy = """
            { "levels": [
                { "goal": [ { "type": "SingleColor", "count": 3 } ], "blockCount": 3, "roundCount": 40, "blocks": { "4,8": "RemoveStatic" } },
                { "goal": [ { "type": "SingleColor", "count": 3 } ], "blockCount": 4, "roundCount": 40, "blocks": {} },
                { "goal": [ { "type": "SingleColor", "count": 6 } ], "blockCount": 4, "roundCount": 40, "blocks": { "0,8": "Radiation" } }
              ], "levelNewBlock": {} }
            """;
        // These configs replace the shipped ones for both the play and the simulation. With other
        // goals the simulation would not pass the levels at the same rounds, and the recorded
        // next-level moves would not fit.
        LevelConfigs easy = LevelConfigLoader.Parse(Easy);
        string text = new ReplayPlayer(9, 60).PlayLevels(easy, 0, rounds: 120);
        ReplayFile file = ReplayReader.Read("levels.jsonl", text);

        ReplaySimulation simulation = ReplaySimulation.Start(file, easy).RunToEnd();

        Assert.Null(simulation.Departure);
        // At least one level must have been passed and left, or the carried board would not have
        // been tested.
        Assert.Contains(file.Rounds, r => r.Moves.Any(m => m.Kind == ReplayMoveKind.NextLevel));
        Assert.Equal(file.End!.Board, simulation.Board);
    }

    [Fact]
    public void A_score_that_the_game_does_not_reach_is_a_departure_at_its_round()
    {
        string text = new ReplayPlayer(7, 60).PlayEndless(Levels, rounds: 60);
        string[] lines = text.Split('\n');
        // Line 1 is the header; round 30's line is line 31.
        int[] round = System.Text.Json.JsonSerializer.Deserialize<System.Text.Json.JsonElement>(lines[30]).EnumerateArray().Take(2).Select(e => e.GetInt32()).ToArray();
        // A round's line starts with its frames and its score, so [12,30, becomes [12,31, and only
        // the score is wrong. The pattern ends in a comma and therefore matches a round that has
        // an actions text.
        lines[30] = lines[30].Replace($"[{round[0]},{round[1]},", $"[{round[0]},{round[1] + 1},", System.StringComparison.Ordinal);

        ReplaySimulation simulation = ReplaySimulation.Start(ReplayReader.Read("game.jsonl", string.Join('\n', lines)), Levels).RunToEnd();

        Assert.NotNull(simulation.Departure);
        Assert.Equal(29, simulation.Departure!.Round);
        Assert.Equal(31, simulation.Departure.Line);
        Assert.Contains("score", simulation.Departure.Message, System.StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0R", "a revive while no endless game is over")]
    [InlineData("0N", "a next level while no level has been passed")]
    [InlineData("0Tclear-board", "no tool is called \"clear-board\" in this mode")]
    [InlineData("0TChangeBlockLocation", "the ChangeBlockLocation tool cannot act here")]
    public void An_action_the_game_cannot_take_is_a_departure_that_names_it(string action, string expected)
    {
        // For the action 0R, a line [12,30] first becomes [12,30,""], then [12,30,"0R "], and last
        // [12,30,"0R"] once the space before the closing quote is dropped. A line that already has
        // actions keeps them behind the new one, separated by that space.
        string[] lines = new ReplayPlayer(12, 60).PlayEndless(Levels, rounds: 30).Split('\n');
        // Round 5's actions (a round without any leaves out their text), with one more the game cannot take in front of them.
        lines[5] = System.Text.RegularExpressions.Regex.Replace(lines[5], "^\\[(\\d+),(\\d+)\\]$", m => $"[{m.Groups[1].Value},{m.Groups[2].Value},\"\"]");
        lines[5] = System.Text.RegularExpressions.Regex.Replace(lines[5], "^\\[(\\d+),(\\d+),\"", m => $"[{m.Groups[1].Value},{m.Groups[2].Value},\"{action} ");
        lines[5] = lines[5].Replace(" \"", "\"", System.StringComparison.Ordinal);

        ReplaySimulation simulation = ReplaySimulation.Start(ReplayReader.Read("game.jsonl", string.Join('\n', lines)), Levels).RunToEnd();

        Assert.Equal(new ReplayDeparture(4, 6, expected), simulation.Departure);
    }

    // A level below the first plays the first, as the game plays it, and a saved board none of whose
    // pieces read is an empty one; a level past the last, or a tool the stock lacks, cannot have been played.
    [Theory]
    [InlineData("\"level\":0", "\"level\":-3", false)]
    [InlineData("\"level\":0", "\"level\":99999", true)]
    [InlineData("\"savedBoard\":\"\"", "\"savedBoard\":\"garbage|9,9,9|x\"", false)]
    [InlineData("\"clear-board\":3", "\"clear-board\":0", true)]
    public void A_level_game_from_a_start_changed_by_hand_plays_without_a_crash(string from, string to, bool departs)
    {
        string text = new ReplayPlayer(13, 60).PlayLevels(Levels, 0, rounds: 30);
        string changed = text.Replace(from, to, System.StringComparison.Ordinal);
        // A replacement that finds nothing returns the same text, and the case would then test an
        // unchanged game.
        Assert.NotEqual(text, changed);
        // The stock case needs a game that used this tool: with 0 in stock its first use cannot be
        // carried out, which is the departure expected.
        Assert.Contains("Tclear-board", text, System.StringComparison.Ordinal);

        ReplaySimulation simulation = ReplaySimulation.Start(ReplayReader.Read("level.jsonl", changed), Levels).RunToEnd();

        Assert.Equal(departs, simulation.Departure is not null);
    }

    [Fact]
    public void Seeking_back_and_forth_reaches_the_same_board_as_playing_through()
    {
        string text = new ReplayPlayer(8, 60).PlayEndless(Levels, rounds: 80);
        ReplayFile file = ReplayReader.Read("game.jsonl", text);
        ReplaySimulation simulation = ReplaySimulation.Start(file, Levels);
        // The first visit to round 40 is reached by playing forward and gives the board and score
        // to compare with.
        simulation.Seek(40);
        string[] at40 = simulation.Board;
        int score40 = simulation.Score;

        simulation.Seek(60);
        // Goes backwards from 60 on the same simulation, so whatever rounds 40 to 59 changed must
        // leave no trace in the board or the score.
        simulation.Seek(40);

        Assert.Equal(40, simulation.Round);
        Assert.Equal(at40, simulation.Board);
        Assert.Equal(score40, simulation.Score);
    }
}
