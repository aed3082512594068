using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Display;
using UI;
using UI.Popup;

/// <summary>
/// The level game screen: the level caption, the two tools with their stock, the goals, and the
/// level-passed and level-failed popups.
/// </summary>
public sealed partial class LevelGameView : GameView
{
    /// <summary>The chips' outer edges line up with the board frame's.</summary>
    public const float ChipInset = (CanvasShape.ShortSide - BoardFrameSide) / 2f;

    /// <summary>In a side column the two chips stand one above the other, this far apart.</summary>
    public const float LandscapeChipGap = GameParts.ChipHeight + 24f;

    internal readonly TextNode levelTxt;
    private readonly ImageNode _levelChip;
    internal readonly ButtonNode clearControlPanelBtn;
    internal readonly TextNode clearControlPanelCount;
    internal readonly ButtonNode clearSlotsBtn;
    internal readonly TextNode clearSlotsCount;
    internal readonly TextNode clearAllSlotsPropTxt;
    internal readonly TextNode refreshControlBarTxt;

    /// <summary>The shared parts, plus the level caption and the rounds left in the chip row and the two tools either side of the drop figure.</summary>
    public LevelGameView()
        : base(new LevelGameMode())
    {
        _levelChip = ChipRow.AddChild(GameParts.Chip("LevelChip"));
        levelTxt = _levelChip.AddChild(Kit.Text("LevelTxt", UiFont.Title, new Vector2(GameParts.ChipWidth - 48f, 64f), UiColors.TextPrimary));
        ChipRow.AddChild(RoundsChip);
        (clearSlotsBtn, clearSlotsCount, clearAllSlotsPropTxt) = AddTool("ClearSlotsBtn", UiSprites.IconHammer, right: false);
        (clearControlPanelBtn, clearControlPanelCount, refreshControlBarTxt) = AddTool("ClearControlPanelBtn", UiSprites.IconRefresh, right: true);
        FinishBuild();
    }

    private LevelGameMode LevelMode => (LevelGameMode)puzzleGame;

    /// <summary>Portrait: the chips at the row's ends, lined up with the board frame. Landscape: one above the other in the left column.</summary>
    protected override void ArrangeOwn(Arrangement shape)
    {
        if (shape == Arrangement.Landscape)
        {
            ScreenParts.Anchor(_levelChip, 0.5f, 0.5f, Vector2.Zero);
            ScreenParts.Anchor(RoundsChip, 0.5f, 0.5f, new Vector2(0f, LandscapeChipGap));
            return;
        }
        float chipX = ChipInset + GameParts.ChipWidth / 2f;
        ScreenParts.Anchor(_levelChip, 0f, 0.5f, new Vector2(chipX, 0f));
        ScreenParts.Anchor(RoundsChip, 1f, 0.5f, new Vector2(-chipX, 0f));
    }

    public override void Localization()
    {
        base.Localization();
        clearAllSlotsPropTxt.Text = GameManager.Language.ToolClearSlotsName;
        refreshControlBarTxt.Text = GameManager.Language.ToolClearControlName;
    }

    public override void OnCreate(ViewData viewData)
    {
        clearSlotsBtn.Clicked += ClearSlots;
        clearControlPanelBtn.Clicked += ClearControlPanel;
        RefreshTool();
        AddEvent(LevelEventKeys.SetGoal, SetGoal);
        AddEvent<LevelEventKeys, int>(LevelEventKeys.OnLevelPass, OnLevelPass);
        AddEvent(LevelEventKeys.OnGameOver, OnGameOver);
        AddEvent(LevelEventKeys.RefreshTool, RefreshTool);
        base.OnCreate(viewData);
    }

    public void RefreshTool()
    {
        User user = GameManager.User;
        clearSlotsCount.Text = user.ClearSlotsCount.ToString(CultureInfo.InvariantCulture);
        clearControlPanelCount.Text = user.ClearControlPanelCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The board-clearing tool; out of stock it opens the tool-lack popup (level mode decides).</summary>
    public void ClearSlots() => LevelMode.CheckClearSlots();

    /// <summary>The control-bar tool; level mode refuses it while a round or a tool's effect runs.</summary>
    public void ClearControlPanel() => LevelMode.CheckRefreshControl();

    public void SetGoal()
    {
        if (LevelMode.CurLevel is not { } level)
        {
            return;
        }
        goalElement.GenerateItem(level.Goals);
        levelTxt.Text = string.Format(CultureInfo.InvariantCulture, GameManager.Language.Level, level.LevelIndex + 1);
    }

    public void OnLevelPass(int score) => UIManager.Instance.PushPop(new PopPassLevelData(score));

    public void OnGameOver() => UIManager.Instance.PushPop(new PopLevelGameOverData());
}
