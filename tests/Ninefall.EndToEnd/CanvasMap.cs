/*
 * Builds, for one window size, the places and colours the end-to-end tests tap and look for, by
 * reading them from the running game's own nodes. For looks the size up in a shared cache and on a
 * miss calls Read, which starts one headless app and passes it through the Read methods in turn,
 * each filling its share of the properties. The order matters: the walk starts on the home screen,
 * and a step that opens a screen or popup goes back home before the next one begins. Popup does
 * that round trip for popups that need no further clicks.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Common;
using Platform.Ads;
using Platform.Display;
using UI;
using UI.Popup;

namespace Ninefall.EndToEnd;

/// <summary>
/// Where the player finds every button and cell of the game on the canvas, read once from the
/// game's own layouts: the game is started headless in this process, walked through its screens
/// and popups, and each node's place and colour taken as the layout made it.
/// </summary>
internal sealed class CanvasMap
{
    /// <summary>The window the sessions open by default, whose map most paths use.</summary>
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;

    /// <summary>
    /// Finished maps by (width, height), shared by all tests in the process; the dictionary is also
    /// the lock that guards it. The pair is ordered, so 540x960 and 960x540 are two entries, each
    /// with its own walk.
    /// </summary>
    private static readonly Dictionary<(int, int), CanvasMap> Built = [];

    /// <summary>
    /// Private because a new map holds only nulls and empty lists: Read alone creates one, and
    /// fills it before anyone else sees it.
    /// </summary>
    private CanvasMap()
    {
    }

    /// <summary>
    /// Goes through For on each access, so the first use pays for the headless walk and later ones
    /// get the same instance.
    /// </summary>
    public static CanvasMap Game => For(DefaultWidth, DefaultHeight);

    /// <summary>The map of a window of that size: the canvas takes its shape, and the screens their arrangement for it.</summary>
    public static CanvasMap For(int width, int height)
    {
        // Held during the whole read, not just the lookup: a second caller for the same size waits
        // and then finds the map, and two walks started from here never overlap, even for
        // different sizes.
        lock (Built)
        {
            if (!Built.TryGetValue((width, height), out CanvasMap? map))
            {
                map = Read(width, height);
                // Reached only when Read has returned. If the walk throws, nothing is stored and
                // the next call tries again from the start.
                Built[(width, height)] = map;
            }
            return map;
        }
    }

    /// <summary>
    /// Null until its step of the walk has run, as are the other targets declared with null!. A
    /// step that uses another step's target must therefore come after it.
    /// </summary>
    public ScreenTarget LevelButton { get; private set; } = null!;
    public ScreenTarget EndlessButton { get; private set; } = null!;
    public ScreenTarget LanguageButton { get; private set; } = null!;
    public ScreenTarget SettingButton { get; private set; } = null!;
    public CanvasArea LevelCaption { get; private set; } = null!;
    public CanvasArea EndlessCaption { get; private set; } = null!;
    public CanvasArea AllClearSentence { get; private set; } = null!;

    /// <summary>The launch cover's background where the endless button's probe is.</summary>
    public ScreenTarget SplashCover { get; private set; } = null!;

    public ScreenTarget GuideDone { get; private set; } = null!;

    public ScreenTarget GameHomeButton { get; private set; } = null!;
    public ScreenTarget DropButton { get; private set; } = null!;
    public ScreenTarget ClearBoardTool { get; private set; } = null!;
    /// <summary>
    /// An area rather than a single target: the first-launch test compares its pixels in two
    /// screenshots to learn that the score has changed.
    /// </summary>
    public CanvasArea Score { get; private set; } = null!;

    /// <summary>The 81 board cells, row 0 (the top) first, each as it shows when empty.</summary>
    public IReadOnlyList<ScreenTarget> BoardCells { get; private set; } = [];

    /// <summary>The nine next-row cells, left to right, each as it shows when empty.</summary>
    public IReadOnlyList<ScreenTarget> NextCells { get; private set; } = [];

    public ScreenTarget QuestionSure { get; private set; } = null!;
    public ScreenTarget QuestionCancel { get; private set; } = null!;
    public ScreenTarget GameOverRestart { get; private set; } = null!;
    public ScreenTarget GameOverRevive { get; private set; } = null!;
    public ScreenTarget PassNextLevel { get; private set; } = null!;
    public ScreenTarget PassHome { get; private set; } = null!;
    public ScreenTarget LostRestart { get; private set; } = null!;
    public ScreenTarget LostHome { get; private set; } = null!;
    public ScreenTarget EnergyReceive { get; private set; } = null!;
    public ScreenTarget EnergySure { get; private set; } = null!;
    /// <summary>
    /// The rewarded advertisement's close control, which shows only when its countdown has ended: a
    /// nearly opaque dark square over the bright picture of the advertisement.
    /// </summary>
    public ScreenTarget AdClose { get; private set; } = null!;

    /// <summary>The toast strip where it rests while shown.</summary>
    public ScreenTarget Toast { get; private set; } = null!;

    public SliderTarget Music { get; private set; } = null!;
    public SliderTarget Effects { get; private set; } = null!;
    public ScreenTarget FpsButton { get; private set; } = null!;
    public ScreenTarget ColorBlindButton { get; private set; } = null!;
    public ScreenTarget AdButton { get; private set; } = null!;
    public ScreenTarget SettingDone { get; private set; } = null!;

    /// <summary>The two-state indicators: the handle shows at the end of its track when on, at the start when off.</summary>
    public SliderTarget FpsIndicator { get; private set; } = null!;
    public SliderTarget ColorBlindIndicator { get; private set; } = null!;

    /// <summary>The quickest animation speed's choice, the reduced-motion switch and its indicator.</summary>
    public ScreenTarget QuickestSpeedButton { get; private set; } = null!;

    public ScreenTarget ReducedMotionButton { get; private set; } = null!;

    public SliderTarget ReducedMotionIndicator { get; private set; } = null!;
    public SliderTarget AdIndicator { get; private set; } = null!;

    public ScreenTarget EnglishChoice { get; private set; } = null!;
    public ScreenTarget TraditionalChineseChoice { get; private set; } = null!;
    public ScreenTarget LanguageSure { get; private set; } = null!;

    /// <summary>
    /// Runs the whole walk in one app, so whatever one step leaves open or changes is what the next
    /// step meets.
    /// </summary>
    private static CanvasMap Read(int width, int height)
    {
        // A reward time of zero spares ReadEnergy a real countdown before the advertisement's
        // close control can be read.
        HeadlessApp app = HeadlessApp.Start(
            developmentBuild: false,
            ads: AdSimulationSettings.Instant with { RewardSeconds = 0d },
            prepare: w =>
            {
                // With 0 stored, the instructions do not open by themselves over the endless game
                // in ReadGame; ReadGuide opens them on purpose instead.
                w.Preferences.SetInt(User.NewPlayerGuideKey, 0);
                // The size is set before the app settles and before any node is read, since the
                // layouts arrange themselves for the window.
                HeadlessApp.ResizeWindow(width, height);
            });
        app.RunUntilSettled();
        var map = new CanvasMap();
        map.ReadHome(app);
        map.ReadGuide(app);
        map.ReadGame(app);
        map.ReadResults(app);
        map.ReadEnergy(app);
        map.ReadSettings(app);
        map.ReadLanguage(app);
        return map;
    }

    private void ReadHome(HeadlessApp app)
    {
        HomeView home = app.View<HomeView>()!;
        LevelButton = NodeTargets.Button(home.levelStartGameBtn);
        EndlessButton = NodeTargets.Button(home.unlimitedStartGameBtn);
        LanguageButton = NodeTargets.Button(home.languageBtn);
        SettingButton = NodeTargets.Button(home.settingBtn);
        LevelCaption = NodeTargets.Area(home.levelModeBtnTxt);
        EndlessCaption = NodeTargets.Area(home.unlimitedModeBtnTxt);
        AllClearSentence = NodeTargets.Area(home.allRemove);
        // Needs EndlessButton from above, for its probe is the spot sampled on the cover. One
        // pixel position thus tells the two apart: the cover's colour first, the button's once
        // home shows.
        SplashCover = NodeTargets.PictureAt((ImageNode)app.UI.TopStack.Splash.Node, EndlessButton.Probe, "SplashCover");
    }

    private void ReadGuide(HeadlessApp app)
    {
        GuideDone = Popup<PopNewPlayerGuide, ScreenTarget>(app, new PopNewPlayerGuideData(), p => NodeTargets.Button(p.endTipBtn));
    }

    /// <summary>
    /// Visits two games, because the clear-board tool belongs to the level view and the other
    /// targets here to the endless one. The first is left through the home question, which gets
    /// that popup's buttons read on the way out.
    /// </summary>
    private void ReadGame(HeadlessApp app)
    {
        app.Click(app.View<HomeView>()!.unlimitedStartGameBtn);
        app.RunUntilSettled();
        EndlessGameView game = app.View<EndlessGameView>()!;
        GameHomeButton = NodeTargets.Button(game.homeBtn);
        DropButton = NodeTargets.Spot(game.startBtn);
        Score = NodeTargets.Area(game.scoreTxt);
        BoardCells = game.puzzleGame.BlockSlots.Select(s => NodeTargets.Cell((ImageNode)s.Node)).ToArray();
        // The order of the slots becomes the index tests use: NextCells[3] is the fourth cell from
        // the left, and a drag starts from the centre of the cell at the block's column.
        NextCells = game.puzzleGame.Control.NextGridSlots.Select(s => NodeTargets.Cell((ImageNode)s.Node)).ToArray();

        app.Click(game.homeBtn);
        app.RunUntilSettled();
        PopCheckBox question = app.View<PopCheckBox>()!;
        // Both buttons are read before the click below, which confirms the question and closes it.
        QuestionSure = NodeTargets.Button(question.sureBtn);
        QuestionCancel = NodeTargets.Button(question.cancelBtn);
        app.Click(question.sureBtn);
        app.RunUntilSettled();

        // Pushed directly, not through the home screen's level button.
        app.UI.PushMain(new LevelGameViewData());
        app.RunUntilSettled();
        ClearBoardTool = NodeTargets.Button(app.View<LevelGameView>()!.clearSlotsBtn);
        app.UI.BackToHome();
        app.RunUntilSettled();
    }

    /// <summary>
    /// Opens the three result popups over the home screen with bare data, so no game has to be
    /// played to its end to find their buttons.
    /// </summary>
    private void ReadResults(HeadlessApp app)
    {
        (GameOverRestart, GameOverRevive) = Popup<PopGameResult, (ScreenTarget, ScreenTarget)>(
            app, new PopGameResultData(), p => (NodeTargets.Button(p.restart), NodeTargets.Button(p.revive)));
        (PassNextLevel, PassHome) = Popup<PopPassLevel, (ScreenTarget, ScreenTarget)>(
            app, new PopPassLevelData(0), p => (NodeTargets.Button(p.nextLevelBtn), NodeTargets.Button(p.homeBtn)));
        (LostRestart, LostHome) = Popup<PopLevelGameOver, (ScreenTarget, ScreenTarget)>(
            app, new PopLevelGameOverData(), p => (NodeTargets.Button(p.restartBtn), NodeTargets.Button(p.backBtn)));
    }

    /// <summary>
    /// Does not use Popup, since the walk goes on from the popup into the advertisement that its
    /// button starts.
    /// </summary>
    private void ReadEnergy(HeadlessApp app)
    {
        app.UI.PushPop(new PopPowerNotEnoughData());
        app.RunUntilSettled();
        PopPowerNotEnough energy = app.View<PopPowerNotEnough>()!;
        EnergyReceive = NodeTargets.Button(energy.receivePowerBtn);
        EnergySure = NodeTargets.Button(energy.sureBtn);
        app.Click(energy.receivePowerBtn);
        // Rewarded may still be null just after the click; the comparison with true counts that as
        // not yet closable. Once this returns, the line below can rely on it being there.
        app.RunUntil(() => app.World.Ads.Rewarded?.CanClose == true);
        AdClose = NodeTargets.Button((ButtonNode)app.World.Ads.Rewarded!.Root.Find("Close")!);
        ToastElement toast = app.UI.TopStack.ToastElement;
        // No toast is waited for here. The drop is handed over with the node so that the target
        // lies where the strip rests while shown.
        Toast = NodeTargets.Strip((ImageNode)toast.Node.Find("Strip/Body")!, ToastElement.Drop);
        app.UI.BackToHome();
        app.RunUntilSettled();
    }

    /// <summary>
    /// Reads each switch twice: the button is where a test presses, the slider beside it is where
    /// the state can be seen. Nothing is pressed here, so the settings stay as they were.
    /// </summary>
    private void ReadSettings(HeadlessApp app)
    {
        app.UI.PushPop(new PopSettingData());
        app.RunUntilSettled();
        PopSetting settings = app.View<PopSetting>()!;
        Music = NodeTargets.Track(settings.bgm);
        Effects = NodeTargets.Track(settings.soundEffect);
        FpsButton = NodeTargets.Spot(settings.fpsBtn);
        ColorBlindButton = NodeTargets.Spot(settings.colorBlindBtn);
        AdButton = NodeTargets.Spot(settings.adBtn);
        SettingDone = NodeTargets.Button(settings.completeBtn.Button);
        FpsIndicator = NodeTargets.Track(settings.fpsSlider);
        ColorBlindIndicator = NodeTargets.Track(settings.colorBlindSlider);
        // Takes the last entry as the quickest speed, so this depends on the order of speedBtns.
        QuickestSpeedButton = NodeTargets.Spot(settings.speedBtns[^1]);
        ReducedMotionButton = NodeTargets.Spot(settings.reducedMotionBtn);
        ReducedMotionIndicator = NodeTargets.Track(settings.reducedMotionSlider);
        AdIndicator = NodeTargets.Track(settings.adSlider);
        app.UI.BackToHome();
        app.RunUntilSettled();
    }

    /// <summary>
    /// Only reads the choices without selecting one, so the walk does not change the language.
    /// </summary>
    private void ReadLanguage(HeadlessApp app)
    {
        (EnglishChoice, TraditionalChineseChoice, LanguageSure) = Popup<PopLanguage, (ScreenTarget, ScreenTarget, ScreenTarget)>(
            app, new PopLanguageData(), p => (NodeTargets.Button(p.english.selectBtn), NodeTargets.Button(p.traditionalChinese.selectBtn), NodeTargets.Button(p.sureBtn)));
    }

    /// <summary>
    /// Opens a popup, lets it settle, reads it and returns home. The read function runs while the
    /// popup is still open and should return finished targets, not nodes, as the popup is left
    /// before the caller gets them.
    /// </summary>
    private static TTargets Popup<TPopup, TTargets>(HeadlessApp app, ViewData<TPopup> data, Func<TPopup, TTargets> read)
        where TPopup : PopupBase
    {
        app.UI.PushPop(data);
        app.RunUntilSettled();
        // A popup that failed to open is reported by its type name, such as "PopLanguage did not
        // open", instead of a null reference somewhere inside the read function.
        TTargets targets = read(app.View<TPopup>() ?? throw new InvalidOperationException(typeof(TPopup).Name + " did not open"));
        app.UI.BackToHome();
        app.RunUntilSettled();
        return targets;
    }
}
