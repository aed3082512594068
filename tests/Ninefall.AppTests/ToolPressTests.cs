/*
 * Presses the tool buttons of the level and endless screens and checks what each press costs and
 * changes. InGame opens the right screen and finds the button, Stock reads the uses left, and
 * WatchForASecondEffect returns a question to ask after later presses. The tests run through the
 * static GameManager.User, PuzzleGame.Cur and GridControl.Instance, so those helpers mean
 * something only after InGame has brought a screen up. A watch must be set after the first press,
 * or that press would itself count as the change.
 */
using System;
using System.Linq;
using System.Numerics;
using Blocks;
using Platform;
using Platform.Display;
using UI;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>
/// The tool buttons of both game screens pressed as a hurried player would: quick second and third
/// clicks while the tool's effect still plays, and presses while a round runs.
/// </summary>
public sealed class ToolPressTests
{
    // Frames of 10 ms, so that a spacing in milliseconds is a whole number of frames.
    private const float FrameTime = 0.01f;

    /// <summary>
    /// Public because the public test methods take it as a parameter, which C# does not allow for a
    /// less visible type.
    /// </summary>
    public enum ToolButton
    {
        LevelClearBoard,
        LevelRefreshBar,
        EndlessRefreshBar,
    }

    [Theory]
    [InlineData(ToolButton.LevelClearBoard, 2, 20)]
    [InlineData(ToolButton.LevelClearBoard, 2, 90)]
    [InlineData(ToolButton.LevelClearBoard, 3, 20)]
    [InlineData(ToolButton.LevelClearBoard, 3, 90)]
    [InlineData(ToolButton.LevelRefreshBar, 2, 20)]
    [InlineData(ToolButton.LevelRefreshBar, 2, 90)]
    [InlineData(ToolButton.LevelRefreshBar, 3, 20)]
    [InlineData(ToolButton.LevelRefreshBar, 3, 90)]
    [InlineData(ToolButton.EndlessRefreshBar, 2, 20)]
    [InlineData(ToolButton.EndlessRefreshBar, 2, 90)]
    [InlineData(ToolButton.EndlessRefreshBar, 3, 20)]
    [InlineData(ToolButton.EndlessRefreshBar, 3, 90)]
    public void Quick_clicks_on_a_tool_spend_one_use_and_act_once(ToolButton tool, int clicks, int spacingMs)
    {
        (HeadlessApp app, Vector2 button) = InGame(tool);
        int stock = Stock(tool);

        app.Click(button);
        Assert.Equal(stock - 1, Stock(tool));
        Func<bool> actedAgain = WatchForASecondEffect(tool);
        for (int i = 1; i < clicks; i++)
        {
            // One frame of the spacing is held back for the click: 20 ms gives 2 - 1 = 1 frame,
            // and 90 ms gives 9 - 1 = 8.
            app.RunFrames(spacingMs / 10 - 1);
            app.Click(button);
        }
        Assert.True(app.RunUntilSettled());

        Assert.Equal(stock - 1, Stock(tool));
        Assert.False(actedAgain());
        // An extra click must be ignored altogether, not answered as if the tool had run out.
        Assert.Null(app.View<UI.Popup.PopGameToolNotEnough>());
        // Blocks left at another scale would show that the extra clicks had cut the effect short.
        // Empty slots are null and OfType drops them.
        Assert.All(NextRow().OfType<Block>(), b => Assert.Equal(Vector2.One, b.Node.Scale));
    }

    [Theory]
    [InlineData(ToolButton.LevelClearBoard)]
    [InlineData(ToolButton.LevelRefreshBar)]
    [InlineData(ToolButton.EndlessRefreshBar)]
    public void A_press_once_the_effect_has_played_out_uses_the_tool_again(ToolButton tool)
    {
        (HeadlessApp app, Vector2 button) = InGame(tool);
        int stock = Stock(tool);

        app.Click(button);
        Assert.True(app.RunUntilSettled());
        // Set only after the first effect has settled, so that whatever changes from here on comes
        // from the second press.
        Func<bool> actedAgain = WatchForASecondEffect(tool);
        app.Click(button);
        Assert.True(app.RunUntilSettled());

        Assert.Equal(stock - 2, Stock(tool));
        Assert.True(actedAgain());
    }

    [Theory]
    [InlineData(ToolButton.LevelClearBoard)]
    [InlineData(ToolButton.LevelRefreshBar)]
    [InlineData(ToolButton.EndlessRefreshBar)]
    public void A_press_while_a_round_runs_spends_nothing(ToolButton tool)
    {
        (HeadlessApp app, Vector2 button) = InGame(tool);
        int stock = Stock(tool);
        // Only one of the two screens is open, and the view that is not open comes back as null,
        // which lets the second lookup take over.
        GameView view = app.View<LevelGameView>() as GameView ?? app.View<EndlessGameView>()!;

        app.Click(view.startBtn);
        // Makes sure the press below really falls within a round; otherwise the tool would be free
        // to act.
        Assert.True(view.Board.IsCheckRunning);
        Block?[] dealt = NextRow();
        app.Click(button);
        Assert.True(app.RunUntilSettled());

        Assert.Equal(stock, Stock(tool));
        // Compares the row slot by slot, so a refresh that spent nothing would still be caught.
        Assert.Equal(dealt, NextRow());
    }

    private static (HeadlessApp App, Vector2 Button) InGame(ToolButton tool)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 10));
        // Must be set before a test counts frames, since the spacing sum takes a frame to be 10
        // ms.
        app.FrameTime = FrameTime;
        Node button;
        if (tool == ToolButton.EndlessRefreshBar)
        {
            app.UI.PushMain(new EndlessGameViewData());
            Assert.True(app.RunUntilSettled());
            // Three uses are enough for three clicks to spend one each, so a tool that acted too
            // often would show in the stock and not be hidden by running out.
            GameManager.User.Tools[GameToolName.RefreshBlock].Number = 3;
            button = app.View<EndlessGameView>()!.Node.FindDeep("RefreshToolBtn")!;
        }
        else
        {
            app.UI.PushMain(new LevelGameViewData());
            Assert.True(app.RunUntilSettled());
            LevelGameView view = app.View<LevelGameView>()!;
            button = tool == ToolButton.LevelClearBoard ? view.clearSlotsBtn : view.clearControlPanelBtn;
        }
        // A running round blocks the tools, so each test has to start from a board at rest.
        Assert.False(PuzzleGame.Cur!.IsCheckRunning);
        return (app, AppFixture.Centre(button));
    }

    private static int Stock(ToolButton tool) => tool switch
    {
        ToolButton.LevelClearBoard => GameManager.User.ClearSlotsCount,
        ToolButton.LevelRefreshBar => GameManager.User.ClearControlPanelCount,
        _ => GameManager.User.Tools[GameToolName.RefreshBlock].Number,
    };

    /// <summary>
    /// Leaves something a further use would change: a plain block on the cleared board, or the
    /// bar's blocks as they are now. The answer is whether it has been changed since.
    /// </summary>
    private static Func<bool> WatchForASecondEffect(ToolButton tool)
    {
        if (tool == ToolButton.LevelClearBoard)
        {
            // Takes a slot with neither a main nor a second block, so the marker displaces
            // nothing. Last throws if the board has no such slot.
            BlockSlot free = PuzzleGame.Cur!.BlockSlots.Last(s => s.SubBlock is null && s.SecondBlock is null);
            Block marker = free.GenerateBlock(typeof(NormalBlock), PuzzleGame.RandomColor);
            return () => marker.IsDestroyed || free.SubBlock != marker;
        }
        Block?[] bar = NextRow();
        return () => !bar.SequenceEqual(NextRow());
    }

    /// <summary>
    /// ToArray takes a snapshot, so a row kept by a caller does not follow later changes. Empty
    /// slots stay in it as null, which keeps positions comparable.
    /// </summary>
    private static Block?[] NextRow() => GridControl.Instance.NextGridSlots.Select(s => s.SubBlock).ToArray();
}
