/*
 * Checks where the user's id comes from: the preferences if a usable text is stored there,
 * otherwise the analytics service, whose new id is then stored. The counting service numbers its
 * ids, so the tests can tell a kept id from a new one.
 */
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Player;

public sealed class UserIdTests
{
    private readonly HeadlessServices _world = GameWorld.UseHeadless();
    private readonly CountingAnalytics _analytics = new();

    public UserIdTests()
    {
        // This must be in place before UserId is first read, since that read may ask for an id.
        Services.Analytics = _analytics;
    }

    [Fact]
    public void The_id_is_made_once_on_first_use_stored_and_kept_across_launches()
    {
        var user = new User();
        user.Init(0);

        string first = user.UserId;
        string again = user.UserId;
        // A second user on the same preferences plays the part of the next launch; it finds the
        // stored id, so Made stays at 1.
        var relaunched = new User();
        relaunched.Init(0);

        Assert.Equal("uuid-1", first);
        Assert.Equal(first, again);
        Assert.Equal(first, relaunched.UserId);
        Assert.Equal(PreferenceValue.Of("uuid-1"), _world.Preferences.Values["USER_ID"]);
        Assert.Equal(1, _analytics.Made);
    }

    [Fact]
    public void A_stored_id_is_used_as_it_is()
    {
        _world.Preferences.SetString("USER_ID", "0f8fad5b-d9cb-469f-a165-70867728950e");
        var user = new User();
        user.Init(0);

        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", user.UserId);
        Assert.Equal(0, _analytics.Made);
    }

    /// <summary>
    /// The two cases are a value of the wrong type under the key and a text with nothing in it.
    /// Both count as having no id.
    /// </summary>
    [Theory]
    [InlineData("int")]
    [InlineData("empty")]
    public void A_missing_or_damaged_id_is_replaced_by_a_new_one_stored_as_text(string damage)
    {
        if (damage == "int")
        {
            _world.Preferences.SetInt("USER_ID", 42);
        }
        else
        {
            _world.Preferences.SetString("USER_ID", "");
        }
        var user = new User();
        user.Init(0);

        Assert.Equal("uuid-1", user.UserId);
        Assert.Equal(PreferenceValue.Of("uuid-1"), _world.Preferences.Values["USER_ID"]);
        // The second read must find the replacement; if the damaged value were still in use, this
        // would be "uuid-2".
        Assert.Equal("uuid-1", user.UserId);
        Assert.Equal(1, _analytics.Made);
    }
}
