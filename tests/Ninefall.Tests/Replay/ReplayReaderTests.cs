/*
 * Checks how replay text is turned into a ReplayFile, and what happens when it can't be. Broken
 * texts, most of them built from one good header, must each raise a ReplayFileException whose
 * message names the problem, and an oversized file must be refused too. A game that merely stops
 * after a complete line is still valid: it reads without an end and plays the rounds it has.
 */
using GameMode.LevelGame;
using Ninefall.TestAssets;
using Ninefall.TestSupport;
using Xunit;

namespace Ninefall.Tests.Replay;

public sealed class ReplayReaderTests
{
    private const string Header = "{\"replay\":1,\"rules\":1,\"game\":\"1.0\",\"mode\":\"Unlimited\",\"level\":0,\"seed\":\"0123456789abcdef0123456789abcdef\",\"colors\":[],\"savedBoard\":\"\",\"tools\":{},\"board\":[]}";

    public static TheoryData<string, string> BadFiles => new()
    {
        { "", "empty" },
        { "\n\n", "empty" },
        { "garbage\n", "game.jsonl:1: not JSON" },
        { "{\"replay\":1,\"rules\":1,\"gam", "game.jsonl:1: cut short" },
        { Header + "\n[3,0,\"\"]\n[4,0,\"2>", "game.jsonl:3: cut short" },
        { "{\"replay\":3,\"rules\":1}\n", "newer game" },
        { Header.Replace("\"rules\":1", "\"rules\":0", System.StringComparison.Ordinal) + "\n", "rule version 0" },
        { Header.Replace("Unlimited", "Daily", System.StringComparison.Ordinal) + "\n", "unknown mode" },
        { Header.Replace("0123456789abcdef0123456789abcdef", "xyz", System.StringComparison.Ordinal) + "\n", "random source's state" },
        { Header + "\n[3,0,\"2>9\"]\n", "game.jsonl:2: slide '2>9' names no column" },
        { Header + "\n[3,0,\"x\"]\n", "game.jsonl:2: action 'x'" },
        { Header + "\n[3,0,\"4Q\"]\n", "game.jsonl:2: action '4Q' is none" },
        { Header + "\n[-3,0,\"\"]\n", "game.jsonl:2: a round is" },
        { Header + "\n{\"end\":\"left\",\"frames\":0,\"moves\":\"\",\"round\":0,\"score\":0,\"board\":[]}\n[3,0,\"\"]\n", "game.jsonl:3: a line after the game's end" },
        { Header + "\n{\"end\":\"left\",\"frames\":0,\"moves\":\"\",\"round\":5,\"score\":0,\"board\":[]}\n", "says 5 rounds" },
        { Header + "\n{\"what\":1}\n", "neither a round nor the game's end" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_be_played_says_why_in_one_message(string text, string expected)
    {
        ReplayFileException e = Assert.Throws<ReplayFileException>(() => ReplayReader.Read("game.jsonl", text));

        Assert.Contains(expected, e.Message, System.StringComparison.Ordinal);
        // The message has to fit on one line, even when the text it complains about has several.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_file_larger_than_any_replay_is_refused_before_it_is_read()
    {
        using var folder = new TempAssetFolder();
        string path = System.IO.Path.Combine(folder.Root, "huge.jsonl");
        using (var stream = System.IO.File.Create(path))
        {
            // Setting the length gives a file of 100 MB without the test having to produce any
            // content.
            stream.SetLength(100L * 1024 * 1024);
        }

        ReplayFileException e = Assert.Throws<ReplayFileException>(() => ReplayReader.ReadFile(path));

        Assert.Contains("more than a replay can be", e.Message, System.StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_cut_off_before_its_end_reads_and_plays_the_rounds_it_has()
    {
        LevelConfigs levels = ReplayPlayer.ShippedLevels(RepoPaths.Asset("Config", "level_config.json"));
        string text = new ReplayPlayer(11, 60).PlayEndless(levels, rounds: 40);
        string[] lines = text.TrimEnd('\n').Split('\n');
        // The header and the first 20 rounds; the newline put back makes the last of them a whole
        // line, so this is a game without an end and not one cut short.
        string cut = string.Join('\n', lines[..21]) + "\n";

        ReplayFile file = ReplayReader.Read("cut.jsonl", cut);
        ReplaySimulation simulation = ReplaySimulation.Start(file, levels).RunToEnd();

        Assert.Null(file.End);
        Assert.Equal(20, file.Rounds.Count);
        Assert.Null(simulation.Departure);
        Assert.Equal(20, simulation.Round);
    }
}
