/*
 * Drives a headless app through many window sizes, and through resizes in the middle of a drag, a
 * drop, a zoom and an advertisement, then checks the layout by geometry. A test resizes the
 * window, runs frames so that the layout catches up, and only then measures. Find picks a node by
 * name, WorldRect gives its rectangle in canvas units, and Inside and Overlap judge it with half a
 * unit of tolerance. Services.Canvas is shared static state that follows the resize, so it is read
 * afterwards.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Platform;
using Platform.Ads;
using Platform.Display;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>
/// Every screen is laid out for the shape of its window: wide windows get the landscape
/// arrangement (the board large at the centre, the rest in columns beside it), tall ones the
/// portrait one, and a resize in the middle of a drag, a popup's zoom or an advertisement leaves
/// nothing stuck and the new arrangement on the next frame.
/// </summary>
public sealed class ArrangementTests
{
    /// <summary>
    /// Windows walks every value, so a new one also needs its entry in _sideWidgets; Open and View
    /// treat whatever is not Level as Endless.
    /// </summary>
    public enum Screen
    {
        Endless,
        Level,
    }

    /// <summary>Everything a game screen shows beside the board, by screen.</summary>
    private static readonly Dictionary<Screen, string[]> _sideWidgets = new()
    {
        [Screen.Level] = ["HomeBtn", "ScoreTxt", "EnergyBadge", "LevelChip", "RoundCount", "GoalElement/Content", "ComboTxt", "StartBtn", "ClearSlotsBtn", "ClearControlPanelBtn"],
        [Screen.Endless] = ["HomeBtn", "ScoreTxt", "EnergyBadge", "ChallengeEffect/Chip", "ComboTxt", "StartBtn", "RefreshToolBtn"],
    };

    /// <summary>
    /// Crosses each screen with eight window sizes, so the two screens give sixteen cases.
    /// </summary>
    public static TheoryData<Screen, int, int> Windows()
    {
        var data = new TheoryData<Screen, int, int>();
        foreach (Screen screen in Enum.GetValues<Screen>())
        {
            data.Add(screen, 1920, 1080);
            data.Add(screen, 1280, 720);
            data.Add(screen, 1080, 1920);
            data.Add(screen, 960, 1280);
            // The extremes a window can be given: the smallest, very wide, very tall, very large.
            data.Add(screen, 360, 640);
            data.Add(screen, 8000, 360);
            data.Add(screen, 360, 8000);
            data.Add(screen, 8000, 8000);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheBoardIsLargeAndTheSideWidgetsStayClearOfIt(Screen screen, int width, int height)
    {
        HeadlessApp app = Open(screen, width, height);
        ViewBase view = View(app, screen);
        // Read after Open, because the resize in there decides the canvas's size and arrangement.
        CanvasShape canvas = Services.Canvas;
        RectF board = WorldRect(Find(view, "BoardFrame"));
        if (canvas.Arrangement == Arrangement.Landscape)
        {
            // Both sides are in canvas units: on a canvas 1080 tall the board must be at least
            // 810.
            Assert.True(board.Height >= 0.75f * canvas.Height, $"board side {board.Height} of {canvas.Height}");
        }
        else
        {
            // On screen at least as large as the letterboxed portrait canvas showed it.
            float before = GameView.BoardFrameSide * MathF.Min(width / 1080f, height / 1920f);
            // Canvas units times window pixels per unit, to compare with pixels. For a 960 by 1280
            // window the letterbox scale is the smaller of 0.889 and 0.667, so the board must show
            // at no less than 0.667 of BoardFrameSide, give or take half a pixel.
            float now = board.Height * (width / canvas.Width);
            Assert.True(now >= before - 0.5f, $"board {now} px, was {before} px");
        }
        Assert.True(Inside(board, canvas), $"board {board} off the canvas {canvas.Size}");
        var rects = new List<(string Name, RectF Rect)>();
        foreach (string name in _sideWidgets[screen])
        {
            RectF rect = WorldRect(Find(view, name));
            Assert.True(Inside(rect, canvas), $"{name} {rect} off the canvas {canvas.Size}");
            if (canvas.Arrangement == Arrangement.Portrait)
            {
                // A portrait screen wider than its design keeps everything in its middle column.
                float side = (canvas.Width - CanvasShape.ShortSide) / 2f;
                // The column is ShortSide wide and centred; side is the strip left on either hand,
                // zero when the canvas is exactly ShortSide wide.
                Assert.True(rect.X >= side - 0.5f && rect.X + rect.Width <= canvas.Width - side + 0.5f, $"{name} {rect} outside the middle column of {canvas.Size}");
            }
            Assert.False(Overlap(rect, board), $"{name} {rect} over the board {board}");
            foreach ((string other, RectF otherRect) in rects)
            {
                Assert.False(Overlap(rect, otherRect), $"{name} {rect} over {other} {otherRect}");
            }
            // Added only after its checks, so a widget is not compared with itself and each pair
            // is tested once: the ten names of Level make 45 pairs.
            rects.Add((name, rect));
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    [InlineData(960, 1280)]
    public void TheHomeScreenAndTheCoverKeepTheirPartsOnTheCanvasApart(int width, int height)
    {
        // Started without the settling that AppFixture.AtHome does, so the splash is still up to
        // be measured. It is checked before the second app starts, since both use the same static
        // services.
        HeadlessApp cover = HeadlessApp.Start();
        HeadlessApp.ResizeWindow(width, height);
        cover.RunFrames(1);
        AssertApart(cover.Splash, ["Brand", "Spinner", "Version"]);

        HeadlessApp app = AppFixture.AtHome();
        HeadlessApp.ResizeWindow(width, height);
        app.RunFrames(1);
        AssertApart(app.View<HomeView>()!, ["BestScore", "EnergyBadge", "Brand", "LevelStartGameBtn", "UnlimitedStartGameBtn", "LanguageBtn", "GuideBtn", "SettingBtn"]);
    }

    [Fact]
    public void AResizeMidDragEndsTheDragCleanlyAndTheNextFrameHasTheNewArrangement()
    {
        HeadlessApp app = Open(Screen.Level, 1080, 1920);
        LevelGameView view = app.View<LevelGameView>()!;
        GridControl bar = view.Board.Control;
        // The drag has to begin on a block, so an empty slot will not do; First throws if no slot
        // holds one.
        BlockSlot slot = bar.NextGridSlots.First(s => s.SubBlock is not null);
        Vector2 from = slot.SubBlock!.Node.WorldPosition;
        app.World.Input.Pointer.Press(from, HeadlessApp.ToScreen(from));
        app.RunFrames(1);
        Vector2 at = from + new Vector2(60f, 0f);
        app.World.Input.Pointer.Move(at, HeadlessApp.ToScreen(at));
        app.RunFrames(1);
        // Proves that the press and the 60-unit move really began a drag; without it the checks
        // after the resize could pass with nothing dragged.
        Assert.NotNull(app.World.Input.Router.DraggedNode);

        // The mouse stays where it is in the window while the canvas changes shape under it.
        Vector2 on = at + new Vector2(100f, 0f);
        // Worked out before the resize, while ToScreen still maps from the portrait canvas.
        Vector2 onScreen = HeadlessApp.ToScreen(on);
        HeadlessApp.ResizeWindow(1920, 1080);
        app.RunFrames(1);
        RectF board = WorldRect(Find(view, "BoardFrame"));
        Assert.Equal(Services.Canvas.Centre.X, board.Center.X, 1f);
        Assert.True(Inside(board, Services.Canvas), $"board {board} off the canvas {Services.Canvas.Size}");
        app.World.Input.Pointer.Move(on, onScreen);
        app.World.Input.Pointer.Release(on, onScreen);
        app.RunFrames(1);

        Assert.Null(app.World.Input.Router.DraggedNode);
        Assert.False(app.World.Input.Router.IsPressed);
        Assert.True(app.RunUntilSettled());
        // Goes through the real button, so a drag left half finished that still held the input
        // would show up here as a round that does not start.
        app.Click(view.startBtn);
        Assert.True(view.Board.IsCheckRunning, "the drop after the resize was lost");
        Assert.Empty(app.UI.PopStack.Views);
    }

    [Fact]
    public void AResizeMidDropLetsTheRoundFinishAndGivesTheDropControlBack()
    {
        HeadlessApp app = Open(Screen.Endless, 1080, 1920);
        EndlessGameView view = app.View<EndlessGameView>()!;
        app.Click(view.startBtn);
        Assert.True(view.Board.IsCheckRunning);
        // Just two frames, so that the resize comes while the round is still running.
        app.RunFrames(2);

        HeadlessApp.ResizeWindow(1280, 720);
        Assert.True(app.RunUntilSettled());

        Assert.False(view.Board.IsCheckRunning);
        Assert.True(view.StartSwitch, "the drop control did not come back");
        // The control must be back at its resting offset, not left part way along a move.
        Assert.Equal(Vector2.Zero, view.startBtn.Position);
        Assert.True(Inside(WorldRect(view.startBtn), Services.Canvas), $"drop figure {WorldRect(view.startBtn)} off the canvas {Services.Canvas.Size}");
        Assert.False(app.UI.IsTopMaskOn);
    }

    [Fact]
    public void AResizeMidZoomLeavesThePopupCentredAndWorking()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.PushPop(new PopSettingData());
        // Two frames leave the zoom unfinished when the window changes; settling afterwards lets
        // it run out.
        app.RunFrames(2);
        HeadlessApp.ResizeWindow(1280, 720);
        Assert.True(app.RunUntilSettled());
        PopSetting settings = app.View<PopSetting>()!;
        RectF panel = WorldRect(Find(settings, "Panel"));
        Assert.Equal(Services.Canvas.Centre.X, panel.Center.X, 1f);
        Assert.True(Inside(panel, Services.Canvas), $"panel {panel} off the canvas {Services.Canvas.Size}");
        // Exactly one: a zoom cut short by the resize would leave the panel at some scale in
        // between.
        Assert.Equal(Vector2.One, Find(settings, "Panel").Scale);
        Assert.False(app.UI.IsLoadingMaskOn);
        Assert.False(app.UI.IsTopMaskOn);
    }

    [Fact]
    public void AResizeMidAdvertisementKeepsItCoveringTheCanvasAndItClosesCleanly()
    {
        // Instant settings with a two-second reward, which leaves time to resize while the
        // advertisement is up.
        AdSimulationSettings ads = AdSimulationSettings.Instant with { RewardSeconds = 2d };
        HeadlessApp app = AppFixture.AtHome(developmentBuild: false, ads, w => w.Preferences.SetInt(User.PowerKey, 0));
        // Power was set to zero before the start, so this click brings up PopPowerNotEnough, whose
        // button leads to the rewarded advertisement.
        app.Click(app.View<HomeView>()!.levelStartGameBtn);
        app.RunUntilSettled();
        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);
        app.RunFrames(3);
        Assert.NotNull(app.World.Ads.Rewarded);

        HeadlessApp.ResizeWindow(1920, 1080);
        // Just past the two reward seconds, so the close control can be measured and clicked.
        app.RunSeconds(2.1);
        Node close = app.World.Ads.Rewarded!.Root.Find("Close")!;
        RectF closeRect = WorldRect(close);
        Assert.True(Inside(closeRect, Services.Canvas) && closeRect.X + closeRect.Width > Services.Canvas.Width - ScreenParts.Margin * 4f, $"close control {closeRect} not at the top right of {Services.Canvas.Size}");
        // Compared without tolerance: the picture must have taken the new canvas's exact size, not
        // kept the old one's.
        Assert.Equal(new RectF(0f, 0f, Services.Canvas.Width, Services.Canvas.Height), WorldRect(app.World.Ads.Rewarded.Root.Find("Art")!));
        app.Click(close);
        app.RunFrames(2);

        Assert.False(Ad.AdManager.Instance.IsFullScreenAdShowing);
        Assert.False(app.UI.IsLoadingMaskOn);
        Assert.False(app.UI.IsTopMaskOn);
    }

    /// <summary>
    /// Checks that the named nodes lie on the canvas and that no two overlap. It runs no frames
    /// itself, so the caller must have resized and run one first.
    /// </summary>
    private static void AssertApart(ViewBase view, string[] names)
    {
        CanvasShape canvas = Services.Canvas;
        var rects = new List<(string Name, RectF Rect)>();
        foreach (string name in names)
        {
            RectF rect = WorldRect(Find(view, name));
            Assert.True(Inside(rect, canvas), $"{name} {rect} off the canvas {canvas.Size}");
            foreach ((string other, RectF otherRect) in rects)
            {
                Assert.False(Overlap(rect, otherRect), $"{name} {rect} over {other} {otherRect}");
            }
            rects.Add((name, rect));
        }
    }

    /// <summary>
    /// Power is stored before the app starts, so that the screen opens with some to spend. The
    /// window is resized before the screen is pushed, so the screen is first laid out for the given
    /// shape, and a screen that never comes to rest fails here.
    /// </summary>
    private static HeadlessApp Open(Screen screen, int width, int height)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 10));
        HeadlessApp.ResizeWindow(width, height);
        app.UI.PushMain(screen == Screen.Level ? new LevelGameViewData() : new EndlessGameViewData());
        Assert.True(app.RunUntilSettled());
        return app;
    }

    private static ViewBase View(HeadlessApp app, Screen screen) =>
        screen == Screen.Level ? app.View<LevelGameView>()! : app.View<EndlessGameView>()!;

    /// <summary>The node of that name (or path of names, "Parent/Child") anywhere under the view.</summary>
    private static Node Find(ViewBase view, string name)
    {
        Node? node = view.Node;
        foreach (string part in name.Split('/'))
        {
            // Each part is searched for under the node found before it: "GoalElement/Content"
            // finds GoalElement anywhere in the view, then Content anywhere below that. A miss
            // stays null through the remaining parts and ends in the exception, which names the
            // whole path.
            node = node?.FindDeep(part);
        }
        return node ?? throw new InvalidOperationException($"no {name} on {view.GetType().Name}");
    }

    // The node's rectangle on the canvas, through its own and its parents' scales.
    private static RectF WorldRect(Node node)
    {
        RectF local = node.LocalRect;
        Vector2 a = node.LocalToWorld(new Vector2(local.X, local.Y));
        Vector2 b = node.LocalToWorld(new Vector2(local.X + local.Width, local.Y + local.Height));
        // Two opposite corners are enough while nodes are only moved and scaled. A negative scale
        // swaps them, hence Min and Abs: corners at x 300 and 100 give X 100 and width 200.
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// Half a unit of rounding is let through on each edge: on a canvas 1080 wide a right edge at
    /// 1080.4 passes and one at 1080.6 fails.
    /// </summary>
    private static bool Inside(RectF r, CanvasShape canvas) =>
        r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= canvas.Width + 0.5f && r.Y + r.Height <= canvas.Height + 0.5f;

    /// <summary>
    /// Rectangles must share more than half a unit on both axes to count as overlapping, so
    /// neighbours that touch are apart: with one ending at 100, another starting at 99.6 is clear
    /// of it and one starting at 99 is not.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
