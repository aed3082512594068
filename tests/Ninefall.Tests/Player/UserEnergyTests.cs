/*
 * Checks how the user's energy is gained and spent, against a cap of 10. Each test stores a
 * starting value, creates a user who reads it, and then compares the value in memory, the one in
 * the store and the state of the refill countdown.
 */
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Player;

public sealed class UserEnergyTests
{
    private readonly HeadlessServices _world = GameWorld.UseHeadless();
    private readonly CountingPreferenceStore _store = new();

    public UserEnergyTests()
    {
        // Field initialisers run before this body, so the counting store replaces the one
        // UseHeadless has set up.
        Services.Preferences = _store;
    }

    /// <summary>
    /// The value must be in the store before Init, which is where the user reads it.
    /// </summary>
    private User StartWith(int power)
    {
        _store.SetInt("Power", power);
        var user = new User();
        user.Init(0);
        return user;
    }

    /// <summary>
    /// 8 + 5 would be 13, so it stops at 10 and the countdown pauses. 9 + 1 lands on 10 without
    /// going over, and the countdown is expected to be running still.
    /// </summary>
    [Theory]
    [InlineData(8, 5, 10, true)]               // the rewarded gain
    [InlineData(5, 1, 6, false)]
    [InlineData(10, int.MaxValue, 10, true)]   // a huge typed-in gain is capped, not wrapped round
    [InlineData(9, 1, 10, false)]
    public void Gains_go_through_the_cap(int start, int gain, int power, bool paused)
    {
        User user = StartWith(start);

        user.IncreasePower(gain);

        Assert.Equal(power, user.Power);
        Assert.Equal(PreferenceValue.Of(power), _store.Values["Power"]);
        Assert.Equal(paused, user.PowerTimer!.IsPause);
    }

    /// <summary>
    /// A cost equal to the energy is allowed and leaves 0. A larger one is refused whole: 2 with a
    /// cost of 3 stays 2.
    /// </summary>
    [Theory]
    [InlineData(10, 2, true, 8)]
    [InlineData(1, 1, true, 0)]
    [InlineData(2, 2, true, 0)]
    [InlineData(1, 2, false, 1)]
    [InlineData(2, 3, false, 2)]
    public void Spending_succeeds_only_with_enough_energy(int start, int cost, bool spent, int power)
    {
        User user = StartWith(start);

        Assert.Equal(spent, user.DecreasePower(cost));
        Assert.Equal(power, user.Power);
        Assert.Equal(PreferenceValue.Of(power), _store.Values["Power"]);
    }

    [Fact]
    public void A_refused_spend_touches_neither_the_store_nor_the_countdown()
    {
        User user = StartWith(2);
        // A hundred frames of one second bring the countdown to 100, so a restart by the refused
        // spend would show.
        _world.RunFrames(100, 1f);
        // Read after the frames, so that only writes by the spend itself can change the count.
        int writes = _store.Writes;

        Assert.False(user.DecreasePower(3));

        Assert.Equal(writes, _store.Writes);
        Assert.Equal(100f, user.PowerTimer!.Elapsed);
        Assert.False(user.PowerTimer.IsPause);
    }
}
