/*
 * Pins the rules of EventCenter, the static bus that maps a key to an ordered list of listeners. A
 * key is an enumeration type plus a number, and a raise reaches listeners whose argument type
 * matches it. The tests register listeners that write to _calls, raise a key, and compare the list
 * to see who ran and in what order; several change the list or throw in the middle of a raise. As
 * the bus is shared by the whole process, the constructor makes a new headless world, which
 * empties it before each test.
 */
using System;
using System.Collections.Generic;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class EventCenterTests
{
    /// <summary>
    /// Belongs to the test instance, so a second instance records the calls of its own listeners
    /// apart from this one.
    /// </summary>
    private readonly List<string> _calls = new();

    // The listeners Listen registered, in order, as the bus holds them (plain, or of an int).
    private readonly List<Delegate> _listeners = new();

    public EventCenterTests()
    {
        GameWorld.UseHeadless();
    }

    /// <summary>
    /// ModifyStartBtnStatus and HomeKeys.RefreshView are both 0, and RefreshView has the same name
    /// in both families with different numbers, so neither a number nor a name alone can identify a
    /// key.
    /// </summary>
    public enum GameKeys
    {
        ModifyStartBtnStatus = 0,
        CheckCombo = 1,
        RefreshView = 2,
    }

    public enum HomeKeys
    {
        RefreshView = 0,
    }

    /// <summary>
    /// The byte type lets 255 show that a key's number is not read as a signed byte, where it would
    /// become -1.
    /// </summary>
    public enum SmallKeys : byte
    {
        First = 0,
        Last = 255,
    }

    public enum SignedKeys : sbyte
    {
        Minus = -1,
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_one_removal_takes_the_first_entry()
    {
        EventCenter.Add(GameKeys.CheckCombo, OnPlain);
        EventCenter.Add(GameKeys.CheckCombo, () => _calls.Add("between"));
        EventCenter.Add(GameKeys.CheckCombo, OnPlain);

        EventCenter.Invoke(GameKeys.CheckCombo);
        Assert.Equal(["plain", "between", "plain"], _calls);

        // Taking the last entry instead would leave "plain", "between", so the order below tells
        // which of the two went.
        EventCenter.Remove(GameKeys.CheckCombo, OnPlain);
        _calls.Clear();
        EventCenter.Invoke(GameKeys.CheckCombo);
        Assert.Equal(["between", "plain"], _calls);
    }

    [Fact]
    public void Keys_with_equal_numbers_in_different_families_never_meet()
    {
        EventCenter.Add(GameKeys.ModifyStartBtnStatus, () => _calls.Add("game 0"));
        EventCenter.Add(GameKeys.RefreshView, () => _calls.Add("game 2"));
        EventCenter.Add(HomeKeys.RefreshView, () => _calls.Add("home 0"));
        EventCenter.Add(SmallKeys.First, () => _calls.Add("small 0"));

        EventCenter.Invoke(HomeKeys.RefreshView);
        EventCenter.Invoke(SmallKeys.First);
        EventCenter.Invoke(GameKeys.RefreshView);

        Assert.Equal(["home 0", "small 0", "game 2"], _calls);
    }

    [Theory]
    [InlineData(GameKeys.RefreshView, HomeKeys.RefreshView, false)]
    [InlineData(GameKeys.ModifyStartBtnStatus, HomeKeys.RefreshView, false)]
    [InlineData(GameKeys.RefreshView, GameKeys.RefreshView, true)]
    [InlineData(GameKeys.CheckCombo, GameKeys.RefreshView, false)]
    public void Keys_are_equal_only_in_family_and_number(Enum left, Enum right, bool equal)
    {
        // Equals and the operator are separate code paths, so both must agree with the row.
        Assert.Equal(equal, Of(left).Equals(Of(right)));
        Assert.Equal(equal, Of(left) == Of(right));
        if (equal)
        {
            // Equal keys need equal hash codes, or a lookup in a hash table could miss listeners
            // registered under the same key.
            Assert.Equal(Of(left).GetHashCode(), Of(right).GetHashCode());
        }
    }

    [Fact]
    public void Key_numbers_keep_the_sign_of_their_enumeration_type()
    {
        Assert.Equal(255, EventKey.Of(SmallKeys.Last).Value);
        Assert.Equal(-1, EventKey.Of(SignedKeys.Minus).Value);
    }

    [Fact]
    public void A_raise_reaches_only_the_listeners_of_its_own_signature()
    {
        // Four listeners share one key and differ only in their argument: none, int, bool and
        // object.
        EventCenter.Add(GameKeys.ModifyStartBtnStatus, OnPlain);
        EventCenter.Add<GameKeys, int>(GameKeys.ModifyStartBtnStatus, OnInt);
        EventCenter.Add<GameKeys, bool>(GameKeys.ModifyStartBtnStatus, value => _calls.Add($"bool {value}"));
        EventCenter.Add<GameKeys, object>(GameKeys.ModifyStartBtnStatus, value => _calls.Add($"object {value}"));

        EventCenter.Invoke(GameKeys.ModifyStartBtnStatus, 7);
        Assert.Equal(["int 7"], _calls);

        _calls.Clear();
        EventCenter.Invoke(GameKeys.ModifyStartBtnStatus);
        Assert.Equal(["plain"], _calls);

        _calls.Clear();
        EventCenter.Invoke(GameKeys.ModifyStartBtnStatus, true);
        Assert.Equal(["bool True"], _calls);

        _calls.Clear();
        // The argument is a string, and the object listener does not take it: the type must match
        // exactly, not merely be assignable.
        EventCenter.Invoke(GameKeys.ModifyStartBtnStatus, "text");
        Assert.Empty(_calls);
    }

    [Fact]
    public void Removal_matches_by_receiver_and_operation_not_by_delegate_object()
    {
        // Must come before the first Add, because this constructor also starts a new headless
        // world and would wipe what was registered.
        var other = new EventCenterTests();
        EventCenter.Add(GameKeys.RefreshView, other.OnPlain);
        EventCenter.Add(GameKeys.RefreshView, OnPlain);
        EventCenter.Add<GameKeys, int>(GameKeys.RefreshView, OnInt);

        // Fresh delegates, equal to the registered ones.
        EventCenter.Remove(GameKeys.RefreshView, new Action(OnPlain));
        // Takes off the int listener and leaves the plain ones alone, since the signature is part
        // of the match.
        EventCenter.Remove<GameKeys, int>(GameKeys.RefreshView, new Action<int>(OnInt));

        EventCenter.Invoke(GameKeys.RefreshView);
        EventCenter.Invoke(GameKeys.RefreshView, 1);
        Assert.Empty(_calls);
        Assert.Equal(["plain"], other._calls);
        // The one left is the other instance's OnPlain: same method, different receiver.
        Assert.Equal(1, EventCenter.CountListeners(GameKeys.RefreshView));
    }

    [Fact]
    public void Removing_what_was_never_added_does_nothing()
    {
        // Three kinds of miss: a key with no listeners, a key whose listener has another
        // signature, and a delegate that equals none registered.
        EventCenter.Remove(HomeKeys.RefreshView, OnPlain);
        EventCenter.Add(GameKeys.CheckCombo, OnPlain);
        EventCenter.Remove<GameKeys, int>(GameKeys.CheckCombo, OnInt);
        EventCenter.Remove(EventKey.Of(GameKeys.CheckCombo), new Action(() => { }));

        EventCenter.Invoke(GameKeys.CheckCombo);
        EventCenter.Invoke(HomeKeys.RefreshView);

        Assert.Equal(["plain"], _calls);
        Assert.Equal(0, EventCenter.CountListeners(HomeKeys.RefreshView));
    }

    [Fact]
    public void Listeners_run_in_registration_order_and_a_detached_one_is_never_called()
    {
        EventCenter.Add(GameKeys.RefreshView, () => _calls.Add("first"));
        EventCenter.Add(GameKeys.RefreshView, OnPlain);
        EventCenter.Add(GameKeys.RefreshView, () => _calls.Add("last"));
        // This overload takes an EventKey and an untyped delegate, and finds the same entry as the
        // typed one would.
        EventCenter.Remove(EventKey.Of(GameKeys.RefreshView), new Action(OnPlain));

        EventCenter.Invoke(GameKeys.RefreshView);

        Assert.Equal(["first", "last"], _calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_listener_that_takes_itself_off_during_the_raise_does_not_cost_the_next_one_its_call(bool withValue)
    {
        Listen(withValue, "first");
        // The index is read when the listener runs, by which time Listen has stored this listener
        // as the second entry.
        Listen(withValue, "second", then: () => EventCenter.Remove(EventKey.Of(GameKeys.CheckCombo), _listeners[1]));
        Listen(withValue, "third");

        Raise(withValue);
        Raise(withValue);

        // If the removal shifted the list under the running raise, "third" would slide into the
        // freed place and be skipped in the first round.
        Assert.Equal(["first", "second", "third", "first", "third"], _calls);
        Assert.Equal(2, EventCenter.CountListeners(GameKeys.CheckCombo));
    }

    [Fact]
    public void A_listener_taken_off_by_an_earlier_one_during_the_raise_is_not_called()
    {
        EventCenter.Add(GameKeys.RefreshView, () =>
        {
            _calls.Add("first");
            // OnPlain is still ahead in the running raise, so the bus must notice the removal at
            // once and not work from a list fixed at the start.
            EventCenter.Remove(GameKeys.RefreshView, OnPlain);
        });
        EventCenter.Add(GameKeys.RefreshView, OnPlain);
        EventCenter.Add(GameKeys.RefreshView, () => _calls.Add("last"));

        EventCenter.Invoke(GameKeys.RefreshView);

        Assert.Equal(["first", "last"], _calls);
        Assert.Equal(2, EventCenter.CountListeners(GameKeys.RefreshView));
    }

    [Fact]
    public void A_removal_made_before_a_listener_fails_still_holds_after_the_raise()
    {
        // Declared before it is assigned so that the lambda can name itself; it reads the variable
        // only when it runs.
        Action second = null!;
        second = () => EventCenter.Remove(GameKeys.CheckCombo, second);
        EventCenter.Add(GameKeys.CheckCombo, second);
        EventCenter.Add(GameKeys.CheckCombo, () => throw new InvalidOperationException("listener failed"));
        EventCenter.Add(GameKeys.CheckCombo, OnPlain);

        // The first listener has removed itself, the second throws, and OnPlain is not reached.
        Assert.Throws<InvalidOperationException>(() => EventCenter.Invoke(GameKeys.CheckCombo));
        EventCenter.Remove(GameKeys.CheckCombo, OnPlain);

        // Of three entries, one went during the failed raise and one just now, which leaves the
        // throwing one. A raise that skipped its tidying on failure would show here as a wrong
        // count.
        Assert.Equal(1, EventCenter.CountListeners(GameKeys.CheckCombo));
        Assert.Equal(1, EventCenter.TotalListeners);
    }

    [Fact]
    public void A_throwing_listener_stops_the_raise_and_the_failure_reaches_the_raiser()
    {
        EventCenter.Add(GameKeys.CheckCombo, () => _calls.Add("before"));
        EventCenter.Add(GameKeys.CheckCombo, () => throw new InvalidOperationException("listener failed"));
        EventCenter.Add(GameKeys.CheckCombo, () => _calls.Add("after"));

        // Throws accepts this exact type only, so the bus must pass the exception on without
        // wrapping it.
        var failure = Assert.Throws<InvalidOperationException>(() => EventCenter.Invoke(GameKeys.CheckCombo));

        Assert.Equal("listener failed", failure.Message);
        Assert.Equal(["before"], _calls);
    }

    [Fact]
    public void A_new_headless_world_starts_with_an_empty_bus()
    {
        EventCenter.Add(GameKeys.CheckCombo, OnPlain);

        GameWorld.UseHeadless();
        EventCenter.Invoke(GameKeys.CheckCombo);

        Assert.Empty(_calls);
    }

    /// <summary>
    /// Theory rows arrive as plain Enum values; the switch restores the concrete type that
    /// EventKey.Of is called with elsewhere. A family missing here throws, so a new one used in the
    /// rows needs its own arm.
    /// </summary>
    private static EventKey Of(Enum key) => key switch
    {
        GameKeys game => EventKey.Of(game),
        HomeKeys home => EventKey.Of(home),
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    private void OnPlain() => _calls.Add("plain");

    /// <summary>
    /// Registers a listener on CheckCombo in either signature, so one test body covers both kinds
    /// of raise. It records the name before running the extra step, so a listener that removes
    /// itself still shows its call.
    /// </summary>
    private void Listen(bool withValue, string name, Action? then = null)
    {
        void Body()
        {
            _calls.Add(name);
            then?.Invoke();
        }
        if (withValue)
        {
            Action<int> listener = _ => Body();
            EventCenter.Add(GameKeys.CheckCombo, listener);
            // Keeps the very delegate that was registered, because removal needs one equal to it
            // and the lambda cannot be written again.
            _listeners.Add(listener);
        }
        else
        {
            Action listener = Body;
            EventCenter.Add(GameKeys.CheckCombo, listener);
            _listeners.Add(listener);
        }
    }

    private static void Raise(bool withValue)
    {
        if (withValue)
        {
            EventCenter.Invoke(GameKeys.CheckCombo, 7);
        }
        else
        {
            EventCenter.Invoke(GameKeys.CheckCombo);
        }
    }

    private void OnInt(int value) => _calls.Add($"int {value}");
}
