using System;
using Common;
using Ninefall.Desktop.Audio;
using Ninefall.Desktop.Storage;
using Platform;
using Platform.Ads;
using Platform.Assets;
using Platform.Input;
using Platform.Tweens;

namespace Ninefall.Desktop.Host;

/// <summary>The desktop's implementations of the platform services, installed into <see cref="Services"/>.</summary>
public sealed class DesktopServices : IDisposable
{
    private readonly FileLogSink? _logSink;
    private readonly JsonLinesAnalyticsService _analytics;
    private readonly MonoGameAudioService _audio;

    private DesktopServices(FileLogSink? logSink, JsonLinesAnalyticsService analytics, MonoGameAudioService audio)
    {
        _logSink = logSink;
        _analytics = analytics;
        _audio = audio;
    }

#if DEBUG
    public const bool IsDevelopmentBuild = true;
#else
    public const bool IsDevelopmentBuild = false;
#endif

    /// <summary>The version text the splash shows and <c>--version</c> prints.</summary>
    public static string Version => typeof(DesktopServices).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static DesktopServices Install(DataFolder folder, AdSimulationSettings? ads = null, ulong? seed = null)
    {
        var clock = new SystemClock();
        FileLogSink? logSink = IsDevelopmentBuild ? new FileLogSink(folder, clock) : null;
        ILogSink log = logSink is null ? NullLogSink.Instance : logSink;
        Services.Build = new BuildInfo
        {
            IsDevelopmentBuild = IsDevelopmentBuild,
            Version = Version,
            DataFolder = folder.Path,
        };
        Services.Clock = clock;
        Services.Log = log;
        Services.Random = seed is { } fixedSeed ? new SeededRandom(fixedSeed) : SeededRandom.FromClock();
        // The log speaks in development builds only; a recovery is worth one line in every build.
        Services.Preferences = new FilePreferenceStore(folder, log, clock, IsDevelopmentBuild ? null : notice => TellRecovered(folder, notice));
        var analytics = new JsonLinesAnalyticsService(folder, clock, log);
        Services.Analytics = analytics;
        var audio = new MonoGameAudioService(log);
        Services.Audio = audio;
        Services.Permissions = new GrantingPermissionService();
        Services.Clipboard = new SdlClipboard();
        Services.Ads = new SimulatedAdService(ads ?? new AdSimulationSettings());
        Services.MainThread = new MainThreadDispatcher();
        Services.Assets = new AssetStore(AssetStore.DefaultRootFolder, Services.MainThread);
        Services.Tweens = new TweenScheduler();
        Services.Lifecycle = new AppLifecycle();
        Services.Input = new InputSystem();
        Services.Frame = FrameLoop.Create(Services.MainThread, Services.Input, Services.Tweens);
        Services.Frame.Add(FramePhase.Timers, TimerManager.Instance);
        var replays = new ReplayFolder(folder, clock);
        replays.Prune();
        ReplayRecorder.Current = new ReplayRecorder(replays.Open);
        StoredReplays.Folder = replays.Path;
        ReplayPreferenceStore.KeepPlayers(WindowSizeMemory.WidthKey, WindowSizeMemory.HeightKey, FullScreenMemory.Key);
        Services.Lifecycle.Quitting += () => ReplayRecorder.Current?.EndRunning(ReplayFormat.EndQuit);
        SLog.D("Game", $"data folder {folder.Path}");
        return new DesktopServices(logSink, analytics, audio);
    }

    private static void TellRecovered(DataFolder folder, DataRecoveryNotice notice) =>
        Console.Error.WriteLine(
            $"Ninefall: the saved preferences in {folder.Path} were damaged; {notice.RecoveredEntries} entries were recovered; " +
            $"the damaged copy is kept as {notice.DamagedCopyName}");

    public void Dispose()
    {
        _audio.Dispose();
        _analytics.Dispose();
        _logSink?.Dispose();
    }
}
