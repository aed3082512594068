using System.Linq;
using Blocks;
using Xunit;
using static Ninefall.Tests.Modes.LevelFixture;

namespace Ninefall.Tests.Modes;

/// <summary>The two level tools: clearing the board's plain blocks and refreshing the control bar.</summary>
public sealed class LevelToolTests
{
    /// <summary>
    /// Columns 0, 2 and 4 come from the level's map, columns 1 and 3 from the saved board.
    /// </summary>
    private const string StartBoard = ".+ 0 GW 1 S . . . .";

    /// <summary>A one-round level with a shadow, a gift and a static, started on two saved blocks.</summary>
    private static LevelFixture Started()
    {
        var f = new LevelFixture(
            File(Level(3, 1, """{ "type": "Horizontal", "count": 1 }""", """ "0,8": "Shadow", "2,8": "Gift", "4,8": "RemoveStatic" """)),
            savedBoard: "1,8:0|3,8:1");
        f.Start();
        Assert.Equal([StartBoard], f.Bottom(1));
        // The events of the start are dropped, so a test sees just those its tool causes.
        f.Events.Clear();
        return f;
    }

    /// <summary>
    /// The two blocks put in column 6 were never saved, and they go together with the restored
    /// ones. The shadow, gift and static stay.
    /// </summary>
    [Fact]
    public void Clearing_the_board_takes_every_plain_block_at_once_saves_the_empty_board_and_a_restart_has_only_the_specials()
    {
        LevelFixture f = Started();
        f.Put(6, 8, 2);
        f.Put(6, 7, 0);

        f.Game.CheckClearSlots();

        Assert.Equal(
            [BoardText.EmptyRow,
             ".+ . GW . S . . . ."],
            f.Bottom(2));
        Assert.False(f.Game.IsCheckRunning);
        Assert.Equal(2, GameManager.User.ClearSlotsCount);
        Assert.Equal(["RefreshTool"], f.Events);
        Assert.Equal("", f.Saved);

        // The level has one round, so this drop loses it. The restart then reads the emptied save,
        // and the blocks at 1,8 and 3,8 do not come back.
        f.Drop((8, 2));
        Assert.Equal("OnGameOver", f.Events[^1]);
        f.Start();
        Assert.Equal([".+ . GW . S . . . ."], f.Bottom(1));
    }

    [Fact]
    public void Refreshing_the_control_bar_gives_new_rows_without_touching_or_saving_the_board()
    {
        LevelFixture f = Started();
        f.FillNextRow((0, 0), (1, 1), (2, 2), (3, 0), (4, 1), (5, 2), (6, 0), (7, 1), (8, 2));
        // This block is missing from the save, so an unchanged save afterwards shows that the tool
        // did not write the board.
        f.Put(7, 8, 2);

        f.Game.CheckRefreshControl();

        Assert.InRange(f.NextRow().Count(t => t != "."), GridControl.MinBlocks, GridControl.MaxBlocks);
        Assert.Equal([".+ 0 GW 1 S . . 2 ."], f.Bottom(1));
        Assert.Equal(2, GameManager.User.ClearControlPanelCount);
        Assert.Equal(3, GameManager.User.ClearSlotsCount);
        Assert.Equal(["RefreshTool"], f.Events);
        Assert.Equal("1,8:0|3,8:1", f.Saved);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_use_while_the_first_ones_effect_plays_does_nothing_and_one_after_it_works(bool clearBoard)
    {
        LevelFixture f = Started();
        void Use()
        {
            if (clearBoard)
            {
                f.Game.CheckClearSlots();
            }
            else
            {
                f.Game.CheckRefreshControl();
            }
        }
        int Stock() => clearBoard ? GameManager.User.ClearSlotsCount : GameManager.User.ClearControlPanelCount;
        Block plain = f.Cell(1, 8).SubBlock!;

        Use();
        f.Put(6, 8, 2);
        string[] bar = f.NextRow();
        Use();

        Assert.Equal(2, Stock());
        Assert.Equal([clearBoard ? ".+ . GW . S . 2 . ." : ".+ 0 GW 1 S . 2 . ."], f.Bottom(1));
        Assert.Equal(bar, f.NextRow());
        Assert.Equal(["RefreshTool"], f.Events);

        f.Board.Frames(30);
        Assert.Equal(clearBoard, plain.IsDestroyed);
        Use();
        Assert.Equal(1, Stock());
        Assert.Equal(["RefreshTool", "RefreshTool"], f.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tool_does_nothing_while_a_round_runs(bool clearBoard)
    {
        LevelFixture f = Started();
        f.FillNextRow((0, 2));
        f.Game.NextRound();
        string[] bar = f.NextRow();
        int requests = f.Screens.Requests.Count;

        if (clearBoard)
        {
            f.Game.CheckClearSlots();
        }
        else
        {
            f.Game.CheckRefreshControl();
        }

        Assert.Equal((3, 3), (GameManager.User.ClearSlotsCount, GameManager.User.ClearControlPanelCount));
        Assert.Equal(bar, f.NextRow());
        Assert.Equal(requests, f.Screens.Requests.Count);
    }

    [Theory]
    [InlineData(true, 0, ELanguage.English, "CLEAR_SLOTS_COUNT Clear The Board")]
    [InlineData(true, -1, ELanguage.SimplifiedChinese, "CLEAR_SLOTS_COUNT 清空棋盘")]
    [InlineData(false, 0, ELanguage.English, "CLEAR_CONTROL_COUNT Refresh Control Bar")]
    [InlineData(false, 0, ELanguage.TraditionalChinese, "CLEAR_CONTROL_COUNT 重置控制欄")]
    public void A_tool_out_of_stock_asks_for_more_by_its_key_and_name_and_leaves_everything_as_it_was(
        bool clearBoard, int stock, ELanguage language, string request)
    {
        LevelFixture f = Started();
        // The name in the request follows the language, so it is set before the tool is used; the
        // key in front of it is the same in each language.
        GameManager.LanguageType = language;
        f.FillNextRow((0, 0), (1, 1), (2, 2), (3, 0), (4, 1), (5, 2), (6, 0), (7, 1), (8, 2));
        User user = GameManager.User;
        if (clearBoard)
        {
            user.ClearSlotsCount = stock;
            f.Game.CheckClearSlots();
        }
        else
        {
            user.ClearControlPanelCount = stock;
            f.Game.CheckRefreshControl();
        }

        Assert.Equal("PopGameToolNotEnough " + request, f.Screens.Requests[^1]);
        Assert.Equal([StartBoard], f.Bottom(1));
        // The row was filled in all nine columns, so an empty cell here would mean it had been
        // replaced.
        Assert.DoesNotContain(".", f.NextRow());
        Assert.Equal(clearBoard ? (stock, 3) : (3, stock), (user.ClearSlotsCount, user.ClearControlPanelCount));
        Assert.Empty(f.Events);
        Assert.Equal("1,8:0|3,8:1", f.Saved);
    }
}
