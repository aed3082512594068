/*
 * Steps a headless world frame by frame and watches when timers fire and leave the TimerManager.
 * Making a Timer is enough to enter it in the current manager, and RunFrames then advances it by
 * the frame length given. A timer gathers that time and fires at most once a frame, carrying the
 * rest over, until its repeat count is used up; -1 repeats without end. TimerManager.Instance
 * belongs to the newest world, so _world must be made before any timer.
 */
using System.Collections.Generic;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class TimerTests
{
    private readonly HeadlessServices _world = GameWorld.UseHeadless();

    /// <summary>
    /// In the first row 0.4 s frames reach 1.2 s in frame 3, which fires and keeps 0.2 s; two more
    /// frames make 1.0 s, so frame 5 fires the second and last call and drops the timer.
    /// </summary>
    [Theory]
    [InlineData(1f, 2, 0.4f, 6, new[] { 3, 5 }, 5)]
    [InlineData(600f, -1, 1f, 1800, new[] { 600, 1200, 1800 }, -1)]
    [InlineData(0.5f, 1, 0.25f, 4, new[] { 2 }, 2)]
    public void A_timer_fires_when_its_interval_has_gathered_and_is_dropped_after_its_last_call(
        float interval, int repeat, float frame, int frames, int[] firingFrames, int droppedInFrame)
    {
        int current = 0;
        var fired = new List<int>();
        var timer = new Timer(interval, repeat, () => fired.Add(current));
        // Stays -1 if the timer is still held at the end, which is what the endless row expects.
        int dropped = -1;

        for (current = 1; current <= frames; current++)
        {
            _world.RunFrames(1, frame);
            if (dropped < 0 && !TimerManager.Instance.Contains(timer))
            {
                dropped = current;
            }
        }

        Assert.Equal(firingFrames, fired);
        Assert.Equal(droppedInFrame, dropped);
    }

    [Fact]
    public void A_frame_of_five_intervals_is_made_up_over_the_next_four_frames_however_short()
    {
        int calls = 0;
        var timer = new Timer(1f, -1, () => calls++);
        var perFrame = new List<int>();

        _world.RunFrames(1, 5f);
        perFrame.Add(calls);
        for (int i = 0; i < 5; i++)
        {
            _world.RunFrames(1, 0.001f);
            perFrame.Add(calls);
        }

        // The 5 s frame makes one call and leaves 4 s, which pays for a call in each of the next
        // four frames; the sixth has only 0.005 s gathered.
        Assert.Equal([1, 2, 3, 4, 5, 5], perFrame);
        Assert.True(timer.Elapsed < 1f);
    }

    [Fact]
    public void A_paused_timer_gathers_nothing_and_reset_clears_and_resumes_it()
    {
        int calls = 0;
        var timer = new Timer(1f, -1, () => calls++);
        _world.RunFrames(1, 0.6f);

        timer.Pause();
        _world.RunFrames(10, 1f);
        Assert.Equal(0, calls);
        Assert.Equal(0.6f, timer.Elapsed, 5);

        timer.Play();
        _world.RunFrames(1, 0.4f);
        Assert.Equal(1, calls);

        _world.RunFrames(1, 0.7f);
        timer.Pause();
        timer.Reset();
        Assert.False(timer.IsPause);
        Assert.Equal(0f, timer.Elapsed);
        // Without the reset, 0.7 + 0.7 s would pass the interval and make a second call.
        _world.RunFrames(1, 0.7f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_callback_that_restarts_its_own_countdown_leaves_it_at_zero()
    {
        // The energy countdown restarts itself from its callback; the next call must still come a
        // whole interval later, not two.
        int calls = 0;
        Timer? timer = null;
        timer = new Timer(1f, -1, () =>
        {
            calls++;
            timer!.Reset();
        });

        _world.RunFrames(3, 1f);

        Assert.Equal(3, calls);
        // If the interval were taken off after the callback, the reset timer would stand at -1 s
        // and only two calls would fit into the three frames.
        Assert.Equal(0f, timer.Elapsed);
    }

    [Fact]
    public void A_timer_with_no_call_to_come_never_fires_and_is_dropped()
    {
        int calls = 0;
        var timer = new Timer(0.1f, 0, () => calls++);

        _world.RunFrames(3, 1f);

        Assert.Equal(0, calls);
        Assert.False(TimerManager.Instance.Contains(timer));
    }

    [Fact]
    public void A_timer_made_by_a_callback_is_first_advanced_in_the_next_frame()
    {
        var calls = new List<string>();
        Timer? child = null;
        _ = new Timer(1f, 1, () => child = new Timer(1f, 1, () => calls.Add("child")));

        _world.RunFrames(1, 1f);
        Assert.NotNull(child);
        // The child was added while the pass was running and must get none of that frame's second,
        // or it would fire too early.
        Assert.Equal(0f, child.Elapsed);
        Assert.True(TimerManager.Instance.Contains(child));

        _world.RunFrames(1, 1f);
        Assert.Equal(["child"], calls);
    }

    [Fact]
    public void Ready_to_remove_drops_at_the_end_of_the_running_or_the_next_pass()
    {
        int inside = 0;
        Timer? self = null;
        self = new Timer(1f, -1, () =>
        {
            inside++;
            // Marks the timer from inside its own call; the manager drops it when the pass ends,
            // so the later frames find nothing to fire.
            TimerManager.Instance.ReadyToRemove(self!);
        });
        int outside = 0;
        var other = new Timer(1f, -1, () => outside++);

        TimerManager.Instance.ReadyToRemove(other);
        _world.RunFrames(3, 1f);

        Assert.Equal(1, inside);
        // Marked between frames, it still takes part in the next pass before it goes.
        Assert.Equal(1, outside);
        Assert.Equal(0, TimerManager.Instance.Count);
    }

    [Fact]
    public void Dropping_a_timer_that_is_not_in_the_list_does_nothing()
    {
        int calls = 0;
        var timer = new Timer(1f, 1, () => calls++);
        _world.RunFrames(1, 1f);

        // The single call is used up, so the timer has already left the list when it is marked.
        TimerManager.Instance.ReadyToRemove(timer);
        _world.RunFrames(1, 1f);

        Assert.Equal(1, calls);
        Assert.Equal(0, TimerManager.Instance.Count);
    }

    [Fact]
    public void The_frame_loop_drives_the_timer_manager_of_its_own_world()
    {
        int oldCalls = 0;
        _ = new Timer(1f, -1, () => oldCalls++);

        // Replaces the current world; the old timer stays with the old manager, which the new
        // frame loop does not advance.
        HeadlessServices fresh = GameWorld.UseHeadless();
        fresh.RunFrames(2, 1f);

        Assert.True(fresh.Frame.Contains(FramePhase.Timers, TimerManager.Instance));
        Assert.Equal(0, TimerManager.Instance.Count);
        Assert.Equal(0, oldCalls);
    }
}
