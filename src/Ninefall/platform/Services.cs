using Platform.Assets;
using Platform.Input;
using Platform.Tweens;

namespace Platform;

/// <summary>
/// The one place where the game reaches the platform. The host fills it at start; tests replace it
/// with <see cref="UseHeadless"/>. Nothing else in the game holds a platform service statically.
/// </summary>
public static class Services
{
    public static BuildInfo Build { get; set; } = new();
    public static IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();
    public static IRandomSource Random { get; set; } = SeededRandom.FromClock();
    public static IClock Clock { get; set; } = new SystemClock();
    public static ILogSink Log { get; set; } = NullLogSink.Instance;
    public static IAnalyticsService Analytics { get; set; } = new MemoryAnalyticsService();
    public static IAudioService Audio { get; set; } = new SilentAudioService();
    public static IQuitService? Quit { get; set; }
    public static IPermissionService Permissions { get; set; } = new GrantingPermissionService();
    public static MainThreadDispatcher MainThread { get; set; } = new();
    public static AssetStore Assets { get; set; } = new(AssetStore.DefaultRootFolder, MainThread);
    public static TweenScheduler Tweens { get; set; } = new();
    public static AppLifecycle Lifecycle { get; set; } = new();
    public static InputSystem Input { get; set; } = new();
    public static FrameLoop Frame { get; set; } = new(MainThread) { Input = Input, Timers = TimerManager.Instance, Tweens = Tweens };

    /// <summary>
    /// Fresh headless services: in-memory preferences, a manual clock, a seeded random source,
    /// a memory log (development build on), recorded analytics and silent audio, assets from the
    /// given folder (the one beside the program by default). The game's own process-wide state
    /// (event listeners, cached assets, managers) is emptied too, so each world starts clean.
    /// </summary>
    public static HeadlessServices UseHeadless(ulong seed = 1, bool developmentBuild = true, string? assetsRoot = null)
    {
        Common.CoreStatics.Reset();
        var headless = new HeadlessServices(seed, developmentBuild, assetsRoot);
        Build = headless.Build;
        Preferences = headless.Preferences;
        Random = headless.Random;
        Clock = headless.Clock;
        Log = headless.Log;
        Analytics = headless.Analytics;
        Audio = headless.Audio;
        Quit = headless.Quit;
        Permissions = new GrantingPermissionService();
        MainThread = headless.MainThread;
        Assets = headless.Assets;
        Tweens = headless.Tweens;
        Lifecycle = headless.Lifecycle;
        Input = headless.Input;
        Frame = headless.Frame;
        return headless;
    }
}
