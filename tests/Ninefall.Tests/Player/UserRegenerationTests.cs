using System;
using System.Collections.Generic;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Player;

public sealed class UserRegenerationTests
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so UseHeadless runs again
    /// before the case makes its User.
    /// </summary>
    private readonly HeadlessServices _world = GameWorld.UseHeadless();

    private User StartWith(int power)
    {
        // The energy has to be stored before Init, which reads it; the 0 passed to Init means no
        // seconds away, so no offline points are mixed in.
        _world.Preferences.SetInt("Power", power);
        var user = new User();
        user.Init(0);
        return user;
    }

    // Frame lengths that add up exactly in single precision, so the due frame is exact.
    [Theory]
    [InlineData(2)]
    [InlineData(64)]
    public void From_5_a_point_arrives_every_600_seconds_of_running_time_until_the_cap_pauses_the_countdown(int framesPerSecond)
    {
        User user = StartWith(5);
        var arrivals = new List<double>();
        double? pausedAt = null;
        int last = user.Power;
        // Five points take 3000 s and the pausing completion comes at 3600 s; the last 100 s let a
        // change of energy after the pause show up in arrivals.
        int frames = 3700 * framesPerSecond;

        for (int frame = 1; frame <= frames; frame++)
        {
            _world.RunFrames(1, 1f / framesPerSecond);
            // Taken from the frame number and not summed, so the test's own clock gathers no
            // rounding error.
            double time = (double)frame / framesPerSecond;
            if (user.Power != last)
            {
                arrivals.Add(time);
                last = user.Power;
            }
            if (pausedAt is null && user.PowerTimer!.IsPause)
            {
                pausedAt = time;
            }
        }

        Assert.Equal([600d, 1200d, 1800d, 2400d, 3000d], arrivals);
        Assert.Equal(10, user.Power);
        Assert.Equal(3600d, pausedAt);
        Assert.Equal(PreferenceValue.Of(10), _world.Preferences.Values["Power"]);
    }

    // Frame times that single precision cannot hold exactly make the timer's own gathering drift by a
    // few frames over 600 s; the point must still land within a second of its time.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void At_common_frame_rates_the_point_arrives_at_600_seconds(int framesPerSecond)
    {
        User user = StartWith(3);
        int frame = 0;
        // The 700 s limit ends the loop when no point arrives, so the test fails on the asserts
        // below instead of hanging.
        while (user.Power == 3 && frame < 700 * framesPerSecond)
        {
            _world.RunFrames(1, 1f / framesPerSecond);
            frame++;
        }

        Assert.Equal(4, user.Power);
        Assert.InRange((double)frame / framesPerSecond, 599d, 601d);
    }

    [Fact]
    public void Spending_from_a_full_paused_record_restarts_the_countdown_from_zero()
    {
        User user = StartWith(10);
        _world.RunFrames(600, 1f);
        Assert.True(user.PowerTimer!.IsPause);

        Assert.True(user.DecreasePower(2));
        Assert.Equal(8, user.Power);
        Assert.False(user.PowerTimer.IsPause);
        Assert.Equal(0f, user.PowerTimer.Elapsed);

        // If any of the earlier 600 s still counted, the point would come before the 600th second
        // from here.
        _world.RunFrames(599, 1f);
        Assert.Equal(8, user.Power);
        _world.RunFrames(1, 1f);
        Assert.Equal(9, user.Power);
    }

    [Fact]
    public void A_change_of_energy_throws_away_the_progress_towards_the_next_point()
    {
        User user = StartWith(6);
        _world.RunFrames(300, 1f);

        // Half of the 600 s has gone by; were it kept, the next point would come 300 s from here
        // and the check after 599 s would fail.
        user.Power = 5;

        _world.RunFrames(599, 1f);
        Assert.Equal(5, user.Power);
        _world.RunFrames(1, 1f);
        Assert.Equal(6, user.Power);
    }

    [Fact]
    public void At_exactly_10_the_countdown_runs_on_and_its_next_completion_pauses_it()
    {
        User user = StartWith(9);
        _world.RunFrames(600, 1f);
        Assert.Equal(10, user.Power);
        Assert.False(user.PowerTimer!.IsPause);

        _world.RunFrames(599, 1f);
        Assert.False(user.PowerTimer.IsPause);
        _world.RunFrames(1, 1f);
        Assert.Equal(10, user.Power);
        Assert.True(user.PowerTimer.IsPause);

        // Paused, it gathers nothing however long the game runs.
        _world.RunFrames(2000, 1f);
        Assert.Equal(10, user.Power);
        Assert.True(user.PowerTimer.IsPause);
    }

    [Fact]
    public void Time_away_from_the_running_game_is_not_counted_by_the_countdown()
    {
        User user = StartWith(4);

        // The wall clock jumps, but no frame runs: only frame time drives the countdown.
        _world.Clock.Advance(TimeSpan.FromHours(2));
        _world.RunFrames(1, 1f);

        Assert.Equal(4, user.Power);
        // The one frame of 1 s is all it holds; the two hours would have been worth 7200 / 600 =
        // 12 points.
        Assert.Equal(1f, user.PowerTimer!.Elapsed);
    }

    // Frame lengths of a game that went on while the machine was busy or asleep: points come one
    // a frame, and what is left after each counts towards the next, as the time away does at launch.
    [Theory]
    [InlineData(new[] { 100f, 1000f }, 6, 500f)]
    [InlineData(new[] { 1900f, 0.5f, 0.5f }, 8, 101f)]
    [InlineData(new[] { 599f, 602f, 1f }, 7, 2f)]
    public void A_long_frame_keeps_its_surplus_towards_the_next_point(float[] frames, int power, float elapsed)
    {
        User user = StartWith(5);

        foreach (float frame in frames)
        {
            _world.RunFrames(1, frame);
        }

        Assert.Equal(power, user.Power);
        Assert.Equal(elapsed, user.PowerTimer!.Elapsed, 2);
    }
}
