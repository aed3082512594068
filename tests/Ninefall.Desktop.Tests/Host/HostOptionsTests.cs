/*
 * Pins down the game's command line in two steps. HostOptions.Parse turns the arguments into
 * options or throws an ArgumentException for a combination that makes no sense in any build.
 * RefusalFor then says whether a given kind of build accepts what was parsed: null if it does,
 * otherwise a text that starts with the refused option. The kind of build is a parameter, so one
 * test run can check the answers for development and release builds alike.
 */
using System;
using Ninefall.Desktop.Host;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

public sealed class HostOptionsTests
{
    [Fact]
    public void Probes_data_folder_and_window_size_are_read()
    {
        HostOptions o = HostOptions.Parse(new[] { "--probe", "frames", "600", "--data-dir", "x", "--windowed", "720x1280" });

        Assert.Equal(ProbeKind.Frames, o.Probe);
        Assert.Equal(600, o.ProbeFrames);
        Assert.Equal("x", o.DataDir);
        // In "720x1280" the width comes first.
        Assert.Equal((720, 1280), (o.WindowWidth, o.WindowHeight));
        Assert.Equal(ProbeKind.Startup, HostOptions.Parse(new[] { "--probe", "startup" }).Probe);
        // Switches left out are false, but a seed left out is null, because 0 is a seed that can
        // be asked for.
        Assert.False(o.Sandbox);
        Assert.Null(o.Seed);
    }

    /// <summary>
    /// The rows include both ends of the ulong range. 18446744073709551615 is the largest value
    /// that fits; one more is among the refused arguments below.
    /// </summary>
    [Theory]
    [InlineData("0", 0UL)]
    [InlineData("42", 42UL)]
    [InlineData("18446744073709551615", ulong.MaxValue)]
    public void A_seed_is_read_in_every_build(string text, ulong seed)
    {
        HostOptions o = HostOptions.Parse(new[] { "--seed", text });

        Assert.Equal(seed, o.Seed);
        Assert.Null(o.RefusalFor(developmentBuild: false));
    }

    [Fact]
    public void The_sandbox_is_an_option_of_development_builds_only()
    {
        HostOptions sandbox = HostOptions.Parse(new[] { "--data-dir", "x", "--sandbox" });

        Assert.True(sandbox.Sandbox);
        Assert.Null(sandbox.RefusalFor(developmentBuild: true));
        // Comparing just the start lets the rest of the message be reworded without breaking the
        // test.
        Assert.StartsWith("--sandbox is a development-build option", sandbox.RefusalFor(developmentBuild: false), StringComparison.Ordinal);
        // The same arguments without --sandbox pass in a release build, which shows that the
        // refusal above comes from the sandbox and not from the data folder.
        Assert.Null(HostOptions.Parse(new[] { "--data-dir", "x" }).RefusalFor(developmentBuild: false));
    }

    /// <summary>
    /// The word after --editor is the file unless it is an option itself: in the last row
    /// "--language" must not be swallowed as a file name, so the file stays null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--editor" }, null)]
    [InlineData(new[] { "--editor", "mine.json", "--windowed", "1920x1080" }, "mine.json")]
    [InlineData(new[] { "--editor", "--language", "English" }, null)]
    public void The_editor_takes_an_optional_file_and_is_an_option_of_development_builds_only(string[] args, string? file)
    {
        HostOptions editor = HostOptions.Parse(args);

        Assert.True(editor.Editor);
        Assert.Equal(file, editor.EditorFile);
        Assert.Null(editor.RefusalFor(developmentBuild: true));
        Assert.StartsWith("--editor is a development-build option", editor.RefusalFor(developmentBuild: false), StringComparison.Ordinal);
    }

    [Fact]
    public void Autoplay_goes_with_the_sandbox()
    {
        HostOptions o = HostOptions.Parse(new[] { "--sandbox", "--autoplay", "--probe", "frames", "600" });

        Assert.True(o.Sandbox && o.Autoplay);
        // Autoplay alone already fails in Parse, before the kind of build is asked about, and the
        // message has to name the option that is missing.
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(new[] { "--autoplay" }));
        Assert.Contains("--sandbox", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_release_build_opens_a_scene_only_to_measure_it()
    {
        HostOptions browsing = HostOptions.Parse(new[] { "--scene", "HomeView" });
        // What lets this scene through in a release build is the probe: the scene above has none
        // and is refused there.
        HostOptions measuring = HostOptions.Parse(new[] { "--scene", "UnlimitedGameView", "--cascade", "--probe", "frames", "600" });

        Assert.Null(browsing.RefusalFor(developmentBuild: true));
        Assert.StartsWith("--scene is a development-build option", browsing.RefusalFor(developmentBuild: false), StringComparison.Ordinal);
        Assert.True(measuring.Cascade);
        Assert.Null(measuring.RefusalFor(developmentBuild: false));
    }

    [Theory]
    [InlineData("UnlimitedGameView")]
    [InlineData("LevelGameView")]
    public void A_cascade_plays_on_either_game_screen(string scene) =>
        Assert.True(HostOptions.Parse(new[] { "--scene", scene, "--cascade" }).Cascade);

    [Fact]
    public void The_soak_probe_takes_its_minutes()
    {
        HostOptions o = HostOptions.Parse(new[] { "--probe", "soak", "30", "--data-dir", "x" });

        // Kind and number are compared as one pair, so a failure shows both. The number after the
        // probe's name lands in a property of its own for each kind: 30 in SoakMinutes here, 600
        // in ProbeFrames for the frames probe.
        Assert.Equal((ProbeKind.Soak, 30), (o.Probe, o.SoakMinutes));
        Assert.Null(o.RefusalFor(developmentBuild: false));
    }

    [Fact]
    public void The_rest_probe_takes_its_seconds_and_a_scene_in_a_release_build()
    {
        HostOptions o = HostOptions.Parse(new[] { "--probe", "rest", "20", "--scene", "UnlimitedGameView" });

        // Unlike the soak probe, which is refused together with a scene, the rest probe accepts
        // one.
        Assert.Equal((ProbeKind.Rest, 20), (o.Probe, o.RestSeconds));
        Assert.Null(o.RefusalFor(developmentBuild: false));
    }

    /// <summary>
    /// Languages are given by the names of the ELanguage members. Without the option the value is
    /// null, which keeps "not chosen" apart from a language.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--language", "English" }, ELanguage.English)]
    [InlineData(new[] { "--language", "TraditionalChinese", "--seed", "3" }, ELanguage.TraditionalChinese)]
    [InlineData(new[] { "--scene", "PopSetting", "--language", "SimplifiedChinese" }, ELanguage.SimplifiedChinese)]
    [InlineData(new[] { "--seed", "3" }, null)]
    public void A_language_is_an_option_of_play_and_of_scenes_in_every_build(string[] args, ELanguage? language)
    {
        HostOptions o = HostOptions.Parse(args);

        Assert.Equal(language, o.Language);
        // A scene without a probe is refused in a release build whatever the language, so the row
        // with --scene is asked as a development build. The rows without a scene are asked as a
        // release build, the stricter of the two.
        Assert.Null(o.RefusalFor(developmentBuild: o.Scene is not null));
    }

    [Fact]
    public void The_version_is_asked_for_with_its_own_option()
    {
        Assert.True(HostOptions.Parse(new[] { "--version" }).ShowVersion);
        Assert.False(HostOptions.Parse(new[] { "--seed", "1" }).ShowVersion);
    }

    /// <summary>
    /// Some rows sit right beside a valid form: "english" differs from a language name in its case
    /// alone, "2" is a number where a name is wanted, and 18446744073709551616 is one more than a
    /// ulong can hold. Options that are valid alone are refused here for the company they keep or
    /// lack.
    /// </summary>
    [Theory]
    [InlineData("--language")]
    [InlineData("--language", "French")]
    [InlineData("--language", "english")]
    [InlineData("--language", "2")]
    [InlineData("--language", "")]
    [InlineData("--shot", "x.png")]                            // a shot is of a scene
    [InlineData("--probe")]
    [InlineData("--probe", "fast")]
    [InlineData("--probe", "frames", "ten")]
    [InlineData("--probe", "frames", "30")]   // not more than the warm-up
    [InlineData("--windowed", "540")]
    [InlineData("--windowed", "0x960")]
    [InlineData("--sandbox-typo")]
    [InlineData("--seed")]
    [InlineData("--seed", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "18446744073709551616")]
    [InlineData("--cascade")]                                  // no game screen to play it on
    [InlineData("--scene", "PopSetting", "--cascade")]
    [InlineData("--scene", "UnlimitedGameView", "--record")]  // nothing recorded without the cascade
    [InlineData("--probe", "soak", "0")]
    [InlineData("--probe", "rest")]
    [InlineData("--probe", "rest", "0")]
    [InlineData("--probe", "soak", "30", "--scene", "HomeView")] // the soak plays the whole game
    [InlineData("--probe", "soak", "30", "--sandbox")]
    [InlineData("--data-dir", "")]
    [InlineData("--editor", "--sandbox")]                      // the editor is a window of its own
    [InlineData("--editor", "a.json", "--scene", "HomeView")]
    [InlineData("--editor", "--levels-file", "a.json")]         // the editor names its file itself
    [InlineData("--editor", "--replay", "a.jsonl")]             // a replay plays the game, not the editor
    [InlineData("--editor", "a.json", "b.json")]
    public void Bad_arguments_are_refused_with_a_reason(params string[] args)
    {
        // Assert.Throws wants exactly this type, so a FormatException or OverflowException
        // escaping from the reading of a number fails the test, and so does a type derived from
        // ArgumentException.
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }
}
