/*
 * Reads the command line into one settings object and refuses options that do not go together.
 * Parse walks the arguments from left to right, passes values through small converters that check
 * them, and tests the combinations only after the last argument, so an option may come before or
 * after the one it depends on. RefusalFor is a separate step on the parsed object, because Parse
 * knows nothing of the kind of build. HostScene picks what to show from the result; for the editor
 * it goes by EditorPath, which Parse leaves null and which has to be set before the scene is
 * built.
 */
using System;
using System.Globalization;
using Platform.Ads;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The host's command line: probes for measuring, a data folder for profiles and tests, and the
/// designers' board sandbox of development builds.
/// </summary>
public sealed class HostOptions
{
    // The game screens a cascade plays on, by the names the scene browser knows them by.
    private static readonly string EndlessScene = UI.ViewTemplates.NameOf(typeof(EndlessGameView));
    /// <summary>
    /// Worked out by a call when the type is initialised, so it cannot be a const. Parse compares
    /// Scene with it by exact, case-sensitive equality and prints it in the message, so both follow
    /// the name NameOf gives.
    /// </summary>
    private static readonly string LevelScene = UI.ViewTemplates.NameOf(typeof(LevelGameView));

    /// <summary>
    /// The defaults in this text are typed by hand: 60 warm-up frames and 540x960 repeat the
    /// initialisers of WarmupFrames, WindowWidth and WindowHeight, so change both places together.
    /// </summary>
    public const string Usage =
        "usage: Ninefall.Desktop [--probe startup | --probe frames N [--warmup W] | --probe rest SECONDS | --probe soak MINUTES] [--data-dir DIR] [--windowed WxH] [--seed N]\n" +
        "                        [--language L] [--levels-file FILE] [--replay FILE] [--sandbox [--autoplay]] [--editor [FILE]] [--scene NAME [--shot FILE.png] [--cascade [--record]]] [advertisement options]\n" +
        "       Ninefall.Desktop --version\n" +
        "  --probe startup      print the milliseconds from process start to the first presented frame of the home screen\n" +
        "                       (or of the settled scene), then exit\n" +
        "  --probe frames N     run N frames as fast as possible once the screen is at rest and print per-frame figures as one JSON line\n" +
        "  --warmup W           with --probe frames: leave the first W of them out of the figures (default 60)\n" +
        "  --probe rest SECONDS once the screen is at rest, count its CPU time, frames and presents for SECONDS and\n" +
        "                       print them as one JSON line\n" +
        "  --probe soak MINUTES let a bot play endless mode through the screens for MINUTES, sample the memory each minute,\n" +
        "                       print one JSON line; give it a --data-dir of its own\n" +
        "  --data-dir DIR       keep preferences, logs and analytics in DIR (default: the player's data folder)\n" +
        "  --windowed WxH       open the window at this size (default 540x960)\n" +
        "  --seed N             seed the game's random source (rows, colours, challenges) so a run can be played again\n" +
        "  --sandbox            development builds: a bare board to play and to try special blocks on\n" +
        "  --autoplay           with --sandbox: drop every row as dealt and start again after a game over (to probe play)\n" +
        "  --editor [FILE]      development builds: edit the levels of FILE in the window, play them and save them (default:\n" +
        "                       the repository's assets/Config/level_config.json, found from the current folder upwards)\n" +
        "  --scene NAME         open one view or popup over fixture data ('--scene list' lists them); release builds\n" +
        "                       only with --probe\n" +
        "  --language L         speak SimplifiedChinese, TraditionalChinese or English for this run (the choice in the\n" +
        "                       game's language popup is kept as it is)\n" +
        "  --levels-file FILE   play the levels of FILE instead of the shipped ones (development builds read it again\n" +
        "                       when it changes; the level in play goes on, the next one uses the new file)\n" +
        "  --replay FILE        open the replay FILE (a game recorded in replays/ of the data folder) and play it again\n" +
        "  --version            print the version and exit\n" +
        "  --shot FILE.png      with --scene: write the first settled frame to FILE.png and exit\n" +
        "  --cascade            with --scene UnlimitedGameView or LevelGameView: play a three-pass cascade again and again\n" +
        "  --record             with --cascade: record the cascade's rounds as a replay in a temporary folder, as play does\n" +
        "advertisements (simulated on the desktop):\n" +
        "  --ad-fill RATE       share of loads that bring an advertisement, 0 to 1 (default 1)\n" +
        "  --ad-delay SECONDS   how long a load takes (default 0.4)\n" +
        "  --ad-fail KIND       none, load-error, timeout or show-failure (default none)\n" +
        "  --ad-seconds S       how long a rewarded advertisement runs before it can be closed (default 5)\n" +
        "  --ads-in-debug       development builds: rewarded requests use the simulated service instead of answering at once";

    /// <summary>The line after a bad option's reason: where the whole usage is.</summary>
    public const string HelpHint = "'Ninefall.Desktop --help' lists the options";

    /// <summary>
    /// Tells which of the counts below applies. A second --probe replaces the kind but leaves the
    /// earlier count: "--probe soak 5 --probe frames 100" ends as Frames with SoakMinutes still 5,
    /// so check the kind before using a count.
    /// </summary>
    public ProbeKind Probe { get; private set; }
    /// <summary>
    /// Counts the warm-up too: 300 frames with the default warm-up of 60 leave 240 for the figures.
    /// It stays 0 unless the frames probe was asked for.
    /// </summary>
    public int ProbeFrames { get; private set; }

    /// <summary>How long the rest probe counts, in seconds.</summary>
    public int RestSeconds { get; private set; }

    /// <summary>How long the soak probe's bot plays.</summary>
    public int SoakMinutes { get; private set; }
    /// <summary>
    /// At least 1, since --warmup goes through PositiveInt. It is weighed against ProbeFrames only
    /// for the frames probe; with another probe it is accepted and has no part in the checks.
    /// </summary>
    public int WarmupFrames { get; private set; } = 60;
    /// <summary>
    /// Null when the option was not given, and never empty after Parse, which refuses an empty
    /// name.
    /// </summary>
    public string? DataDir { get; private set; }
    /// <summary>
    /// Width and height are set together from one --windowed value, so they hold either the default
    /// pair or the given pair.
    /// </summary>
    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;

    /// <summary>The size came from the command line, so the size kept from the last run is not used.</summary>
    public bool WindowSizeGiven { get; private set; }
    /// <summary>
    /// Setting this does not end parsing: the arguments after it are still read, and a bad one
    /// still throws.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>
    /// Like ShowHelp, a mere flag: the remaining arguments and the combination checks still apply.
    /// </summary>
    public bool ShowVersion { get; private set; }

    /// <summary>The seed of the game's random source; null seeds it from the clock.</summary>
    public ulong? Seed { get; private set; }

    /// <summary>Open the level editor instead of the home screen.</summary>
    public bool Editor { get; private set; }

    /// <summary>The level file the editor was given; null for the shipped one.</summary>
    public string? EditorFile { get; private set; }

    /// <summary>The editor's file as found before the window opens.</summary>
    public string? EditorPath { get; set; }

    /// <summary>Show the designers' board sandbox instead of the game.</summary>
    public bool Sandbox { get; private set; }

    /// <summary>The view the scene browser opens, or "list"; null plays the game.</summary>
    public string? Scene { get; private set; }

    /// <summary>The language this run speaks, whatever is stored; null leaves the choice to the game.</summary>
    public ELanguage? Language { get; private set; }

    /// <summary>
    /// Not null only together with Scene, which Parse makes sure of.
    /// </summary>
    public string? ShotFile { get; private set; }

    /// <summary>A level file of the player's own, read in place of the shipped one; null plays the shipped levels.</summary>
    public string? LevelsFile { get; private set; }

    /// <summary>A replay to play again as the game starts.</summary>
    public string? Replay { get; private set; }

    /// <summary>
    /// Each --ad option replaces this with a copy that differs in one value, so "--ad-fill 0.5
    /// --ad-delay 2" keeps both and leaves the other settings at their defaults.
    /// </summary>
    public AdSimulationSettings Ads { get; private set; } = new();

    /// <summary>
    /// Can be true in a release build's options as well, since Parse accepts it anywhere;
    /// RefusalFor is what turns it down there.
    /// </summary>
    public bool AdsInDevelopmentBuilds { get; private set; }

    /// <summary>Play the fixture's three-pass cascade again and again on the scene's game screen.</summary>
    public bool Cascade { get; private set; }

    /// <summary>Record the cascade's rounds as play records a game, to measure what recording costs.</summary>
    public bool Record { get; private set; }

    /// <summary>Let the sandbox play by itself, so that a frame probe measures play.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>
    /// Returns a complete set of options or throws ArgumentException with a message for the user; a
    /// half-filled object never gets out. When an option with a value is repeated, the last one
    /// wins.
    /// </summary>
    public static HostOptions Parse(string[] args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i on to the value it returns, so the loop does not meet that value as an
            // option. At the end of the array i stays put and the message names the word that
            // lacks a value: "--probe frames" with nothing after it reports "frames needs a
            // value". The next argument is taken whatever it looks like, so "--seed --sandbox"
            // fails as a bad seed.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            // Matching is exact and case-sensitive, and a value must be an argument of its own:
            // "--seed=5" ends in the default case.
            switch (args[i])
            {
                case "-h":
                case "--help":
                    o.ShowHelp = true;
                    break;
                case "--version":
                    o.ShowVersion = true;
                    break;
                case "--probe":
                    // Three of the four kinds call Value a second time for their number, so
                    // "--probe frames 300" uses up three arguments and "--probe startup" two.
                    string kind = Value();
                    if (kind == "startup")
                    {
                        o.Probe = ProbeKind.Startup;
                    }
                    else if (kind == "soak")
                    {
                        o.Probe = ProbeKind.Soak;
                        o.SoakMinutes = PositiveInt(Value(), "--probe soak");
                    }
                    else if (kind == "rest")
                    {
                        o.Probe = ProbeKind.Rest;
                        o.RestSeconds = PositiveInt(Value(), "--probe rest");
                    }
                    else if (kind == "frames")
                    {
                        o.Probe = ProbeKind.Frames;
                        o.ProbeFrames = PositiveInt(Value(), "--probe frames");
                    }
                    else
                    {
                        throw new ArgumentException($"--probe takes 'startup', 'frames N', 'rest SECONDS' or 'soak MINUTES', not '{kind}'");
                    }
                    break;
                case "--warmup":
                    o.WarmupFrames = PositiveInt(Value(), "--warmup");
                    break;
                case "--sandbox":
                    o.Sandbox = true;
                    break;
                case "--editor":
                    o.Editor = true;
                    // The file is optional: a next argument that is not an option names it.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith('-'))
                    {
                        // Steps over the file as Value does; otherwise the next turn of the loop
                        // would refuse it as an unknown argument. With "--editor --seed 5" nothing
                        // is taken and EditorFile stays null.
                        o.EditorFile = args[++i];
                    }
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--cascade":
                    o.Cascade = true;
                    break;
                case "--record":
                    o.Record = true;
                    break;
                case "--data-dir":
                    // An empty folder name would quietly fall back on the player's own folder.
                    string dataDir = Value();
                    o.DataDir = dataDir.Length > 0 ? dataDir : throw new ArgumentException("--data-dir needs a folder, got an empty value");
                    break;
                case "--seed":
                    o.Seed = SeedOf(Value());
                    break;
                case "--scene":
                    o.Scene = Value();
                    break;
                case "--language":
                    o.Language = LanguageOf(Value());
                    break;
                case "--shot":
                    o.ShotFile = Value();
                    break;
                case "--levels-file":
                    o.LevelsFile = Value();
                    break;
                case "--replay":
                    string replay = Value();
                    o.Replay = replay.Length > 0 ? replay : throw new ArgumentException("--replay needs a file, got an empty value");
                    break;
                case "--ad-fill":
                    o.Ads = o.Ads with { FillRate = Fraction(Value(), "--ad-fill") };
                    break;
                case "--ad-delay":
                    o.Ads = o.Ads with { LoadDelaySeconds = Seconds(Value(), "--ad-delay") };
                    break;
                case "--ad-seconds":
                    o.Ads = o.Ads with { RewardSeconds = Seconds(Value(), "--ad-seconds") };
                    break;
                case "--ad-fail":
                    o.Ads = o.Ads with { Failure = FailureKind(Value()) };
                    break;
                case "--ads-in-debug":
                    o.AdsInDevelopmentBuilds = true;
                    break;
                case "--windowed":
                    // Only a small x separates: "800x600" gives two parts, while "800", "800X600"
                    // and "1x2x3" give one, one and three and are refused. "x600" gives two parts,
                    // but PositiveInt rejects the empty first one.
                    string[] parts = Value().Split('x');
                    if (parts.Length != 2)
                    {
                        throw new ArgumentException("--windowed takes WxH, for example 540x960");
                    }
                    o.WindowWidth = PositiveInt(parts[0], "--windowed width");
                    o.WindowHeight = PositiveInt(parts[1], "--windowed height");
                    o.WindowSizeGiven = true;
                    break;
                default:
                    // Stray words land here too, such as a second file name after --editor.
                    throw new ArgumentException($"unknown argument '{args[i]}'");
            }
        }
        // From here on the options are checked against each other. This has to wait for the end of
        // the loop: in "--autoplay --sandbox" Sandbox is still false when --autoplay is read.
        if (o.Autoplay && !o.Sandbox)
        {
            throw new ArgumentException("--autoplay plays the sandbox; give --sandbox with it");
        }
        // At least one frame must be left to measure: with the default warm-up, 60 frames are
        // refused and 61 leave one. The other probes have no frame count to compare.
        if (o.Probe == ProbeKind.Frames && o.ProbeFrames <= o.WarmupFrames)
        {
            throw new ArgumentException($"--probe frames needs more than the {o.WarmupFrames} warm-up frames");
        }
        if (o.ShotFile is not null && o.Scene is null)
        {
            throw new ArgumentException("--shot goes with --scene");
        }
        // A missing --scene fails here as well, since null equals neither name, and so does
        // "--scene list".
        if (o.Cascade && o.Scene != EndlessScene && o.Scene != LevelScene)
        {
            throw new ArgumentException($"--cascade plays on a game screen; give --scene {EndlessScene} or --scene {LevelScene} with it");
        }
        // Cascade has passed its own check by now, so Record also implies one of the two game
        // screens.
        if (o.Record && !o.Cascade)
        {
            throw new ArgumentException("--record records the cascade; give --cascade with it");
        }
        // Soak with --editor is caught by the editor's check further down.
        if (o.Probe == ProbeKind.Soak && (o.Scene is not null || o.Sandbox))
        {
            throw new ArgumentException("--probe soak plays the whole game; it goes with neither --scene nor --sandbox");
        }
        if (o.Sandbox && o.Scene is not null)
        {
            throw new ArgumentException("--sandbox and --scene cannot be used together");
        }
        if (o.Replay is not null && (o.Sandbox || o.Scene is not null || o.Probe == ProbeKind.Soak))
        {
            throw new ArgumentException("--replay plays the game's own screens; it goes with neither --sandbox, --scene nor --probe soak");
        }
        // The startup, frames and rest probes are not in this list, so they may be combined with
        // the editor.
        if (o.Editor && (o.Sandbox || o.Scene is not null || o.Replay is not null || o.Probe == ProbeKind.Soak || o.LevelsFile is not null))
        {
            throw new ArgumentException("--editor goes with none of --sandbox, --scene, --replay, --probe soak and --levels-file");
        }
        return o;
    }

    /// <summary>Why a build of this kind must not start with these options, or null when it may.</summary>
    public string? RefusalFor(bool developmentBuild)
    {
        // A development build may start with whatever Parse let through. For a release build the
        // tests run in order and only the first refusal is returned: --sandbox with --ads-in-debug
        // reports --sandbox.
        if (developmentBuild)
        {
            return null;
        }
        if (Sandbox)
        {
            return "--sandbox is a development-build option; run a Debug build (dotnet run --project src/Ninefall.Desktop -- --sandbox)";
        }
        if (Editor)
        {
            return "--editor is a development-build option; run a Debug build (dotnet run --project src/Ninefall.Desktop -- --editor)";
        }
        // A release build opens a scene only to measure it.
        if (Scene is not null && Probe == ProbeKind.None)
        {
            return "--scene is a development-build option, or goes with --probe; run a Debug build (dotnet run --project src/Ninefall.Desktop -- --scene list)";
        }
        return AdsInDevelopmentBuilds ? "--ads-in-debug is a development-build option; a release build always uses the service" : null;
    }

    /// <summary>
    /// Both ends count, so 0 and 1 are accepted. The invariant culture makes "0.5" read the same on
    /// every machine, and "0,5" is refused. "NaN" parses as a number but fails both comparisons, so
    /// it is refused too.
    /// </summary>
    private static double Fraction(string s, string name) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= 0d && v <= 1d
            ? v
            : throw new ArgumentException($"{name} needs a number from 0 to 1, got '{s}'");

    /// <summary>
    /// Works as Fraction does, with 600 seconds as the upper end; 0 is accepted, and infinity fails
    /// the upper comparison.
    /// </summary>
    private static double Seconds(string s, string name) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= 0d && v <= 600d
            ? v
            : throw new ArgumentException($"{name} needs seconds from 0 to 600, got '{s}'");

    /// <summary>
    /// Case counts: "Timeout" is refused, "timeout" is taken.
    /// </summary>
    private static AdFailureKind FailureKind(string s) => s switch
    {
        "none" => AdFailureKind.None,
        "load-error" => AdFailureKind.LoadError,
        "timeout" => AdFailureKind.Timeout,
        "show-failure" => AdFailureKind.ShowFailure,
        _ => throw new ArgumentException($"--ad-fail takes none, load-error, timeout or show-failure, not '{s}'"),
    };

    // Only the names the stored choice uses, in their own case, as the language popup stores them.
    private static ELanguage LanguageOf(string s) =>
        Array.Exists(Enum.GetNames<ELanguage>(), n => n == s)
            ? Enum.Parse<ELanguage>(s)
            : throw new ArgumentException($"--language takes SimplifiedChinese, TraditionalChinese or English, not '{s}'");

    /// <summary>
    /// NumberStyles.None lets in digits only, so "-1", "+5" and " 5" are refused, as is a number
    /// too large for 64 bits. 0 is a seed like any other and differs from null, which means none
    /// was given.
    /// </summary>
    private static ulong SeedOf(string s) =>
        ulong.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out ulong v)
            ? v
            : throw new ArgumentException($"--seed needs a whole number from 0 to {ulong.MaxValue}, got '{s}'");

    /// <summary>
    /// Zero and negative numbers fail the comparison, and a number beyond int.MaxValue fails to
    /// parse; they share one message. Surrounding spaces and a leading plus are accepted, so "+5"
    /// gives 5.
    /// </summary>
    private static int PositiveInt(string s, string name) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v > 0
            ? v
            : throw new ArgumentException($"{name} needs a positive integer, got '{s}'");
}

public enum ProbeKind
{
    /// <summary>
    /// Has to keep the value 0: Parse never assigns it, so options without --probe hold it only as
    /// the enum's default, and RefusalFor relies on that to refuse a plain --scene.
    /// </summary>
    None,
    Startup,
    Frames,
    Rest,
    Soak,
}
