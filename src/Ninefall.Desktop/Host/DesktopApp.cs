using System;
using System.IO;
using System.Threading.Tasks;
using Common;
using GameMode.LevelGame;
using Microsoft.Xna.Framework.Graphics;
using Ninefall.Desktop.Audio;
using Ninefall.Desktop.Rendering;
using Ninefall.Desktop.Sandbox;
using Ninefall.Desktop.Storage;
using Platform;
using Platform.Assets;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Sets up the desktop's services in the order that keeps the player's data safe (the data folder
/// is locked before anything is written), runs the window, and turns start-up failures into one
/// clear line on standard error.
/// </summary>
public static class DesktopApp
{
    public const int ExitBadOption = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitAlreadyRunning = 4;
    public const int ExitNoOpenGl = 5;
    public const int ExitDataFolderUnusable = 6;

    public static readonly string[] FontFiles = { "Fonts/DejaVuSans.ttf", "Fonts/DroidSansFallback-subset.ttf" };

    public static int Run(HostOptions options, DateTime processStartUtc, double mainMs)
    {
        if (options.Scene == "list")
        {
            foreach (SceneEntry entry in SceneCatalogue.All)
            {
                Console.WriteLine($"{entry.Name,-22} {entry.Description}");
            }
            return 0;
        }
        if (options.Scene is { } wanted && SceneCatalogue.Find(wanted) is null)
        {
            Console.Error.WriteLine($"Ninefall: no scene '{wanted}'; '--scene list' lists them");
            return ExitBadOption;
        }
        // Found before a window opens, not after the scene has been drawn.
        if (options.ShotFile is { } shotFile && ShotFile.Problem(shotFile) is { } shotProblem)
        {
            Console.Error.WriteLine("Ninefall: " + ShotFile.Refusal(shotFile, shotProblem));
            return ExitBadOption;
        }
        // A designer's level file is checked before anything starts: a start with levels that cannot
        // be played would only show the shipped ones and hide the mistake.
        if (options.LevelsFile is { } levelsFile)
        {
            LevelFileRead read = LevelFileReader.Read(levelsFile);
            if (!read.IsGood)
            {
                Console.Error.WriteLine($"Ninefall: --levels-file {levelsFile} cannot be played: {read.Problem}");
                return ExitBadOption;
            }
            LevelConfigLoader.OutsideFile = Path.GetFullPath(levelsFile);
        }
        // A replay that cannot be played is known before the window: the start is refused with the reason.
        ReplayFile? replay = null;
        if (options.Replay is { } replayFile)
        {
            if (ReplayFileProblem(replayFile, out replay) is { } replayProblem)
            {
                Console.Error.WriteLine($"Ninefall: --replay {replayFile} cannot be played: {replayProblem}");
                return ExitBadOption;
            }
        }
        if (options.Editor)
        {
            string? editorFile = EditorFile.Resolve(options.EditorFile, Environment.CurrentDirectory, AppContext.BaseDirectory, out string? editorProblem);
            if (editorFile is null)
            {
                Console.Error.WriteLine($"Ninefall: --editor {options.EditorFile ?? EditorFile.ShippedPath} cannot be edited: {editorProblem}");
                return ExitBadOption;
            }
            options.EditorPath = editorFile;
        }
        StartupWarmup.Begin();
        // The pictures decode on worker threads while the window and the graphics device are made.
        var pictures = PicturePreload.Start(Path.Combine(AssetStore.DefaultRootFolder, "Textures"));
        string? noDisplay = NativeDisplayGuard.MissingDisplayReason();
        if (noDisplay is not null)
        {
            Console.Error.WriteLine($"Ninefall: cannot open a window: {noDisplay}.");
            return ExitNoDisplay;
        }

        if (!DataFolderGate.TryOpen(options.DataDir, Environment.GetEnvironmentVariable,
            out DataFolder? folder, out SingleInstanceLock? instanceLock, out StartRefusal? refusal))
        {
            Console.Error.WriteLine("Ninefall: " + refusal.Message);
            return refusal.ExitCode;
        }

        // Only once the folder is ours: another copy of the game may be recording into it.
        JitProfile.Start(folder);
        using (instanceLock)
        {
            // The services (the preferences' first read above all) are set up on a worker while the
            // main thread starts SDL; the window waits for them before it reads anything of theirs.
            Task<DesktopServices> installing = Task.Run(() => DesktopServices.Install(folder, options.Ads, options.Seed));
            try
            {
                return RunWindow(options, processStartUtc, mainMs, pictures, installing, replay);
            }
            finally
            {
                DisposeWhenInstalled(installing);
            }
        }
    }

    /// <summary>Why the replay cannot be played (missing, a folder, unreadable, or a file the reader refuses), or null with the file read.</summary>
    private static string? ReplayFileProblem(string path, out ReplayFile? file)
    {
        file = null;
        if (Directory.Exists(path))
        {
            return "it is a folder";
        }
        if (!File.Exists(path))
        {
            return "no such file";
        }
        try
        {
            file = ReplayReader.ReadFile(path);
            return null;
        }
        catch (ReplayFileException e)
        {
            // The reader's message starts with the file's name, which the line has already given.
            string name = Path.GetFileName(path);
            return e.Message.StartsWith(name, StringComparison.Ordinal) ? e.Message[name.Length..].TrimStart(':', ' ') : e.Message;
        }
    }

    private static int RunWindow(HostOptions options, DateTime processStartUtc, double mainMs, PicturePreload pictures, Task installing, ReplayFile? replay)
    {
        NativeDisplayGuard.InstallXErrorHandler();
        DesktopIdentity.Apply();
        var probe = new FrameProbe(processStartUtc, mainMs,
            options.Probe == ProbeKind.Frames ? options.ProbeFrames : 1, options.Probe == ProbeKind.Frames ? options.WarmupFrames : 0);
        string assetsRoot = AssetStore.DefaultRootFolder;
        string[] fonts = Array.ConvertAll(FontFiles, f => Path.Combine(assetsRoot, f));
        var scene = new HostScene(options) { Replay = replay };
        RestProbe? rest = options.Probe == ProbeKind.Rest ? new RestProbe(options.RestSeconds) : null;
        string? shotFailure;
        try
        {
            using var game = new NinefallGame(options, probe, fonts, pictures, installing, scene.Build)
            {
                SceneReady = scene.Ready,
                AtRest = scene.AtRest,
                Soak = scene.Soak,
                Rest = rest,
            };
            // The game's singletons are made on the main thread, once the services are there.
            Ad.AdManager.Instance.UseServiceInDevelopmentBuilds = options.AdsInDevelopmentBuilds;
            if (options.ShotFile is { } shot)
            {
                game.ShootWhenSettled(() => scene.Browser?.IsSettled == true, shot);
            }
            // Signals arrive on another thread; the exit itself happens on the main thread.
            using var signals = new TerminationSignals(() => Services.MainThread.Post(game.Exit));
            game.Run();
            shotFailure = game.ShotFailure;
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Console.Error.WriteLine($"Ninefall: cannot draw: no usable OpenGL ({e.Message}).");
            return ExitNoOpenGl;
        }
        // A window closed by the system still ends in an orderly way for the game.
        Services.Lifecycle.RaiseQuit();
        SLog.D("Game", "exited cleanly");
        if (shotFailure is not null)
        {
            Console.Error.WriteLine("Ninefall: " + ShotFile.Refusal(options.ShotFile!, shotFailure));
            return ExitBadOption;
        }
        if (options.Probe == ProbeKind.Startup)
        {
            Console.WriteLine(probe.StartupJson());
        }
        else if (options.Probe == ProbeKind.Frames)
        {
            Console.WriteLine(probe.FramesJson());
        }
        else if (rest is not null)
        {
            Console.WriteLine(rest.Json());
        }
        else if (scene.Soak is { } soak)
        {
            Console.WriteLine(soak.Json());
        }
        return 0;
    }

    // A failed set-up has already been reported where the window waited for it.
    private static void DisposeWhenInstalled(Task<DesktopServices> installing)
    {
        try
        {
            installing.Wait();
        }
        catch (AggregateException)
        {
            return;
        }
        installing.Result.Dispose();
    }
}
