/*
 * Checks the best score and the all-clear tallies that User keeps in the preference store, and the
 * home-screen refresh sent when one of them changes. The constructor installs a
 * CountingPreferenceStore and subscribes a counter to the home refresh event, so a test can
 * compare stored values, the number of writes and the number of refreshes. Tests fill the store
 * first and then call Start. Two Users made in one test share that store, which is how a relaunch
 * is played.
 */
using System;
using System.Globalization;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Player;

public sealed class UserScoreAndTallyTests
{
    private readonly HeadlessServices _world = GameWorld.UseHeadless();
    private readonly CountingPreferenceStore _store = new();
    private int _homeRefreshes;

    public UserScoreAndTallyTests()
    {
        // Field initializers run before this body, so the swap comes after UseHeadless has set up
        // its services and before a User is made.
        Services.Preferences = _store;
        EventCenter.Add(HomeView.EventKeys.RefreshView, OnHomeRefresh);
    }

    private void OnHomeRefresh() => _homeRefreshes++;

    private User Start()
    {
        var user = new User();
        user.Init(0);
        return user;
    }

    [Theory]
    [InlineData(120, 121, 121, 1)]
    [InlineData(120, 120, 120, 0)]
    [InlineData(120, 119, 120, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, -5, 0, 0)]
    [InlineData(0, 1, 1, 1)]
    public void Only_a_higher_score_becomes_the_best_is_stored_and_refreshes_the_home_screen(
        int best, int offered, int kept, int refreshes)
    {
        // A best of 0 leaves the key out, so those rows also cover a store that has no score yet.
        if (best > 0)
        {
            _store.SetInt("MaxScore", best);
        }
        User user = Start();
        // Init itself writes the energy and the banked seconds, so the count is taken after Start
        // to leave those writes out.
        int writes = _store.Writes;

        user.MaxScore = offered;

        Assert.Equal(kept, user.MaxScore);
        Assert.Equal(refreshes, _homeRefreshes);
        // The refreshes value is 0 or 1 and doubles as the number of writes expected: a score that
        // ties or falls short must not touch the store.
        Assert.Equal(writes + refreshes, _store.Writes);
        Assert.Equal(kept, _store.GetInt("MaxScore", 0));
    }

    [Fact]
    public void A_new_best_is_read_back_after_a_relaunch()
    {
        Start().MaxScore = 4321;

        Assert.Equal(4321, Start().MaxScore);
    }

    // Tallies as "colours=value" pairs; a value in quotes is stored as text (a damaged entry).
    [Theory]
    [InlineData("", 0)]
    [InlineData("3=1,4=2,5=3", 6)]
    [InlineData("4=2", 0)]                        // no tally for 3 colours: nothing counts
    [InlineData("3=1,5=4", 1)]                    // a gap at 4 ends the count
    [InlineData("3=1,4=2,5=3,6=4,7=5,8=6,9=7", 28)]
    [InlineData("3='x',4=2", 2)]                  // a damaged tally counts 0 but does not end the count
    [InlineData("3=2147483647,4=1", int.MaxValue)] // a huge hand-edited tally does not wrap round
    public void The_all_clear_total_adds_the_tallies_from_3_colours_up_to_the_first_missing_one(string tallies, int total)
    {
        foreach (string pair in tallies.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = pair.Split('=');
            string key = "AllRemoveCount_" + parts[0];
            if (parts[1].StartsWith('\''))
            {
                // The quotes only mark the value as text and are cut off: 3='x' stores the string
                // x under AllRemoveCount_3.
                _store.SetString(key, parts[1].Trim('\''));
            }
            else
            {
                _store.SetInt(key, int.Parse(parts[1], CultureInfo.InvariantCulture));
            }
        }

        Assert.Equal(total, Start().AllRemoveCount);
    }

    [Fact]
    public void Each_all_clear_adds_one_under_its_colour_count_and_refreshes_the_home_screen()
    {
        User user = Start();

        user.UpdateAllRemoveCount(3);
        user.UpdateAllRemoveCount(3);
        user.UpdateAllRemoveCount(4);
        user.UpdateAllRemoveCount(12);

        Assert.Equal(PreferenceValue.Of(2), _store.Values["AllRemoveCount_3"]);
        Assert.Equal(PreferenceValue.Of(1), _store.Values["AllRemoveCount_4"]);
        Assert.Equal(PreferenceValue.Of(1), _store.Values["AllRemoveCount_12"]);
        // The tally for 12 colours is stored but left out of the total: the count goes through 3
        // and 4 and stops at the missing 5, giving 2 + 1.
        Assert.Equal(3, user.AllRemoveCount);
        Assert.Equal(4, _homeRefreshes);
    }

    [Fact]
    public void An_all_clear_on_a_damaged_tally_starts_it_again_from_one()
    {
        _store.SetString("AllRemoveCount_3", "many");
        User user = Start();

        user.UpdateAllRemoveCount(3);

        Assert.Equal(PreferenceValue.Of(1), _store.Values["AllRemoveCount_3"]);
        Assert.Equal(1, user.AllRemoveCount);
    }

    [Fact]
    public void The_home_refresh_goes_out_under_the_home_screens_family_only()
    {
        int gameViewRefreshes = 0;
        // This listener sits under another enum type with the same member name. It has to stay
        // silent, so a key's member name alone must not decide who hears the event.
        EventCenter.Add(SameNumberKeys.RefreshView, () => gameViewRefreshes++);
        User user = Start();

        user.MaxScore = 10;
        user.UpdateAllRemoveCount(3);

        Assert.Equal(2, _homeRefreshes);
        Assert.Equal(0, gameViewRefreshes);
    }

    private enum SameNumberKeys
    {
        RefreshView = 0,
    }
}
