using System;
using System.IO;
using Common;
using Microsoft.Xna.Framework.Graphics;
using Ninefall.Desktop.Audio;
using Ninefall.Desktop.Placeholder;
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
    public const int ExitNoDisplay = 3;
    public const int ExitAlreadyRunning = 4;
    public const int ExitNoOpenGl = 5;

    public static readonly string[] FontFiles = { "Fonts/DejaVuSans.ttf", "Fonts/DroidSansFallback-subset.ttf" };

    public static int Run(HostOptions options, DateTime processStartUtc, double mainMs)
    {
        string? noDisplay = NativeDisplayGuard.MissingDisplayReason();
        if (noDisplay is not null)
        {
            Console.Error.WriteLine($"Ninefall: cannot open a window: {noDisplay}.");
            return ExitNoDisplay;
        }

        var folder = new DataFolder(options.DataDir);
        if (!SingleInstanceLock.TryAcquire(folder, out SingleInstanceLock? instanceLock, out string? busy))
        {
            Console.Error.WriteLine("Ninefall: " + busy);
            return ExitAlreadyRunning;
        }

        using (instanceLock)
        {
            using var services = DesktopServices.Install(folder);
            NativeDisplayGuard.InstallXErrorHandler();
            var probe = new FrameProbe(processStartUtc, mainMs,
                options.Probe == ProbeKind.Frames ? options.ProbeFrames : 1, options.Probe == ProbeKind.Frames ? options.WarmupFrames : 0);
            string assetsRoot = AssetStore.DefaultRootFolder;
            string[] fonts = Array.ConvertAll(FontFiles, f => Path.Combine(assetsRoot, f));
            try
            {
                Action<Platform.Display.Node> scene = options.Sandbox
                    ? root => SandboxScene.Build(root, options.Autoplay)
                    : PlaceholderScene.Build;
                using var game = new NinefallGame(options, probe, fonts, scene);
                // Signals arrive on another thread; the exit itself happens on the main thread.
                using var signals = new TerminationSignals(() => Services.MainThread.Post(game.Exit));
                game.Run();
            }
            catch (NoSuitableGraphicsDeviceException e)
            {
                Console.Error.WriteLine($"Ninefall: cannot draw: no usable OpenGL ({e.Message}).");
                return ExitNoOpenGl;
            }
            // A window closed by the system still ends in an orderly way for the game.
            Services.Lifecycle.RaiseQuit();
            SLog.D("Game", "exited cleanly");
            if (options.Probe == ProbeKind.Startup)
            {
                Console.WriteLine(probe.StartupJson());
            }
            else if (options.Probe == ProbeKind.Frames)
            {
                Console.WriteLine(probe.FramesJson());
            }
        }
        return 0;
    }
}
