using System;
using Platform.Ads;
using Platform.Assets;
using Platform.Input;
using Platform.Tweens;

namespace Platform;

/// <summary>The services of a headless run, kept typed so that tests can reach the fakes.</summary>
public sealed class HeadlessServices
{
    public HeadlessServices(ulong seed, bool developmentBuild, string? assetsRoot = null)
    {
        Build = new BuildInfo { IsDevelopmentBuild = developmentBuild };
        Random = new SeededRandom(seed);
        Assets = new AssetStore(assetsRoot ?? AssetStore.DefaultRootFolder, MainThread);
        Frame = FrameLoop.Create(MainThread, Input, Tweens);
        Ads = new SimulatedAdService(AdSimulationSettings.Instant, Time);
    }

    public BuildInfo Build { get; }
    public MemoryPreferenceStore Preferences { get; } = new();
    public SeededRandom Random { get; }
    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
    public MemoryLogSink Log { get; } = new();
    public MemoryAnalyticsService Analytics { get; } = new();
    public SilentAudioService Audio { get; } = new();
    public RecordingQuitService Quit { get; } = new();
    public MemoryClipboard Clipboard { get; } = new();

    /// <summary>
    /// The time the services wait on (the advertisements' delays), stepped with the frames: what
    /// waits, waits in game time. Apart from <see cref="Clock"/>, so that moving the wall clock
    /// (a day away, say) answers no advertisement.
    /// </summary>
    public SteppedTimeProvider Time { get; } = new(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Answers at once and always fills, unless <see cref="UseAds"/> set other answers.</summary>
    public SimulatedAdService Ads { get; private set; }

    /// <summary>Puts a service with these settings in place, here and in <see cref="Services.Ads"/>.</summary>
    public SimulatedAdService UseAds(AdSimulationSettings settings)
    {
        Ads = new SimulatedAdService(settings, Time);
        Services.Ads = Ads;
        return Ads;
    }
    public MainThreadDispatcher MainThread { get; } = new();
    public AssetStore Assets { get; }
    public TweenScheduler Tweens { get; } = new();
    public AppLifecycle Lifecycle { get; } = new();
    public InputSystem Input { get; } = new();
    public FrameLoop Frame { get; }

    private static readonly TimeSpan WorkerWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Runs frames of a fixed length, the clock and the services' time following the frame time.
    /// Before each frame it waits for the asset store's file reads, so a load started before frame n
    /// completes in frame n; a notification that falls due by a frame's time reaches that frame's
    /// main-thread queue.
    /// </summary>
    public void RunFrames(int count, float deltaSeconds)
    {
        for (int i = 0; i < count; i++)
        {
            Assets.WaitForWorkers(WorkerWait);
            Clock.AdvanceSeconds(deltaSeconds);
            Time.AdvanceSeconds(deltaSeconds);
            Frame.RunFrame(deltaSeconds);
        }
    }

    /// <summary>Runs 60-per-second frames until no asset load is waiting; returns the number of frames run.</summary>
    public int RunUntilLoaded(int maxFrames = 600)
    {
        int frames = 0;
        while (Assets.PendingLoads > 0 && frames < maxFrames)
        {
            RunFrames(1, 1f / 60f);
            frames++;
        }
        return frames;
    }

    /// <summary>Runs frames of the given rate until at least the given seconds have passed.</summary>
    public void RunSeconds(double seconds, int framesPerSecond = 60)
    {
        float delta = 1f / framesPerSecond;
        int frames = (int)Math.Ceiling(seconds * framesPerSecond - 1e-9);
        RunFrames(frames, delta);
    }
}
