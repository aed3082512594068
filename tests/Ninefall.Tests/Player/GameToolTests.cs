using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Player;

public sealed class GameToolTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each one starts on fresh headless services.
    /// </summary>
    private readonly HeadlessServices _world = GameWorld.UseHeadless();

    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    public void A_change_location_tool_counts_down_like_any_tool(int stock, bool used, int left)
    {
        var tool = new ChangeBlockLocation { Number = stock };

        Assert.Equal(used, tool.CheckUse());
        Assert.Equal(left, tool.Number);
    }

    /// <summary>
    /// A new user holds one RefreshBlock and no ChangeBlockLocation, so draw 0 gives 2 and 0, and
    /// draw 1 gives 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, "RefreshBlock")]
    [InlineData(1, 1, 1, "ChangeBlockLocation")]
    public void A_gift_adds_one_tool_of_the_kind_drawn_from_the_two_in_stock(int draw, int refresh, int change, string name)
    {
        var random = new ScriptedRandom(draw);
        Services.Random = random;
        var user = new User();
        user.Init(0);
        _world.Log.Clear();

        user.GiftGameTool();

        Assert.Equal([(0, 2)], random.Ranges);
        Assert.Equal(refresh, user.Tools[GameToolName.RefreshBlock].Number);
        Assert.Equal(change, user.Tools[GameToolName.ChangeBlockLocation].Number);
        Assert.Equal($"User -> 获得一个游戏道具 [{name}]", _world.Log.Lines.Last().Text);
    }

    [Theory]
    [InlineData(0, 4, 3, User.ClearSlotsCountKey)]
    [InlineData(1, 3, 4, User.ClearControlCountKey)]
    public void A_level_gift_adds_one_use_to_the_level_tool_drawn_from_the_two(int draw, int slots, int control, string key)
    {
        var random = new ScriptedRandom(draw);
        Services.Random = random;
        var user = new User();
        user.Init(0);
        _world.Log.Clear();

        user.GiftLevelTool();

        Assert.Equal([(0, 2)], random.Ranges);
        Assert.Equal(slots, user.ClearSlotsCount);
        Assert.Equal(control, user.ClearControlPanelCount);
        Assert.Equal(1, user.Tools[GameToolName.RefreshBlock].Number);
        Assert.Equal($"User -> 获得一个游戏道具 [{key}]", _world.Log.Lines.Last().Text);
    }

    [Fact]
    public void Gifts_over_a_seeded_game_reach_both_kinds_and_add_one_each()
    {
        var user = new User();
        user.Init(0);

        for (int i = 0; i < 200; i++)
        {
            user.GiftGameTool();
        }

        // The one RefreshBlock held at the start is not a gift.
        int refresh = user.Tools[GameToolName.RefreshBlock].Number - 1;
        int change = user.Tools[GameToolName.ChangeBlockLocation].Number;
        Assert.Equal(200, refresh + change);
        // An even draw gives about 100 of each; the range is wide but fails if one kind is
        // strongly favoured.
        Assert.InRange(refresh, 60, 140);
    }
}
