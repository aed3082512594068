/*
 * Tests FramePacer against a clock that moves only when told to, so an hour's suspension takes no
 * real time. A test moves the clock for a frame's work, calls WaitForNextFrame and then
 * BeginFrame, which returns the time the frame is to play. FakeWait records the waits asked for
 * and advances the clock by their full length. The last test feeds these times to a headless game
 * world, which is why the class joins that collection.
 */
using System;
using System.Collections.Generic;
using Common;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Tests.Layout;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

/// <summary>One update per frame at the target rate, the real time whole in each, and at rest a sleep to the next event.</summary>
[Collection(HeadlessWorldCollection.Name)]
public sealed class FramePacerTests
{
    /// <summary>
    /// Whole ticks: 10,000,000 / 60 gives 166,666, slightly less than a true sixtieth, so the tests
    /// compare times with rounding.
    /// </summary>
    private static readonly TimeSpan Sixtieth = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    [Theory]
    [InlineData(0.5)]     // a busy machine
    [InlineData(3600.0)]  // suspended for an hour
    public void A_long_frame_is_one_frame_with_all_its_time_and_the_next_comes_at_the_usual_pace(double gap)
    {
        var clock = new FakeWait();
        var pacer = new FramePacer(clock);
        // Sets the starting point; without it the next call would be the first frame and return 0
        // instead of the gap.
        pacer.BeginFrame(Sixtieth);
        clock.Now += gap;

        pacer.WaitForNextFrame(Sixtieth, atRest: false);
        float delta = pacer.BeginFrame(Sixtieth);
        clock.Now += 0.002;
        pacer.WaitForNextFrame(Sixtieth, atRest: false);

        Assert.Equal(gap, delta, 2);
        // No wait after the long one, then a whole interval less the frame's own work: no burst.
        Assert.Equal(new[] { $"sleep {Sixtieth.TotalSeconds - 0.002:F4}" }, clock.Waits);
    }

    [Fact]
    public void Frames_that_change_the_picture_come_at_the_target_rate_and_never_wait_for_events()
    {
        var clock = new FakeWait();
        var pacer = new FramePacer(clock);
        pacer.BeginFrame(Sixtieth);
        clock.Now += 0.004;

        pacer.WaitForNextFrame(Sixtieth, atRest: false);

        // The wait is what remains of the interval: 0.0167 less 0.004 is a sleep of 0.0127 s, with
        // no event wait in the list.
        Assert.Equal(new[] { $"sleep {Sixtieth.TotalSeconds - 0.004:F4}" }, clock.Waits);
        Assert.Equal(Sixtieth.TotalSeconds, pacer.BeginFrame(Sixtieth), 4);
    }

    [Fact]
    public void Frame_times_are_whole_intervals_that_keep_up_with_the_clock()
    {
        var clock = new FakeWait();
        var pacer = new FramePacer(clock);
        pacer.BeginFrame(Sixtieth);
        double played = 0;
        // Gaps near a sixtieth play as one interval and 0.0335 as two, so 1 + 1 + 1 + 2 + 1 makes
        // the six intervals expected below for 0.1001 s of clock time.
        foreach (double late in new[] { 0.0171, 0.0162, 0.0169, 0.0335, 0.0164 })
        {
            clock.Now += late;
            float delta = pacer.BeginFrame(Sixtieth);
            // The remainder is zero only for a whole number of intervals; rounding first absorbs
            // the error of the float.
            Assert.Equal(0, Math.Round(delta / Sixtieth.TotalSeconds, 4) % 1);
            played += delta;
        }

        Assert.Equal(0.1001, played, 2);
        Assert.Equal(6 * Sixtieth.TotalSeconds, played, 4);
    }

    [Fact]
    public void At_rest_the_loop_waits_a_frame_then_for_an_event_until_the_rest_poll()
    {
        var clock = new FakeWait();
        var pacer = new FramePacer(clock);
        pacer.BeginFrame(Sixtieth);
        clock.Now += 0.001;

        pacer.WaitForNextFrame(Sixtieth, atRest: true);

        // Work of 0.001 s, the sleep and the event wait add up to exactly RestPoll, counted from
        // the start of the frame.
        Assert.Equal(new[] { $"sleep {Sixtieth.TotalSeconds - 0.001:F4}", $"event {FramePacer.RestPoll.TotalSeconds - Sixtieth.TotalSeconds:F4}" }, clock.Waits);
    }

    [Fact]
    public void The_first_frame_has_no_time_and_a_clock_that_goes_back_gives_none()
    {
        // A clock already at 500 shows that the first frame does not take the reading itself as
        // elapsed time.
        var clock = new FakeWait { Now = 500 };
        var pacer = new FramePacer(clock);

        Assert.Equal(0f, pacer.BeginFrame(Sixtieth));
        clock.Now -= 10;
        Assert.Equal(0f, pacer.BeginFrame(Sixtieth));
    }

    [Fact]
    public void Through_rests_and_a_suspension_the_energy_countdown_keeps_to_the_clock_in_one_frame_each()
    {
        HeadlessServices world = GameWorld.UseHeadless();
        // Stored before Init so that the user starts with 5 points and the countdown has a point
        // to give.
        world.Preferences.SetInt(User.PowerKey, 5);
        var user = new User();
        user.Init(0);
        var clock = new FakeWait();
        var pacer = new FramePacer(clock);
        pacer.BeginFrame(Sixtieth);
        int frames = 0;
        // Keeps the order of a real loop: work, wait, then one world frame with the time
        // BeginFrame returns. A second world frame here would count that time twice.
        void Frame(bool atRest)
        {
            clock.Now += 0.0005; // the frame's own work
            pacer.WaitForNextFrame(Sixtieth, atRest);
            world.RunFrames(1, pacer.BeginFrame(Sixtieth));
            frames++;
        }

        // The fake clock starts at 100, so this is 100 s, or about 1000 frames.
        while (clock.Now < 200) // 100 s at rest: a look every tenth of a second
        {
            Frame(atRest: true);
        }
        int rested = frames;
        clock.Now += 1000; // suspended
        // Takes up the whole suspension in one frame, which is counted with the 50 * 60 = 3000
        // frames of play that follow.
        Frame(atRest: false);
        while (clock.Now < 1250) // 50 s of play at the target rate
        {
            Frame(atRest: false);
        }

        Assert.InRange(rested, 990, 1001);
        Assert.InRange(frames - rested, 2990, 3001);
        Assert.Equal(6, user.Power); // 1150 s in all: the point of 600 s came, the one of 1200 s is 50 s away
        // 1150 s less the 600 s spent on the point leaves 550 s; time lost in the rests or the
        // suspension would show here.
        Assert.InRange(user.PowerTimer!.Elapsed, 549.5f, 550.5f);
    }

    private sealed class FakeWait : IFrameWait
    {
        public double Now { get; set; } = 100;

        public List<string> Waits { get; } = new();

        public double NowSeconds => Now;

        public void Sleep(TimeSpan time)
        {
            Waits.Add($"sleep {time.TotalSeconds:F4}");
            Now += time.TotalSeconds;
        }

        /// <summary>
        /// Lasts its full length, as if no event ever arrived.
        /// </summary>
        public void WaitForEvent(TimeSpan atMost)
        {
            Waits.Add($"event {atMost.TotalSeconds:F4}");
            Now += atMost.TotalSeconds;
        }
    }
}
