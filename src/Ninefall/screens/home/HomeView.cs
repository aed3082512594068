using System;
using System.Globalization;
using System.Numerics;
using Common;
using GameMode.Daily;
using Platform;
using Platform.Display;
using UI;
using UI.Popup;

/// <summary>
/// The home screen, at the bottom of the main stack for the whole run: the best score and the
/// all-clear count, the two modes and the day's game with its calendar, and the language,
/// instructions, settings and statistics popups.
/// </summary>
public sealed partial class HomeView : ViewBase
{
    /// <summary>
    /// HomeViewLayout prints these same constants on the mode buttons, so the figure shown and the
    /// energy charged change together.
    /// </summary>
    public const int LevelCost = 1;
    public const int UnlimitedCost = 2;

    public static readonly Vector2 ModeButtonSize = new(700f, 150f);
    public const float BestScoreWidth = 400f;

    /// <summary>Under the mark: the name, the crown, the all-clear sentence, one after another.</summary>
    private const float BrandTop = 280f;
    private const float ModesTop = 990f;
    private const float ModeGap = 32f;

    /// <summary>The day's button and the calendar's share a mode button's width.</summary>
    private const float CalendarButtonSize = 130f;
    private const float DailyRowGap = 20f;
    private static readonly Platform.Color DailyColor = Platform.Color.FromHex("#5A4090");
    public static readonly Vector2 DailyButtonSize = new(ModeButtonSize.X - CalendarButtonSize - DailyRowGap, ModeButtonSize.Y);
    private const float SmallButtonSize = 130f;
    private const float SmallButtonGap = 50f;

    /// <summary>The middle of the row of small buttons, up from the bottom edge.</summary>
    private const float SmallButtonsRise = 260f;

    /// <summary>Landscape: the brand and the buttons each take a half, their middles this far either side of the canvas's.</summary>
    private const float LandscapeHalfX = 440f;
    private const float LandscapeBrandTop = -300f;
    private const float LandscapeModesTop = -320f;
    private const float LandscapeSmallButtonsY = 300f;

    internal readonly ButtonNode levelStartGameBtn;
    internal readonly ButtonNode unlimitedStartGameBtn;
    internal readonly ButtonNode dailyStartGameBtn;
    internal readonly ButtonNode dailyCalendarBtn;
    internal readonly TextNode dailyModeBtnTxt;
    internal readonly TextNode dailyFreeTxt;
    internal readonly ButtonNode languageBtn;
    internal readonly ButtonNode guideBtn;
    internal readonly ButtonNode settingBtn;
    internal readonly ButtonNode statsBtn;
    internal readonly ButtonNode replaysBtn;
    internal readonly TextNode maxScore;
    internal readonly TextNode allRemove;
    internal readonly TextNode levelModeBtnTxt;
    internal readonly TextNode unlimitedModeBtnTxt;

    /// <summary>Our own captions beside the documented ones.</summary>
    internal readonly TextNode bestScoreLabel;

    private readonly Node _brand;
    private readonly Node _modes;
    private readonly Node _smallButtons;

    /// <summary>
    /// Best score and energy in the top bar; the game's mark and name, the all-clear sentence; the
    /// two mode buttons with their energy cost; the language, instructions, settings and statistics buttons
    /// along the bottom.
    /// </summary>
    public HomeView()
    {
        ImageNode root = ScreenParts.ViewRoot(ViewTemplates.NameOf(typeof(HomeView)));
        Node bar = ScreenParts.TopBar(ScreenParts.SafeArea(root), "TopBar");
        PanelParts best = ScreenParts.TopCard(bar, "BestScore", right: false, BestScoreWidth, UiSprites.IconStar, 64f);
        bestScoreLabel = best.Body.AddChild(Kit.Text("Label", UiFont.Small, new Vector2(280f, 36f), UiColors.TextSecondary, HorizontalTextAlignment.Left));
        bestScoreLabel.Position = new Vector2(36f, -24f);
        maxScore = best.Body.AddChild(Kit.Text("MaxScore", UiFont.Title, new Vector2(280f, 56f), UiColors.Accent, HorizontalTextAlignment.Left));
        maxScore.Position = new Vector2(36f, 18f);
        ScreenParts.EnergyBadge(bar);

        allRemove = BuildBrand(root, out _brand);

        var modes = root.AddChild(new VerticalStack("Modes") { Spacing = ModeGap, Pivot = new Vector2(0.5f, 0f) });
        _modes = modes;
        (levelStartGameBtn, levelModeBtnTxt) = ModeButton(modes, "LevelStartGameBtn", UiColors.Primary, UiSprites.IconPlay, LevelCost);
        (unlimitedStartGameBtn, unlimitedModeBtnTxt) = ModeButton(modes, "UnlimitedStartGameBtn", UiColors.Secondary, UiSprites.IconInfinity, UnlimitedCost);
        (dailyStartGameBtn, dailyModeBtnTxt, dailyFreeTxt, dailyCalendarBtn) = DailyRow(modes);

        var small = root.AddChild(new HorizontalStack("SmallButtons") { Spacing = SmallButtonGap });
        _smallButtons = small;
        languageBtn = small.AddChild(Kit.IconButton("LanguageBtn", UiSprites.IconGlobe, SmallButtonSize, UiColors.Secondary));
        guideBtn = small.AddChild(Kit.IconButton("GuideBtn", UiSprites.IconHelp, SmallButtonSize, UiColors.Secondary));
        settingBtn = small.AddChild(Kit.IconButton("SettingBtn", UiSprites.IconGear, SmallButtonSize, UiColors.Secondary));
        statsBtn = small.AddChild(Kit.IconButton("StatsBtn", UiSprites.IconStats, SmallButtonSize, UiColors.Secondary));
        replaysBtn = small.AddChild(Kit.IconButton("ReplaysBtn", UiSprites.IconReplay, SmallButtonSize, UiColors.Secondary));

        root.AddComponent(this);
        Arrange();
        Services.Canvas.Changed += Arrange;
        LayoutPass.Run(root);
    }

    /// <summary>
    /// Portrait: the brand, the mode buttons and the small buttons one under another. Landscape:
    /// the brand on the left, the mode buttons with the small buttons under them on the right.
    /// </summary>
    private void Arrange()
    {
        if (Services.Canvas.Arrangement == Arrangement.Landscape)
        {
            ScreenParts.Anchor(_brand, 0.5f, 0.5f, new Vector2(-LandscapeHalfX, LandscapeBrandTop));
            ScreenParts.Anchor(_modes, 0.5f, 0.5f, new Vector2(LandscapeHalfX, LandscapeModesTop));
            ScreenParts.Anchor(_smallButtons, 0.5f, 0.5f, new Vector2(LandscapeHalfX, LandscapeSmallButtonsY));
            return;
        }
        ScreenParts.Anchor(_brand, 0.5f, 0f, new Vector2(0f, BrandTop));
        ScreenParts.Anchor(_modes, 0.5f, 0f, new Vector2(0f, ModesTop));
        ScreenParts.Anchor(_smallButtons, 0.5f, 1f, new Vector2(0f, -SmallButtonsRise));
    }

    protected override void OnDestroyed()
    {
        Services.Canvas.Changed -= Arrange;
        base.OnDestroyed();
    }

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        levelModeBtnTxt.Text = language.LevelModeStartBtn;
        unlimitedModeBtnTxt.Text = language.UnlimitedModeStartBtn;
        dailyFreeTxt.Text = language.DailyFreeTag;
        bestScoreLabel.Text = language.BestScoreLabel;
        SetDailyCaption();
        SetAllRemove();
    }

    public override void OnCreate(ViewData viewData)
    {
        levelStartGameBtn.Clicked += () => StartGame(PuzzleGameMode.Level);
        unlimitedStartGameBtn.Clicked += () => StartGame(PuzzleGameMode.Unlimited);
        dailyStartGameBtn.Clicked += () => StartDaily(DailyDate.Today);
        dailyCalendarBtn.Clicked += () => UIManager.Instance.PushPop(new PopDailyCalendarData());
        languageBtn.Clicked += () => UIManager.Instance.PushPop(new PopLanguageData());
        guideBtn.Clicked += OnGuideBtnClick;
        settingBtn.Clicked += OnSettingBtnClick;
        statsBtn.Clicked += () => UIManager.Instance.PushPop(new PopStatsData());
        replaysBtn.Clicked += () => UIManager.Instance.PushPop(new PopReplayListData());
        RefreshView();
        AddEvent(EventKeys.RefreshView, RefreshView);
        DataRecoveryTip.ShowIfPending();
    }

    public void RefreshView()
    {
        maxScore.Text = GameManager.User.MaxScore.ToString(CultureInfo.InvariantCulture);
        SetAllRemove();
        SetDailyCaption();
    }

    /// <summary>
    /// Opens the game of <paramref name="day"/>: no energy, no spending animation. A day before the
    /// first (a clock set far back) plays the first day's game, as practice.
    /// </summary>
    public static void StartDaily(DateOnly day)
    {
        SEvent.TrackEvent("#daily_mode");
        DailyGame.Open(day < DailyDate.FirstDay ? DailyDate.FirstDay : day);
        UIManager.Instance.PushMain(new EndlessGameViewData());
    }

    // Once today's scored attempt is used, the button says that what follows is practice.
    private void SetDailyCaption()
    {
        LanguageBase language = GameManager.Language;
        dailyModeBtnTxt.Text = DailyRecord.CanScore(DailyDate.TodayNumber) ? language.DailyModeStartBtn : language.DailyPracticeBtn;
    }

    /// <summary>Spends the mode's energy (none for a level that cannot start), plays the spending animation towards its button, then opens its game screen.</summary>
    public void StartGame(PuzzleGameMode gameMode)
    {
        int cost;
        ButtonNode target;
        bool endless;
        switch (gameMode)
        {
            case PuzzleGameMode.Unlimited:
                SEvent.TrackEvent("#endless_mode");
                (cost, target, endless) = (UnlimitedCost, unlimitedStartGameBtn, true);
                break;
            case PuzzleGameMode.Level:
                SEvent.TrackEvent("#level_mode");
                if (LevelGameMode.CheckLevelEnd())
                {
                    return;
                }
                (cost, target, endless) = (LevelCost, levelStartGameBtn, false);
                break;
            default:
                return;
        }
        GameManager.Instance.CheckPower(cost, () => UIManager.Instance.DecreasePower(target, () =>
        {
            if (endless)
            {
                UIManager.Instance.PushMain(new EndlessGameViewData());
            }
            else
            {
                UIManager.Instance.PushMain(new LevelGameViewData());
            }
        }));
    }

    private void OnGuideBtnClick() => UIManager.Instance.PushPop(new PopNewPlayerGuideData());

    private void OnSettingBtnClick() => UIManager.Instance.PushPop(new PopSettingData());

    /// <summary>
    /// The count goes in as format argument 0, so a translation can place it anywhere in its
    /// sentence.
    /// </summary>
    private void SetAllRemove() =>
        allRemove.Text = string.Format(CultureInfo.InvariantCulture, GameManager.Language.AllRemoveTxt, GameManager.User.AllRemoveCount);

    // The mark, the name, the crown and the all-clear sentence, centred in one column.
    private static TextNode BuildBrand(Node root, out Node place)
    {
        var brand = root.AddChild(new VerticalStack("Brand") { Pivot = new Vector2(0.5f, 0f) });
        place = brand;
        brand.AddChild(Kit.Image("Logo", UiSprites.Logo, new Vector2(380f, 380f), Platform.Color.White));
        brand.AddChild(new Node("LogoGap") { Size = new Vector2(0f, 15f) });
        TextNode title = brand.AddChild(Kit.Text("Title", UiFont.Huge, new Vector2(900f, 130f), UiColors.Accent));
        title.Text = FixedTexts.GameName;
        // The crown keeps a unit clear above and below.
        Node crownRow = brand.AddChild(new Node("CrownRow") { Size = new Vector2(48f, 50f) });
        ScreenParts.Anchor(crownRow.AddChild(Kit.Icon("Crown", UiSprites.IconCrown, 48f, UiColors.Accent)), 0.5f, 0.5f, Vector2.Zero);
        return brand.AddChild(Kit.Text("AllRemove", UiFont.Body, new Vector2(900f, 90f), UiColors.TextSecondary, wrap: true));
    }

    // The day's button, narrower than a mode's, with its "free" chip, and the calendar's round button beside it.
    private static (ButtonNode Button, TextNode Caption, TextNode Free, ButtonNode Calendar) DailyRow(Node column)
    {
        var row = column.AddChild(new HorizontalStack("DailyRow") { Spacing = DailyRowGap });
        ButtonNode button = row.AddChild(Kit.Button("DailyStartGameBtn", DailyButtonSize, DailyColor, UiSprites.IconStar, UiFont.Title));
        var caption = (TextNode)button.Find("Label")!;
        caption.Size = new Vector2(DailyButtonSize.X - 280f, DailyButtonSize.Y - 20f);
        caption.Position = new Vector2(-30f, 0f);
        ImageNode chip = button.AddChild(Kit.Image("Cost", UiSprites.Pill, new Vector2(130f, 70f), new Platform.Color(0f, 0f, 0f, 0.25f), sliced: true));
        chip.Position = new Vector2(DailyButtonSize.X / 2f - 100f, 0f);
        TextNode free = chip.AddChild(Kit.Text("Free", UiFont.Small, new Vector2(110f, 56f), UiColors.Energy));
        ButtonNode calendar = row.AddChild(Kit.IconButton("DailyCalendarBtn", UiSprites.IconCalendar, CalendarButtonSize, UiColors.Secondary));
        return (button, caption, free, calendar);
    }

    private static (ButtonNode Button, TextNode Caption) ModeButton(Node column, string name, Platform.Color color, string icon, int cost)
    {
        ButtonNode button = column.AddChild(Kit.Button(name, ModeButtonSize, color, icon, UiFont.Title));
        var caption = (TextNode)button.Find("Label")!;
        caption.Size = new Vector2(ModeButtonSize.X - 300f, ModeButtonSize.Y - 20f);
        caption.Position = new Vector2(-30f, 0f);
        ImageNode chip = button.AddChild(Kit.Image("Cost", UiSprites.Pill, new Vector2(130f, 70f), new Platform.Color(0f, 0f, 0f, 0.25f), sliced: true));
        chip.Position = new Vector2(ModeButtonSize.X / 2f - 100f, 0f);
        chip.AddChild(Kit.Icon("Energy", UiSprites.IconEnergy, 40f, UiColors.Energy)).Position = new Vector2(-28f, 0f);
        TextNode amount = chip.AddChild(Kit.Text("Amount", UiFont.Body, new Vector2(50f, 56f), UiColors.TextPrimary));
        amount.Text = cost.ToString(CultureInfo.InvariantCulture);
        amount.Position = new Vector2(26f, 0f);
        return (button, caption);
    }
}
