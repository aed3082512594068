/*
 * Reads target bands of pass rates from JSON and checks which band a level gets, with levels
 * numbered from 1. A band named for a level comes before the default, which is drawn between its
 * first and last bands over the number of levels. A bad file is tested through the whole command,
 * which must refuse it with status 2 and print no results.
 */
using System.IO;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class PlaytestTargetsTests
{
    private const string Falling = """{ "default": { "first": [0.9, 1.0], "last": [0.3, 0.6] }, "levels": { "3": [0.1, 0.2] } }""";

    /// <summary>
    /// Level 2 of 5 is a quarter of the way from first to last: the low end is 0.9 - 0.6 / 4 = 0.75
    /// and the high end 1.0 - 0.4 / 4 = 0.9.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9, 1.0)]
    [InlineData(5, 0.3, 0.6)]
    [InlineData(2, 0.75, 0.9)]
    // A level named in the file keeps its own band.
    [InlineData(3, 0.1, 0.2)]
    public void The_default_band_falls_in_a_line_from_the_first_level_to_the_last(int level, double low, double high)
    {
        TargetBand band = PlaytestTargets.Parse(Falling, levelCount: 5).For(level)!.Value;

        Assert.Equal(low, band.Low, 6);
        Assert.Equal(high, band.High, 6);
    }

    [Fact]
    public void Without_a_default_only_the_named_levels_have_a_band()
    {
        var targets = PlaytestTargets.Parse("""{ "levels": { "2": [0.5, 0.7] } }""", levelCount: 3);

        // A level with no band gives null and not a band from 0 to 1, so callers must handle the
        // missing value.
        Assert.Null(targets.For(1));
        Assert.Equal(new TargetBand(0.5, 0.7), targets.For(2));
    }

    [Theory]
    [InlineData("""{ "levels": { "4": [0.5, 0.7] } }""", "$.levels['4']: not a level of the file, which runs from 1 to 3")]
    [InlineData("""{ "levels": { "1": [0.7, 0.5] } }""", "$.levels['1']: [0.7, 0.5] is not a band of pass rates from 0 to 1, the low end first")]
    [InlineData("""{ "levels": { "1": 0.5 } }""", "$.levels['1']: must be [low, high], two pass rates from 0 to 1")]
    [InlineData("""{ "default": { "first": [0.9, 1] } }""", "$.default: missing \"last\"")]
    [InlineData("""{ "level": {} }""", "$.level: unknown key (known: default, levels)")]
    [InlineData("""{ "levels": """, "is not a targets file")]
    public void A_bad_targets_file_is_refused_by_the_command_with_the_place_and_status_2(string json, string message)
    {
        // Three levels are needed for the message that the file runs from 1 to 3; two of them have
        // no goals, as their play does not matter here.
        using var levels = new TempLevelFile(TestLevels.Many(("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30, "{}"), ("[]", 3, 5, "{}"), ("[]", 3, 5, "{}")));
        string targets = Path.ChangeExtension(levels.Path, ".targets.json");
        File.WriteAllText(targets, json);

        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(["levels", "playtest", "--file", levels.Path, "--targets", targets, "--workers", "1", "--runs", "1"], new StringReader(""), stdout, stderr);

        Assert.Equal(2, code);
        Assert.Equal("", stdout.ToString());
        Assert.Contains(message, stderr.ToString().Split('\n')[0], System.StringComparison.Ordinal);
    }
}
