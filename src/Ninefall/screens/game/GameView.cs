using System.Collections.Generic;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;
using Platform.Tweens;
using UI;

/// <summary>
/// The screen around one board: score, combo counter, rounds left, goals, the drop control and the
/// home button. It holds no game rules: it redraws on the board's and the modes' events and hands
/// the player's presses to them. The board is part of the screen and goes with it.
/// </summary>
public abstract partial class GameView : ViewBase, IFrameStep
{
    public const float ComboTime = 10.0f;
    public const float HopHeight = 30f;
    public const float HopTime = 0.1f;
    public const float FlashTime = 0.3f;
    private const string ComboZero = "Combo x0";

    /// <summary>Where the goals settle (and, in endless mode, the next-new-block hint waits): the row above the board.</summary>
    public static readonly Vector2 GoalPlace = new(540f, 336f);

    /// <summary>The middle of the chip row (level and rounds) under the top bar, down from the safe area's top.</summary>
    public const float ChipRowY = 232f;
    public static readonly Vector2 BoardCentre = new(540f, 830f);
    public const float BoardFrameSide = 848f;
    public static readonly Vector2 BoardFrameSize = new(BoardFrameSide, BoardFrameSide);

    /// <summary>The height of the drop figure's row, with a tool card either side of it.</summary>
    public const float ControlsY = 1580f;
    public const float ComboY = 1448f;

    /// <summary>The score's middle, a little above the top row's so that its caption fits over it.</summary>
    public const float ScoreY = 112f;

    /// <summary>Heights in the landscape side columns, down from the top of the board's band: the left column's score, chips and goals, the right's combo, figure and tools.</summary>
    public const float LandscapeScoreY = 300f;
    public const float LandscapeChipRowY = 450f;
    public const float LandscapeGoalY = 720f;
    public const float LandscapeComboY = 200f;
    public const float LandscapeDropY = 470f;
    public const float LandscapeToolsY = 800f;

    internal readonly PuzzleGame puzzleGame;
    internal readonly Node loadingMask;
    internal readonly ButtonNode startBtn;
    internal readonly ButtonNode homeBtn;
    internal readonly TextNode scoreTxt;
    internal readonly TextNode comboTxt;
    internal readonly Node topElementAdapt;
    internal readonly LevelGoalElement goalElement;
    internal readonly TextNode roundCount;

    /// <summary>Ours: the caption over the score, and the one beside the rounds left.</summary>
    internal readonly TextNode scoreLabel;
    internal readonly TextNode roundCountTitle;

    /// <summary>Ours: a glow behind the combo counter that flares as it pops.</summary>
    internal readonly ImageNode comboFlash;

    /// <summary>The groups the arrangement places: the score, the goals, the board, the combo counter and the drop figure.</summary>
    private readonly Node _scorePlace;
    private readonly Node _goalPlace;
    private readonly Node _boardArea;
    private readonly Node _comboPlace;
    private readonly Node _dropPlace;
    private readonly List<(ButtonNode Button, bool Right)> _tools = [];

    private readonly NumberText _scoreText = new();
    private readonly NumberText _roundCountText = new(keptValues: 100);
    private readonly NumberText _comboText = new("Combo x", keptValues: 100);
    private readonly ComboPop _comboPop;
    private bool _switch = true;
    private float _curComboTime;
    private int _comboCount;
    private float _topMinHeight;

    /// <summary>
    /// The parts both game screens share, as groups placed by rule: the top bar (home, score,
    /// energy) with the chip row under it, the goal place, the board area, the combo counter, the
    /// drop figure, the tools' row, and the loading cover over everything.
    /// </summary>
    protected GameView(PuzzleGame board)
    {
        ImageNode root = ScreenParts.ViewRoot(ViewTemplates.NameOf(GetType()));
        SafeAreaNode safe = ScreenParts.SafeArea(root);
        // The chip row lies under the top bar, so what slides out of the bar comes from beneath it.
        ChipRow = safe.AddChild(new Node("ChipRow") { Size = new Vector2(0f, GameParts.ChipHeight), Anchors = Anchors.AcrossAt(0f) with { Offset = new Vector2(0f, ChipRowY) } });
        (RoundsChip, roundCountTitle, roundCount) = GameParts.CaptionedChip("RoundCount");
        topElementAdapt = ScreenParts.TopBar(safe, "TopElementAdapt");
        homeBtn = topElementAdapt.AddChild(Kit.IconButton("HomeBtn", UiSprites.IconHome, ScreenParts.TopCardHeight, UiColors.Secondary));
        ScreenParts.Anchor(homeBtn, 0f, 0f, new Vector2(ScreenParts.Margin + ScreenParts.TopCardHeight / 2f, ScreenParts.TopRowY));
        _scorePlace = ScreenParts.Anchor(topElementAdapt.AddChild(new Node("ScorePlace")), 0.5f, 0f, new Vector2(0f, ScoreY));
        (scoreLabel, scoreTxt) = ScreenParts.CaptionedValue(_scorePlace, "ScoreTxt", Vector2.Zero, 360f, UiFont.Huge, UiColors.Accent);
        ScreenParts.EnergyBadge(topElementAdapt);

        puzzleGame = board;
        _boardArea = BuildBoardArea(root, board);
        // Over the board: a challenge's goals are introduced at the screen's centre before they settle.
        _goalPlace = ScreenParts.Anchor(root.AddChild(new Node("GoalPlace")), 0.5f, 0f, new Vector2(0f, GoalPlace.Y));
        goalElement = BuildGoalElement(_goalPlace);

        _dropPlace = ScreenParts.Anchor(root.AddChild(new Node("DropPlace")), 0.5f, 0f, new Vector2(0f, ControlsY));
        startBtn = _dropPlace.AddChild(new ButtonNode("StartBtn") { Size = new Vector2(160f, 192f), Color = Color.White, PreserveAspect = true, HoverLighten = Kit.HoverLighten, PressedScale = Kit.PressedScale, PressedTint = Kit.PressedTint });
        UiUtil.SetImage(startBtn, UiSprites.DropFigure);
        Tools = root.AddChild(new Node("Tools") { Size = new Vector2(0f, GameParts.ToolSize.Y), Anchors = Anchors.AcrossAt(0f) with { Offset = new Vector2(0f, ControlsY) } });

        _comboPlace = ScreenParts.Anchor(root.AddChild(new Node("ComboPlace")), 0.5f, 0f, new Vector2(0f, ComboY));
        (comboFlash, comboTxt) = BuildCombo(_comboPlace);
        _comboPop = new ComboPop(comboTxt, comboFlash);
        loadingMask = BuildLoadingMask(root);
        root.AddComponent(this);
    }

    public bool StartSwitch => _switch;

    public int ComboCount => _comboCount;

    public float CurComboTime => _curComboTime;

    public PuzzleGame Board => puzzleGame;

    /// <summary>The top area's minimum height: the bar's, plus the notch (the safe area puts the bar below it).</summary>
    public float TopMinHeight => _topMinHeight;

    /// <summary>The row under the top bar where the screens put their chips.</summary>
    protected Node ChipRow { get; }

    /// <summary>The rounds-left chip, made here and placed by each screen.</summary>
    protected ImageNode RoundsChip { get; }

    /// <summary>The row across the screen at the drop figure's height where the screens put their tools.</summary>
    protected Node Tools { get; }

    public override void ScreenAdapt(RectF rect) => _topMinHeight = ScreenParts.TopBarHeight + rect.Y;

    public override void Localization()
    {
        scoreLabel.Text = GameManager.Language.ScoreLabel;
        roundCountTitle.Text = GameManager.Language.RoundCountLabel;
        _replayControls?.Localization();
    }

    public override void OnCreate(ViewData viewData)
    {
        puzzleGame.OnGameInit.Add(OnBoardReady);
        puzzleGame.BoardRefreshed += EndCombo;
        startBtn.Clicked += StartGame;
        homeBtn.Clicked += OnHomeBtnClicked;
        AddEvent<EventKeys, bool>(EventKeys.ModifyStartBtnStatus, SetSwitch);
        AddEvent(EventKeys.CheckCombo, CheckCombo);
        AddEvent(EventKeys.RefreshView, Refresh);
        AddEvent(EventKeys.RefreshGoal, goalElement.RefreshGoal);
        AddEvent<EventKeys, int>(EventKeys.RefreshRoundCount, RefreshRoundCount);
        Refresh();
        Services.Frame.Add(FramePhase.ComboCountdown, this);
        OpenPlayback(viewData);
        puzzleGame.Init();
    }

    public virtual void Refresh() => scoreTxt.Text = _scoreText.For(puzzleGame.Score);

    public void RefreshRoundCount(int count) => roundCount.Text = _roundCountText.For(count);

    /// <summary>The drop control: the next row enters the board, and the little figure hops.</summary>
    public void StartGame()
    {
        if (!_switch)
        {
            return;
        }
        puzzleGame.NextRound();
        TweenScheduler tweens = Services.Tweens;
        startBtn.KillTweens();
        startBtn.Position = Vector2.Zero;
        if (AnimationPace.ReducedMotion)
        {
            return;
        }
        float hop = AnimationPace.Seconds(HopTime);
        tweens.Sequence()
            .Append(tweens.MoveY(startBtn, -HopHeight, hop).SetEase(Ease.OutQuad))
            .Append(tweens.MoveY(startBtn, 0f, hop).SetEase(Ease.InQuad))
            .SetTarget(startBtn);
    }

    public void CheckCombo()
    {
        _curComboTime = ComboTime;
        _comboCount++;
        GameManager.Stats.NoteCombo(_comboCount);
        GameMode.Daily.DailyGame.Current?.NoteCombo(_comboCount);
        comboTxt.Text = _comboText.For(_comboCount);
        comboTxt.Active = true;
        // Under reduced motion the counter does not swell, nor the glow behind it: they only
        // brighten and dim. The glow is gone before the counter has settled back to its size.
        bool still = AnimationPace.ReducedMotion;
        _comboPop.Play(still ? 1f : 1.2f, AnimationPace.Seconds(ComboPop.PopTime), still ? 0.9f : 1.25f, AnimationPace.Seconds(FlashTime));
    }

    /// <summary>The frame loop's combo countdown: removals within 10 s of each other keep counting.</summary>
    public void Step(float deltaSeconds)
    {
        _curComboTime -= deltaSeconds;
        if (_curComboTime > 0f)
        {
            return;
        }
        _comboCount = 0;
        if (comboTxt.Active)
        {
            EndCombo();
        }
    }

    // No combo, no caption: "x0" is never shown, and a new game starts with none from the last.
    private void EndCombo()
    {
        _curComboTime = 0f;
        _comboCount = 0;
        comboTxt.KillTweens();
        comboTxt.Text = ComboZero;
        comboTxt.Active = false;
    }

    public void OnHomeBtnClicked()
    {
        if (_playback is not null)
        {
            LeavePlayback();
            return;
        }
        UIManager.Instance.ShowCheckBox(GameManager.Language.BackToHomeCheckDes, () =>
        {
            puzzleGame.EndGame();
            CloseView();
        }, null);
    }

    protected virtual void OnBoardReady()
    {
        loadingMask.Active = false;
        if (_playback is { } playback)
        {
            playback.Begin(puzzleGame);
            return;
        }
        if (GameManager.User.NewPlayerGuide)
        {
            UIManager.Instance.PushPop(new UI.Popup.PopNewPlayerGuideData(puzzleGame));
            return;
        }
        puzzleGame.StartGame();
    }

    private void SetSwitch(bool value)
    {
        _switch = value;
        // Ours: the figure shows whether it can be used.
        startBtn.GroupAlpha = value ? 1f : 0.55f;
    }

    protected override void OnDestroyed()
    {
        Services.Canvas.Changed -= OnCanvasChanged;
        Services.Frame.Remove(FramePhase.ComboCountdown, this);
        puzzleGame.BoardRefreshed -= EndCombo;
        ClosePlayback();
        base.OnDestroyed();
    }

    /// <summary>Puts a tool card at the left or right end of the tools' row, its outer edge on the margin.</summary>
    protected (ButtonNode Button, TextNode Count, TextNode Caption) AddTool(string name, string icon, bool right)
    {
        (ButtonNode button, TextNode count, TextNode caption) = GameParts.Tool(Tools, name, icon);
        _tools.Add((button, right));
        return (button, count, caption);
    }

    /// <summary>Ends a screen's building: the loading cover back on top of what the screen added, then everything placed.</summary>
    protected void FinishBuild()
    {
        loadingMask.SetAsLastSibling();
        Arrange();
        Services.Canvas.Changed += OnCanvasChanged;
        LayoutPass.Run(Node);
    }

    /// <summary>
    /// Puts every group in its place for the canvas's arrangement. Only anchors change: what moves
    /// inside a place (the figure's hop, the goals' flight, the counters) carries on from the new place.
    /// </summary>
    protected void Arrange()
    {
        CanvasShape canvas = Services.Canvas;
        Arrangement shape = canvas.Arrangement;
        bool landscape = shape == Arrangement.Landscape;
        topElementAdapt.Anchors = GamePlaces.Band(shape, canvas.Width, landscape ? false : null, 0f);
        _scorePlace.Anchors = Anchors.At(0.5f, 0f) with { Offset = new Vector2(0f, landscape ? LandscapeScoreY : ScoreY) };
        ChipRow.Anchors = GamePlaces.Band(shape, canvas.Width, landscape ? false : null, landscape ? LandscapeChipRowY : ChipRowY);
        _goalPlace.Anchors = GamePlaces.Point(shape, rightColumn: false, new Vector2(0f, GoalPlace.Y), LandscapeGoalY);
        goalElement.MaxWidth = landscape ? GamePlaces.ColumnWidth - ScreenParts.Margin : float.PositiveInfinity;
        _boardArea.Anchors = GamePlaces.Board(shape);
        _comboPlace.Anchors = GamePlaces.Point(shape, rightColumn: true, new Vector2(0f, ComboY), LandscapeComboY);
        _dropPlace.Anchors = GamePlaces.Point(shape, rightColumn: true, new Vector2(0f, ControlsY), LandscapeDropY);
        Tools.Anchors = GamePlaces.Band(shape, canvas.Width, landscape ? true : null, landscape ? LandscapeToolsY : ControlsY);
        _replayControls?.Arrange(shape);
        // A side column is narrower than the tools' row: the cards close in on its ends.
        float x = (landscape ? ScreenParts.Margin / 2f : ScreenParts.Margin) + GameParts.ToolSize.X / 2f;
        foreach ((ButtonNode button, bool right) in _tools)
        {
            ScreenParts.Anchor(button, right ? 1f : 0f, 0.5f, new Vector2(right ? -x : x, 0f));
        }
        ArrangeOwn(shape);
    }

    /// <summary>A screen's own parts in the arrangement: the chips, the hint, the result card.</summary>
    protected virtual void ArrangeOwn(Arrangement shape)
    {
    }

    private void OnCanvasChanged() => Arrange();

    // The frame, the board and its removal effects, centred together; the board is never scaled up.
    private static FitNode BuildBoardArea(Node root, PuzzleGame board)
    {
        var area = root.AddChild(new FitNode("BoardArea") { Size = BoardFrameSize, ShrinkOnly = true });
        ScreenParts.Anchor(area, 0.5f, 0f, new Vector2(0f, BoardCentre.Y));
        ImageNode frame = Kit.Panel(area, "BoardFrame", BoardFrameSize, UiColors.BoardFrame, 32f).Body;
        frame.RaycastTarget = false;
        Node boardNode = area.AddChild(new Node("Board") { Size = new Vector2(PuzzleGame.BoardSize, PuzzleGame.BoardSize) });
        boardNode.AddComponent(board);
        Node effects = area.AddChild(new Node("RemovalEffects"));
        ((RemovalEffects)effects.AddComponent(new RemovalEffects())).Listen(board);
        return area;
    }

    private static LevelGoalElement BuildGoalElement(Node holder)
    {
        Node list = holder.AddChild(new Node("GoalElement"));
        var content = list.AddChild(new HorizontalStack("Content") { Spacing = LevelGoalElement.RowGap });
        var element = new LevelGoalElement(content);
        list.AddComponent(element);
        return element;
    }

    private static (ImageNode Flash, TextNode Text) BuildCombo(Node place)
    {
        ImageNode flash = place.AddChild(Kit.Image("ComboFlash", UiSprites.Pill, new Vector2(320f, 72f), UiColors.Accent.WithAlpha(0f), sliced: true));
        flash.Active = false;
        TextNode text = place.AddChild(Kit.Text("ComboTxt", UiFont.Title, new Vector2(360f, 70f), UiColors.Accent));
        text.Text = ComboZero;
        text.Active = false;
        return (flash, text);
    }

    // The cover shown until the board has built itself, over everything.
    private static ImageNode BuildLoadingMask(Node root)
    {
        ImageNode mask = root.AddChild(ScreenParts.ViewRoot("LoadingMask"));
        ImageNode spinner = mask.AddChild(Kit.Image("Spinner", UiSprites.Spinner, new Vector2(110f, 110f), UiColors.Accent));
        ScreenParts.Anchor(spinner, 0.5f, 0.5f, Vector2.Zero);
        spinner.AddComponent(new Loading());
        return mask;
    }
}
