using System.Globalization;
using System.Numerics;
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

    internal PuzzleGame puzzleGame = null!;
    internal Node loadingMask = null!;
    internal ButtonNode startBtn = null!;
    internal ButtonNode homeBtn = null!;
    internal TextNode scoreTxt = null!;
    internal TextNode comboTxt = null!;
    internal Node topElementAdapt = null!;
    internal LevelGoalElement goalElement = null!;
    internal TextNode roundCount = null!;

    /// <summary>Ours: the caption over the score.</summary>
    internal TextNode scoreLabel = null!;

    /// <summary>Ours: a glow behind the combo counter that flares as it pops.</summary>
    internal ImageNode comboFlash = null!;

    private bool _switch = true;
    private float _curComboTime;
    private int _comboCount;
    private float _topMinHeight;

    public bool StartSwitch => _switch;

    public int ComboCount => _comboCount;

    public float CurComboTime => _curComboTime;

    public PuzzleGame Board => puzzleGame;

    /// <summary>The top area's minimum height: the layout's, plus the notch.</summary>
    public float TopMinHeight => _topMinHeight;

    public override void ScreenAdapt(RectF rect)
    {
        _topMinHeight = topElementAdapt.Size.Y + rect.Y;
        topElementAdapt.Size = new Vector2(topElementAdapt.Size.X, _topMinHeight);
    }

    public override void Localization() => scoreLabel.Text = GameManager.Language.ScoreLabel;

    public override void OnCreate(ViewData viewData)
    {
        puzzleGame.OnGameInit.Add(OnBoardReady);
        startBtn.Clicked += StartGame;
        homeBtn.Clicked += OnHomeBtnClicked;
        AddEvent<EventKeys, bool>(EventKeys.ModifyStartBtnStatus, SetSwitch);
        AddEvent(EventKeys.CheckCombo, CheckCombo);
        AddEvent(EventKeys.RefreshView, Refresh);
        AddEvent(EventKeys.RefreshGoal, goalElement.RefreshGoal);
        AddEvent<EventKeys, int>(EventKeys.RefreshRoundCount, RefreshRoundCount);
        Refresh();
        Services.Frame.Add(FramePhase.ComboCountdown, this);
        puzzleGame.Init();
    }

    public virtual void Refresh() => scoreTxt.Text = puzzleGame.Score.ToString(CultureInfo.InvariantCulture);

    public void RefreshRoundCount(int count) => roundCount.Text = count.ToString(CultureInfo.InvariantCulture);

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
        tweens.Sequence()
            .Append(tweens.MoveY(startBtn, -HopHeight, HopTime).SetEase(Ease.OutQuad))
            .Append(tweens.MoveY(startBtn, 0f, HopTime).SetEase(Ease.InQuad))
            .SetTarget(startBtn);
    }

    public void CheckCombo()
    {
        _curComboTime = ComboTime;
        _comboCount++;
        comboTxt.Text = string.Create(CultureInfo.InvariantCulture, $"Combo x{_comboCount}");
        comboTxt.Active = true;
        TweenScheduler tweens = Services.Tweens;
        comboTxt.KillTweens();
        tweens.Sequence()
            .Append(tweens.Scale(comboTxt, 1.2f, 0.2f))
            .Join(tweens.Fade(comboTxt, 1f, 0.2f))
            .Append(tweens.Scale(comboTxt, 1f, 0.2f))
            .AppendInterval(3f)
            .Append(tweens.Fade(comboTxt, 0.5f, 0.2f))
            .SetTarget(comboTxt);
        Flash();
    }

    // Beside the counter's own timing: a glow that swells and fades behind it, gone before the
    // counter has settled back to its size.
    private void Flash()
    {
        TweenScheduler tweens = Services.Tweens;
        comboFlash.KillTweens();
        comboFlash.Active = true;
        comboFlash.Scale = new Vector2(0.9f);
        comboFlash.Alpha = 0.3f;
        ImageNode flash = comboFlash;
        tweens.Sequence()
            .Append(tweens.Scale(flash, 1.25f, FlashTime).SetEase(Ease.OutQuad))
            .Join(tweens.Fade(flash, 0f, FlashTime).SetEase(Ease.InQuad))
            .AppendCallback(() => flash.Active = false)
            .SetTarget(flash);
    }

    /// <summary>The frame loop's combo countdown: removals within 10 s of each other keep counting.</summary>
    public void Step(float deltaSeconds)
    {
        _curComboTime -= deltaSeconds;
        if (_curComboTime <= 0f)
        {
            _comboCount = 0;
            comboTxt.Text = ComboZero;
        }
    }

    public void OnHomeBtnClicked() =>
        UIManager.Instance.ShowCheckBox(GameManager.Language.BackToHomeCheckDes, () =>
        {
            puzzleGame.EndGame();
            CloseView();
        }, null);

    protected virtual void OnBoardReady()
    {
        loadingMask.Active = false;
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
        Services.Frame.Remove(FramePhase.ComboCountdown, this);
        base.OnDestroyed();
    }
}
