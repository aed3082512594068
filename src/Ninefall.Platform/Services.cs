using System;
using System.Collections.Generic;
using Platform.Ads;
using Platform.Assets;
using Platform.Display;
using Platform.Input;
using Platform.Tweens;

namespace Platform;

/// <summary>
/// The one place where the game reaches the platform. The host fills it at start; tests replace it
/// with <see cref="UseHeadless"/>. Nothing else in the game holds a platform service statically.
/// </summary>
public static class Services
{
    private static readonly List<Action> _resetHooks = new();

    public static BuildInfo Build { get; set; } = new();
    public static IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();
    public static IRandomSource Random { get; set; } = SeededRandom.FromClock();
    public static IClock Clock { get; set; } = new SystemClock();
    public static ILogSink Log { get; set; } = NullLogSink.Instance;
    public static IAnalyticsService Analytics { get; set; } = new MemoryAnalyticsService();
    public static IAudioService Audio { get; set; } = new SilentAudioService();
    public static IQuitService? Quit { get; set; }
    public static IPermissionService Permissions { get; set; } = new GrantingPermissionService();
    public static IAdService Ads { get; set; } = new SimulatedAdService(AdSimulationSettings.Instant);
    public static MainThreadDispatcher MainThread { get; set; } = new();
    public static AssetStore Assets { get; set; } = new(AssetStore.DefaultRootFolder, MainThread);
    public static TweenScheduler Tweens { get; set; } = new();
    public static AppLifecycle Lifecycle { get; set; } = new();
    public static InputSystem Input { get; set; } = new();
    public static FrameLoop Frame { get; set; } = FrameLoop.Create(MainThread, Input, Tweens);

    /// <summary>Measures the text nodes that have no measurer of their own; the host puts its font's here.</summary>
    public static ITextMeasurer TextMeasurer { get; set; } = new FixedWidthTextMeasurer();

    /// <summary>The canvas's size and arrangement; the host fits it to the window, a headless world starts portrait.</summary>
    public static CanvasShape Canvas { get; set; } = new();

    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>
    /// Registers an action that <see cref="UseHeadless"/> runs once the fresh services are in place:
    /// the layer above empties its own process-wide state there and adds its steps to the frame.
    /// Hooks run in registration order; registering the same action twice keeps one.
    /// </summary>
    public static void AddResetHook(Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        if (!_resetHooks.Contains(hook))
        {
            _resetHooks.Add(hook);
        }
    }

    /// <summary>
    /// Fresh headless services: in-memory preferences, a manual clock, a seeded random source,
    /// a memory log (development build on), recorded analytics and silent audio, assets from the
    /// given folder (the one beside the program by default). The reset hooks run last, so whatever
    /// the layers above keep process-wide is emptied too and each world starts clean.
    /// </summary>
    public static HeadlessServices UseHeadless(ulong seed = 1, bool developmentBuild = true, string? assetsRoot = null)
    {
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
        Ads = headless.Ads;
        MainThread = headless.MainThread;
        Assets = headless.Assets;
        Tweens = headless.Tweens;
        Lifecycle = headless.Lifecycle;
        Input = headless.Input;
        Frame = headless.Frame;
        TextMeasurer = new FixedWidthTextMeasurer();
        Canvas = new CanvasShape();
        Clipboard = new MemoryClipboard();
        foreach (Action hook in _resetHooks)
        {
            hook();
        }
        return headless;
    }
}
