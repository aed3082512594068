/*
 * Checks what User.Init makes of the stored values and of the seconds since the last run. The
 * seconds away are added to those banked under OfflineAccTime; each full 600 becomes a point of
 * energy and the rest is banked again. The new energy goes through the cap of 10, and asking for
 * more than that pauses the countdown. Tests fill the store, make a User, call Init and then read
 * the User, the store, the log or the countdown under further frames. A second User on the same
 * store plays a relaunch.
 */
using System;
using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Player;

public sealed class UserStartupTests
{
    private readonly HeadlessServices _world = GameWorld.UseHeadless();

    [Fact]
    public void A_first_launch_on_an_empty_store_gives_the_defaults_and_a_running_countdown()
    {
        var user = new User();
        user.Init(0);

        Assert.Equal(10, user.Power);
        // The store does not stay empty: Init writes the energy and the banked seconds back at
        // once.
        Assert.Equal(PreferenceValue.Of(10), _world.Preferences.Values["Power"]);
        Assert.Equal(PreferenceValue.Of(0), _world.Preferences.Values["OfflineAccTime"]);
        Assert.Equal(0, user.MaxScore);
        Assert.Equal(0, user.GameLevel);
        Assert.Equal(3, user.ClearSlotsCount);
        Assert.Equal(3, user.ClearControlPanelCount);
        Assert.True(user.NewPlayerGuide);
        Assert.True(user.IsNewPlayer);
        Assert.Equal(0, user.AllRemoveCount);
        Assert.Equal(1, user.Tools[GameToolName.RefreshBlock].Number);
        Assert.Equal(0, user.Tools[GameToolName.ChangeBlockLocation].Number);
        Assert.IsType<RefreshBlock>(user.Tools[GameToolName.RefreshBlock]);
        Assert.IsType<ChangeBlockLocation>(user.Tools[GameToolName.ChangeBlockLocation]);
        Assert.False(user.PowerTimer!.IsPause);

        // Full already, so the first completion asks for 11: capped, and the countdown pauses.
        _world.RunFrames(600, 1f);
        Assert.Equal(10, user.Power);
        Assert.True(user.PowerTimer.IsPause);
        Assert.Equal(PreferenceValue.Of(10), _world.Preferences.Values["Power"]);
    }

    /// <summary>
    /// With 7 stored, 1500 s away give 1500 / 600 = 2 points and bank 300. With 2 stored, 10800 s
    /// give 18 points, so 20 is asked for, cut to 10, and the countdown pauses. In the last row
    /// 2147483647 + 600 = 2147484247 no longer fits an int; the expected rest of 247 comes out only
    /// if that sum does not wrap.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 1500, 9, 300, false)]
    [InlineData(5, 300, 300, 6, 0, false)]           // seconds banked at the last start count again
    [InlineData(9, 599, 1, 10, 0, false)]            // reaching exactly 10 keeps the countdown running
    [InlineData(2, 0, 3 * 60 * 60, 10, 0, true)]     // the setter is asked for 20
    [InlineData(10, 0, 600, 10, 0, true)]
    [InlineData(4, 0, 599, 4, 599, false)]
    [InlineData(25, 0, 0, 10, 0, true)]              // an out-of-range stored energy goes through the cap
    [InlineData(int.MaxValue, 0, 600, 10, 0, true)]  // no wrap-round to a negative energy
    [InlineData(3, int.MaxValue, 600, 10, 247, true)] // nor of the banked seconds
    public void Time_away_is_turned_into_energy_at_start_and_the_rest_is_banked(
        int storedPower, int storedRemainder, int gap, int power, int remainder, bool paused)
    {
        _world.Preferences.SetInt("Power", storedPower);
        _world.Preferences.SetInt("OfflineAccTime", storedRemainder);

        var user = new User();
        user.Init(gap);

        Assert.Equal(power, user.Power);
        Assert.Equal(PreferenceValue.Of(power), _world.Preferences.Values["Power"]);
        Assert.Equal(PreferenceValue.Of(remainder), _world.Preferences.Values["OfflineAccTime"]);
        Assert.Equal(paused, user.PowerTimer!.IsPause);
        // The banked seconds never shorten this run's countdown: it starts from zero.
        Assert.Equal(0f, user.PowerTimer.Elapsed);
    }

    /// <summary>
    /// A negative gap counts as 0 and is not taken from the bank: 500 banked seconds with a gap of
    /// -100 stay 500, not 400. int.MinValue is the extreme case, as its negation does not fit an
    /// int.
    /// </summary>
    [Theory]
    [InlineData(7, 0, -700, 7, 0)]
    [InlineData(7, 500, -100, 7, 500)]
    [InlineData(3, 200, int.MinValue, 3, 200)]
    [InlineData(10, 0, -1, 10, 0)]
    public void A_clock_set_back_counts_as_no_time_away_and_keeps_the_banked_seconds(
        int storedPower, int storedRemainder, int gap, int power, int remainder)
    {
        _world.Preferences.SetInt("Power", storedPower);
        _world.Preferences.SetInt("OfflineAccTime", storedRemainder);

        var user = new User();
        user.Init(gap);

        Assert.Equal(power, user.Power);
        Assert.Equal(PreferenceValue.Of(power), _world.Preferences.Values["Power"]);
        Assert.Equal(PreferenceValue.Of(remainder), _world.Preferences.Values["OfflineAccTime"]);
        // The row with 10 asks for no more than 10, so its countdown runs as well.
        Assert.False(user.PowerTimer!.IsPause);
    }

    [Fact]
    public void Start_up_logs_the_banked_seconds_the_points_gained_and_the_energy_asked_for()
    {
        _world.Preferences.SetInt("Power", 7);
        // Emptied so that the comparison below sees only the lines written from here on.
        _world.Log.Clear();

        new User().Init(1500);

        // The order of the lines counts too: 1500 s leave 300 to bank and give 2 points, and 7 + 2
        // = 9 is what the setter is asked for.
        Assert.Equal(
            ["User -> 线下剩余时间数: 300s", "User -> Power 线下增加的体力数: 2", "User -> 修改体力 修改的预定值value: 9"],
            _world.Log.Lines.Select(line => line.Text));
    }

    [Fact]
    public void The_countdown_after_a_credited_start_runs_from_zero()
    {
        _world.Preferences.SetInt("Power", 7);
        var user = new User();
        user.Init(1500);

        // If the 300 banked seconds counted here, the point would arrive after 300 s of frames.
        _world.RunFrames(599, 1f);
        Assert.Equal(9, user.Power);
        _world.RunFrames(1, 1f);
        Assert.Equal(10, user.Power);
    }

    [Fact]
    public void Tools_won_during_a_run_are_gone_after_a_relaunch()
    {
        var user = new User();
        user.Init(0);
        user.GiftGameTool();
        user.GiftGameTool();
        // Summed over both tools, so the test does not depend on which one a gift goes to: 1 at
        // the start plus 2 gifts.
        Assert.Equal(3, user.Tools.Values.Sum(tool => tool.Number));

        var relaunched = new User();
        relaunched.Init(0);

        Assert.Equal(1, relaunched.Tools[GameToolName.RefreshBlock].Number);
        Assert.Equal(0, relaunched.Tools[GameToolName.ChangeBlockLocation].Number);
    }

    [Fact]
    public void The_record_is_loaded_only_once()
    {
        var user = new User();
        user.Init(0);

        Assert.Throws<InvalidOperationException>(() => user.Init(600));
        // The refused second call must leave the tools as the first one made them.
        Assert.Equal(2, user.Tools.Count);
    }
}
