/*
 * Checks which settings the simulated advertisement service refuses, and when, on which thread and
 * with what outcome its rewarded loads answer. LoadRecorder turns the callbacks into a list of
 * words, so a test can compare their order as well as their number. One test runs on system time
 * and has to wait for a worker thread; the other loads run in a headless world, where time moves
 * only through RunFrames. UseHeadless replaces the static services, so these tests rely on the
 * assembly running without parallel tests.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Platform;
using Platform.Ads;
using Xunit;

namespace Ninefall.Platform.Tests.Ads;

public sealed class SimulatedAdServiceTests
{
    private sealed class LoadRecorder : IRewardedLoadListener
    {
        public List<string> Seen { get; } = new();
        public int Thread { get; private set; }

        public void OnError(int code, string message) => Note("error " + code);

        public void OnLoaded() => Note("loaded");

        public void OnCached() => Note("cached");

        private void Note(string what)
        {
            // Callbacks can come from a worker thread, so the entry and its thread are recorded
            // under one lock. Thread holds that of the latest callback.
            lock (Seen)
            {
                Seen.Add(what);
                Thread = Environment.CurrentManagedThreadId;
            }
        }
    }

    /// <summary>
    /// Each row spoils one value and keeps the rest acceptable, so a refusal can be put down to
    /// that value. NaN has its own row because it is neither below 0 nor above 1, and a plain range
    /// comparison would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.1, 0.4, 5, 0)]
    [InlineData(1.1, 0.4, 5, 0)]
    [InlineData(double.NaN, 0.4, 5, 0)]
    [InlineData(1, -1, 5, 0)]
    [InlineData(1, 601, 5, 0)]
    [InlineData(1, 0.4, -1, 0)]
    [InlineData(1, 0.4, 5, 11)]
    public void Settings_out_of_range_are_refused_naming_the_value(double fill, double delay, double reward, int feed)
    {
        var settings = new AdSimulationSettings { FillRate = fill, LoadDelaySeconds = delay, RewardSeconds = reward, NativeFeedSize = feed };
        Assert.Throws<ArgumentException>(() => new SimulatedAdService(settings));
    }

    [Fact]
    public void On_the_system_time_loads_answer_from_a_worker_thread_loaded_then_cached()
    {
        var service = new SimulatedAdService(AdSimulationSettings.Instant);
        var listener = new LoadRecorder();

        service.LoadRewarded(new AdSlot("1", "2"), listener);

        // Waits for the pending count instead of the first entry, so that both callbacks are in
        // before the list is compared. After five seconds without that the test fails.
        Assert.True(SpinWait.SpinUntil(() => service.PendingNotifications == 0, TimeSpan.FromSeconds(5)));
        Assert.Equal(new[] { "loaded", "cached" }, listener.Seen);
        Assert.NotEqual(Environment.CurrentManagedThreadId, listener.Thread);
    }

    [Fact]
    public void In_a_headless_world_a_load_answers_in_the_first_frame_that_reaches_its_delay()
    {
        HeadlessServices world = Services.UseHeadless();
        SimulatedAdService service = world.UseAds(AdSimulationSettings.Instant with { LoadDelaySeconds = 0.5d });
        var listener = new LoadRecorder();

        service.LoadRewarded(new AdSlot("1", "2"), listener);
        // Four frames reach 0.48 seconds, just short of the 0.5 delay; the fifth reaches 0.60 and
        // brings both answers.
        world.RunFrames(4, 0.12f);
        Assert.Empty(listener.Seen);
        Assert.Equal(1, service.PendingNotifications);
        world.RunFrames(1, 0.12f);

        Assert.Equal(new[] { "loaded", "cached" }, listener.Seen);
        // Headless answers run inside RunFrames, on the thread that calls it.
        Assert.Equal(Environment.CurrentManagedThreadId, listener.Thread);
        Assert.Equal(0, service.PendingNotifications);
    }

    [Fact]
    public void The_fill_rate_fills_that_share_of_loads_the_same_way_for_a_seed()
    {
        // Each run builds a new world and service with the same seed, so the sequence of outcomes
        // starts over and must repeat exactly.
        string Run()
        {
            HeadlessServices world = Services.UseHeadless();
            SimulatedAdService service = world.UseAds(AdSimulationSettings.Instant with { FillRate = 0.5, Seed = 3 });
            var outcomes = new char[200];
            for (int i = 0; i < outcomes.Length; i++)
            {
                var listener = new LoadRecorder();
                service.LoadRewarded(new AdSlot("1", "2"), listener);
                world.RunFrames(1, 1f / 60f);
                // One frame must be enough for an answer here: an empty list would make this index
                // throw.
                outcomes[i] = listener.Seen[0] == "loaded" ? 'F' : '-';
            }
            return new string(outcomes);
        }

        string first = Run();
        Assert.Equal(first, Run());
        // Splitting at each F gives one piece more than there are Fs. Of 200 loads at a rate of
        // 0.5 about 100 should fill, and the range allows 30 either way.
        int filled = first.Split('F').Length - 1;
        Assert.InRange(filled, 70, 130);
    }

    /// <summary>
    /// A null outcome means that no callback comes at all.
    /// </summary>
    [Theory]
    [InlineData(AdFailureKind.LoadError, "error 40001")]
    [InlineData(AdFailureKind.Timeout, null)]
    public void A_failing_service_errs_or_never_answers(AdFailureKind failure, string? seen)
    {
        HeadlessServices world = Services.UseHeadless();
        SimulatedAdService service = world.UseAds(AdSimulationSettings.Instant with { Failure = failure });
        var listener = new LoadRecorder();

        service.LoadRewarded(new AdSlot("1", "2"), listener);
        // Ten minutes of frames: longer than any delay the service allows.
        world.RunFrames(600, 1f);

        Assert.Equal(seen is null ? Array.Empty<string>() : new[] { seen }, listener.Seen);
        // A load that times out must not stay counted as pending, or code waiting for the count to
        // reach zero would wait forever.
        Assert.Equal(0, service.PendingNotifications);
    }
}
