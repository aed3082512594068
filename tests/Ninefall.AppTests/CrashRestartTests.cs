using System;
using System.Collections.Generic;
using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>
/// Runs that end without the quit hook (a kill, a crash, a power cut): the next start credits the
/// time the game was not running, never time already played.
/// </summary>
public sealed class CrashRestartTests
{
    /// <summary>How stale the stored time of the last sign of life may be when the game dies.</summary>
    private const int HeartbeatSeconds = 60;

    [Fact]
    public void Twelve_kills_and_restarts_in_416_seconds_credit_no_time_twice()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Preferences.SetInt(User.PowerKey, 3);
            w.Preferences.SetInt(GameManager.LastEndGameKey, TimeUtil.Timestamp);
        });
        DateTimeOffset first = app.World.Clock.Now;

        for (int cycle = 0; cycle < 12; cycle++)
        {
            app.RunSeconds(31);
            app = Restart(app, secondsAway: 0.6);
        }

        double elapsed = (app.World.Clock.Now - first).TotalSeconds;
        Assert.InRange(elapsed, 400, 430);
        Assert.Equal(3, GameManager.User.Power);
        Assert.InRange(app.World.Preferences.GetInt(User.OfflineAccTimeKey, -1), 0, (int)elapsed);
    }

    [Theory]
    [InlineData(1530, 120, 5, 7)]    // two points earned in play, 2 minutes away: nothing more
    [InlineData(90, 1800, 4, 7)]     // half an hour away still regenerates
    [InlineData(90, -3600, 4, 4)]    // the clock set back an hour: no time away, nothing taken
    public void A_kill_credits_the_time_away_and_at_most_one_heartbeat_of_play(int playSeconds, int awaySeconds, int power, int expected)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Preferences.SetInt(User.PowerKey, power);
            w.Preferences.SetInt(GameManager.LastEndGameKey, TimeUtil.Timestamp);
        });

        app.RunSeconds(playSeconds);
        app = Restart(app, awaySeconds);

        Assert.InRange(GameManager.Instance.LaunchGameGap, awaySeconds, awaySeconds + HeartbeatSeconds);
        Assert.Equal(expected, GameManager.User.Power);
        // The start has taken its credit: the stored time is this run's, so a kill now is not credited it again.
        int now = TimeUtil.Timestamp;
        Assert.InRange(app.World.Preferences.GetInt(GameManager.LastEndGameKey, 0), now - HeartbeatSeconds, now);
    }

    [Fact]
    public void A_point_earned_in_play_is_not_earned_again_from_the_same_seconds_after_a_kill()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Preferences.SetInt(User.PowerKey, 5);
            w.Preferences.SetInt(GameManager.LastEndGameKey, TimeUtil.Timestamp);
        });
        app.RunSeconds(30);
        // Spending restarts the countdown off the heartbeat's minute: the next point comes at 10:30.
        GameManager.Instance.CheckPower(1, null);
        app.RunSeconds(User.PowerInterval + 20);
        Assert.Equal(5, GameManager.User.Power);

        app = Restart(app, secondsAway: 0);

        // Only the 20 seconds played since the point, which the countdown of the dead run had not turned into energy.
        Assert.InRange(GameManager.Instance.LaunchGameGap, 19, 21);
        Assert.Equal(5, GameManager.User.Power);
    }

    /// <summary>The next start on the same data, after the time away; the run before it simply stops, as a killed one does.</summary>
    private static HeadlessApp Restart(HeadlessApp killed, double secondsAway)
    {
        DateTimeOffset now = killed.World.Clock.Now.AddSeconds(secondsAway);
        KeyValuePair<string, PreferenceValue>[] stored = killed.World.Preferences.Values.ToArray();
        HeadlessApp app = HeadlessApp.Start(prepare: w =>
        {
            w.Clock.Now = now;
            foreach ((string key, PreferenceValue value) in stored)
            {
                Store(w.Preferences, key, value);
            }
        });
        app.RunUntilSettled();
        return app;
    }

    private static void Store(IPreferenceStore preferences, string key, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                preferences.SetInt(key, value.Integer);
                break;
            case PreferenceKind.Float:
                preferences.SetFloat(key, value.Real);
                break;
            default:
                preferences.SetString(key, value.Text!);
                break;
        }
    }
}
