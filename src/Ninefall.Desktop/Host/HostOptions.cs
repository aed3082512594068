using System;
using System.Globalization;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The host's command line: probes for measuring, a data folder for profiles and tests, and the
/// designers' board sandbox of development builds.
/// </summary>
public sealed class HostOptions
{
    public const string Usage =
        "usage: Ninefall.Desktop [--probe startup | --probe frames N] [--data-dir DIR] [--windowed WxH] [--sandbox [--autoplay]]\n" +
        "  --probe startup   print the milliseconds from process start to the first presented frame, then exit\n" +
        "  --probe frames N  run N frames as fast as possible and print per-frame figures as one JSON line\n" +
        "  --data-dir DIR    keep preferences, logs and analytics in DIR (default: the player's data folder)\n" +
        "  --windowed WxH    open the window at this size (default 540x960)\n" +
        "  --sandbox         development builds: a bare board to play and to try special blocks on\n" +
        "  --autoplay        with --sandbox: drop every row as dealt and start again after a game over (to probe play)";

    public ProbeKind Probe { get; private set; }
    public int ProbeFrames { get; private set; }
    public int WarmupFrames { get; private set; } = 60;
    public string? DataDir { get; private set; }
    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;
    public bool ShowHelp { get; private set; }

    /// <summary>Show the designers' board sandbox instead of the game.</summary>
    public bool Sandbox { get; private set; }

    /// <summary>Let the sandbox play by itself, so that a frame probe measures play.</summary>
    public bool Autoplay { get; private set; }

    public static HostOptions Parse(string[] args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "-h":
                case "--help":
                    o.ShowHelp = true;
                    break;
                case "--probe":
                    string kind = Value();
                    if (kind == "startup")
                    {
                        o.Probe = ProbeKind.Startup;
                    }
                    else if (kind == "frames")
                    {
                        o.Probe = ProbeKind.Frames;
                        o.ProbeFrames = PositiveInt(Value(), "--probe frames");
                    }
                    else
                    {
                        throw new ArgumentException($"--probe takes 'startup' or 'frames N', not '{kind}'");
                    }
                    break;
                case "--warmup":
                    o.WarmupFrames = PositiveInt(Value(), "--warmup");
                    break;
                case "--sandbox":
                    o.Sandbox = true;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--data-dir":
                    o.DataDir = Value();
                    break;
                case "--windowed":
                    string[] parts = Value().Split('x');
                    if (parts.Length != 2)
                    {
                        throw new ArgumentException("--windowed takes WxH, for example 540x960");
                    }
                    o.WindowWidth = PositiveInt(parts[0], "--windowed width");
                    o.WindowHeight = PositiveInt(parts[1], "--windowed height");
                    break;
                default:
                    throw new ArgumentException($"unknown argument '{args[i]}'");
            }
        }
        if (o.Autoplay && !o.Sandbox)
        {
            throw new ArgumentException("--autoplay plays the sandbox; give --sandbox with it");
        }
        if (o.Probe == ProbeKind.Frames && o.ProbeFrames <= o.WarmupFrames)
        {
            throw new ArgumentException($"--probe frames needs more than the {o.WarmupFrames} warm-up frames");
        }
        return o;
    }

    /// <summary>Why a build of this kind must not start with these options, or null when it may.</summary>
    public string? RefusalFor(bool developmentBuild) =>
        Sandbox && !developmentBuild
            ? "--sandbox is a development-build option; run a Debug build (dotnet run --project src/Ninefall.Desktop -- --sandbox)"
            : null;

    private static int PositiveInt(string s, string name) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v > 0
            ? v
            : throw new ArgumentException($"{name} needs a positive integer, got '{s}'");
}

public enum ProbeKind
{
    None,
    Startup,
    Frames,
}
