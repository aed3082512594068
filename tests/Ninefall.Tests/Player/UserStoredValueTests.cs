/*
 * Checks which preference key backs which User property, the default that applies when the key is
 * missing or holds the wrong kind of value, and that writes reach the store. Store and Read are
 * switches on the key or kind that let one table of rows cover several properties: Store puts a
 * value under a key before the User is loaded, and Read fetches the property that belongs to the
 * key. Writes made through a User are checked in the store itself and again through a second User
 * on the same store.
 */
using System;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Player;

public sealed class UserStoredValueTests
{
    private readonly HeadlessServices _world = GameWorld.UseHeadless();

    /// <summary>
    /// A kind of "none" matches no case and writes nothing, which leaves the key missing. Values
    /// come as text so that one column can carry an int, a float or a string; invariant parsing
    /// keeps 4.5 the same number on a machine that uses a decimal comma.
    /// </summary>
    private void Store(string key, string kind, string value)
    {
        switch (kind)
        {
            case "int":
                _world.Preferences.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "float":
                _world.Preferences.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "text":
                _world.Preferences.SetString(key, value);
                break;
        }
    }

    /// <summary>
    /// Returns object so that numbers and flags fit one table. The boxed value keeps its type, so
    /// an expected true is not equal to a 1. An unknown key throws, which makes a mistyped row
    /// fail.
    /// </summary>
    private static object Read(User user, string key) => key switch
    {
        "Power" => user.Power,
        "MaxScore" => user.MaxScore,
        "GameLevel" => user.GameLevel,
        "CLEAR_SLOTS_COUNT" => user.ClearSlotsCount,
        "CLEAR_CONTROL_COUNT" => user.ClearControlPanelCount,
        "NEW_PLAYER_GUIDE" => user.NewPlayerGuide,
        "NEW_PLAYER" => user.IsNewPlayer,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };

    // A text, or a float, where a number belongs (a hand-edited or damaged file) reads as the key's default.
    [Theory]
    [InlineData("Power", "none", "", 10)]
    [InlineData("Power", "int", "4", 4)]
    [InlineData("Power", "text", "ten", 10)]
    [InlineData("Power", "float", "4.5", 10)]
    [InlineData("MaxScore", "none", "", 0)]
    [InlineData("MaxScore", "int", "120", 120)]
    [InlineData("MaxScore", "text", "120", 0)]
    [InlineData("GameLevel", "none", "", 0)]
    [InlineData("GameLevel", "int", "4", 4)]
    [InlineData("GameLevel", "text", "4", 0)]
    [InlineData("CLEAR_SLOTS_COUNT", "none", "", 3)]
    [InlineData("CLEAR_SLOTS_COUNT", "int", "0", 0)]
    [InlineData("CLEAR_SLOTS_COUNT", "text", "lots", 3)]
    [InlineData("CLEAR_CONTROL_COUNT", "none", "", 3)]
    [InlineData("CLEAR_CONTROL_COUNT", "int", "7", 7)]
    [InlineData("CLEAR_CONTROL_COUNT", "float", "7", 3)]
    [InlineData("NEW_PLAYER_GUIDE", "none", "", true)]
    [InlineData("NEW_PLAYER_GUIDE", "int", "1", true)]
    [InlineData("NEW_PLAYER_GUIDE", "int", "0", false)]
    [InlineData("NEW_PLAYER_GUIDE", "int", "2", false)]
    [InlineData("NEW_PLAYER_GUIDE", "text", "0", true)]
    [InlineData("NEW_PLAYER", "none", "", true)]
    [InlineData("NEW_PLAYER", "int", "0", false)]
    [InlineData("NEW_PLAYER", "int", "-1", false)]
    [InlineData("NEW_PLAYER", "text", "false", true)]
    public void Each_value_reads_from_its_key_with_its_default(string key, string kind, string stored, object expected)
    {
        // For the two flags only a stored 1 reads as true: 0, 2 and -1 read as false, while a text
        // gives the default, true. Kinds are not converted: the text "120" under MaxScore reads as
        // 0, and the float 7 under CLEAR_CONTROL_COUNT as 3.
        Store(key, kind, stored);
        var user = new User();
        user.Init(0);

        Assert.Equal(expected, Read(user, key));
    }

    [Fact]
    public void Damaged_energy_and_banked_seconds_start_from_their_defaults_and_are_stored_afresh_as_numbers()
    {
        _world.Preferences.SetString("Power", "ten");
        _world.Preferences.SetString("OfflineAccTime", "a while");
        _world.Preferences.SetFloat("MaxScore", 99.5f);

        var user = new User();
        user.Init(1500);

        // The defaults are 10 energy and 0 banked seconds: 1500 s add 2 points, 12 is cut to 10,
        // and 300 s are banked. The float under MaxScore is not rounded to a score but ignored.
        Assert.Equal(10, user.Power);
        Assert.Equal(0, user.MaxScore);
        Assert.Equal(PreferenceValue.Of(10), _world.Preferences.Values["Power"]);
        Assert.Equal(PreferenceValue.Of(300), _world.Preferences.Values["OfflineAccTime"]);
    }

    [Theory]
    [InlineData("GameLevel", 7)]
    [InlineData("CLEAR_SLOTS_COUNT", 0)]
    [InlineData("CLEAR_CONTROL_COUNT", 5)]
    [InlineData("NEW_PLAYER_GUIDE", 0)]
    [InlineData("NEW_PLAYER", 0)]
    [InlineData("NEW_PLAYER", 1)]
    public void Writes_land_under_their_key_and_survive_a_relaunch(string key, int value)
    {
        var user = new User();
        user.Init(0);
        switch (key)
        {
            case "GameLevel":
                user.GameLevel = value;
                break;
            case "CLEAR_SLOTS_COUNT":
                user.ClearSlotsCount = value;
                break;
            case "CLEAR_CONTROL_COUNT":
                user.ClearControlPanelCount = value;
                break;
            case "NEW_PLAYER_GUIDE":
                // Rows give a flag as 0 or 1, the number expected in the store, so it is turned
                // into a bool for the setter.
                user.NewPlayerGuide = value == 1;
                break;
            case "NEW_PLAYER":
                user.IsNewPlayer = value == 1;
                break;
        }

        Assert.Equal(PreferenceValue.Of(value), _world.Preferences.Values[key]);
        var relaunched = new User();
        relaunched.Init(0);
        // The target type object lets the branches differ: a flag key gives a boxed bool and
        // another key a boxed int, which is what Read returns for them.
        object expected = key.StartsWith("NEW_", StringComparison.Ordinal) ? value == 1 : value;
        Assert.Equal(expected, Read(relaunched, key));
    }

    [Fact]
    public void A_level_tool_counter_raised_by_a_popup_through_its_key_is_what_the_record_reads()
    {
        var user = new User();
        user.Init(0);
        // The tool-shortage popup writes the stored value plus one under the key it was handed.
        _world.Preferences.SetInt(User.ClearSlotsCountKey, _world.Preferences.GetInt(User.ClearSlotsCountKey, 3) + 1);

        // The write came after Init, so the property has to look into the store when it is read; a
        // copy taken at Init would still give 3.
        Assert.Equal(4, user.ClearSlotsCount);
    }
}
