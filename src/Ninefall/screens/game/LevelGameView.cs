using System.Globalization;
using Platform.Display;
using UI;
using UI.Popup;

/// <summary>
/// The level game screen: the level caption, the two tools with their stock, the goals, and the
/// level-passed and level-failed popups.
/// </summary>
public sealed partial class LevelGameView : GameView
{
    internal TextNode levelTxt = null!;
    internal ButtonNode clearControlPanelBtn = null!;
    internal TextNode clearControlPanelCount = null!;
    internal ButtonNode clearSlotsBtn = null!;
    internal TextNode clearSlotsCount = null!;
    internal TextNode clearAllSlotsPropTxt = null!;
    internal TextNode refreshControlBarTxt = null!;

    /// <summary>Ours: the caption beside the rounds left.</summary>
    internal TextNode roundCountTitle = null!;

    private LevelGameMode _levelGameMode = null!;

    public override void Localization()
    {
        base.Localization();
        clearAllSlotsPropTxt.Text = GameManager.Language.ToolClearSlotsName;
        refreshControlBarTxt.Text = GameManager.Language.ToolClearControlName;
        roundCountTitle.Text = GameManager.Language.RoundCountLabel;
    }

    public override void OnCreate(ViewData viewData)
    {
        _levelGameMode = (LevelGameMode)puzzleGame;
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
    public void ClearSlots() => _levelGameMode.CheckClearSlots();

    /// <summary>The control-bar tool; level mode refuses it while a round or a tool's effect runs.</summary>
    public void ClearControlPanel() => _levelGameMode.CheckRefreshControl();

    public void SetGoal()
    {
        if (_levelGameMode.CurLevel is not { } level)
        {
            return;
        }
        goalElement.GenerateItem(level.Goals);
        levelTxt.Text = string.Format(CultureInfo.InvariantCulture, GameManager.Language.Level, level.LevelIndex + 1);
    }

    public void OnLevelPass(int score) => UIManager.Instance.PushPop(new PopPassLevelData(score));

    public void OnGameOver() => UIManager.Instance.PushPop(new PopLevelGameOverData());
}
