using System;
using Platform.Assets;
using Platform.Input;
using Platform.Tweens;

namespace Platform;

/// <summary>The services of a headless run, kept typed so that tests can reach the fakes.</summary>
public sealed class HeadlessServices
{
    public HeadlessServices(ulong seed, bool developmentBuild)
    {
        Build = new BuildInfo { IsDevelopmentBuild = developmentBuild };
        Random = new SeededRandom(seed);
        Frame = new FrameLoop(MainThread) { Input = Input, Tweens = Tweens };
    }

    public BuildInfo Build { get; }
    public MemoryPreferenceStore Preferences { get; } = new();
    public SeededRandom Random { get; }
    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
    public MemoryLogSink Log { get; } = new();
    public MemoryAnalyticsService Analytics { get; } = new();
    public SilentAudioService Audio { get; } = new();
    public RecordingQuitService Quit { get; } = new();
    public MainThreadDispatcher MainThread { get; } = new();
    public AssetStore Assets { get; } = new();
    public TweenScheduler Tweens { get; } = new();
    public AppLifecycle Lifecycle { get; } = new();
    public InputSystem Input { get; } = new();
    public FrameLoop Frame { get; }

    /// <summary>Runs frames of a fixed length, the clock following the frame time.</summary>
    public void RunFrames(int count, float deltaSeconds)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.AdvanceSeconds(deltaSeconds);
            Frame.RunFrame(deltaSeconds);
        }
    }

    /// <summary>Runs frames of the given rate until at least the given seconds have passed.</summary>
    public void RunSeconds(double seconds, int framesPerSecond = 60)
    {
        float delta = 1f / framesPerSecond;
        int frames = (int)Math.Ceiling(seconds * framesPerSecond - 1e-9);
        RunFrames(frames, delta);
    }
}
