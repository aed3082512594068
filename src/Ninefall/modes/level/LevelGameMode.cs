using System.Collections.Generic;
using Common;
using GameMode;
using GameMode.LevelGame;
using Platform;

/// <summary>
/// Level mode: plays the levels of the level file one after the other on a board that carries
/// over. A level is passed when all its goals are met, and lost when its rounds run out, the
/// board overflows or a goal can no longer be met. Its plain blocks are saved at each level start
/// so that a lost level restarts from the same board.
/// </summary>
public class LevelGameMode : PuzzleGame
{
    public new const string Tag = "Level Game";

    public GameLevel? CurLevel { get; private set; }

    // Uses of the level tools in the attempt under way, for the level-end event.
    private int _toolsUsed;
    private readonly GoalRefresher _goalRefresher = new();

    /// <summary>Starts the current level from its saved board.</summary>
    public override void StartGame()
    {
        if (CheckLevelEnd())
        {
            return;
        }
        ReplayRecorder.Current?.BeginGame(ReplayStartState());
        GameStatus = true;
        ClearSlots(ClearSlotType.All, false);
        RefreshBlockColor(GameLevel.PlayableColorCount(CurrentConfig()));
        SavedBoard.Restore(BlockSlots);
        SetUpLevel();
        ReplayRecorder.Current?.Started(this);
    }

    public override ReplayStart? ReplayStartState() =>
        new(PuzzleGameMode.Level, GameManager.User.GameLevel, Services.Preferences.GetString(SavedBoard.Key, string.Empty), GameManager.User.ToolStock());

    /// <summary>Sets up the level the player record points at, on the board as it is: the player goes on to the next level.</summary>
    public void InitLevel()
    {
        if (CheckLevelEnd())
        {
            return;
        }
        ReplayRecorder.Current?.NextLevel();
        SetUpLevel();
    }

    private void SetUpLevel()
    {
        if (CheckLevelEnd())
        {
            return;
        }
        int index = CurrentIndex();
        LevelConfig config = CurrentConfig();
        CurLevel = new GameLevel { LevelIndex = index };
        CurLevel.Init(config);
        _toolsUsed = 0;
        SLog.D(Tag, $"当前关卡：{index} Goal Count:{config.Goal?.Count ?? 0}");
        SEvent.TrackEvent("#cur_level", new Dictionary<string, object> { ["#level"] = index });
        int colors = CurLevel.BlockCount;
        AddColor(n => n < colors);
        GenerateSpecialBlocks(CurLevel.SpecialBlocks, ClearSlotType.NotNormal);
        CurLevel.InitGoals();
        RefreshBoard(false);
        SaveBoard();
        if (Config?.LevelNewBlock is { } introductions && introductions.TryGetValue(index, out LevelNewBlockConfig? entry))
        {
            ModeScreens.Current.PushNewBlockIntroduce(entry);
        }
        EventCenter.Invoke(GameView.EventKeys.RefreshRoundCount, CurLevel.RoundCount);
        EventCenter.Invoke(LevelGameView.LevelEventKeys.SetGoal);
    }

    /// <summary>The board-clearing tool: every plain block goes, if a use is left.</summary>
    public void CheckClearSlots()
    {
        if (!ToolMayAct("clear-board"))
        {
            return;
        }
        User user = GameManager.User;
        if (user.ClearSlotsCount <= 0)
        {
            ModeScreens.Current.PushGameToolNotEnough(User.ClearSlotsCountKey, GameManager.Language.ToolClearSlotsName);
            return;
        }
        Tools.ClearPlainBlocks();
        user.ClearSlotsCount--;
        _toolsUsed++;
        ReplayRecorder.Current?.Tool(ReplayFormat.ClearBoardTool);
        EventCenter.Invoke(LevelGameView.LevelEventKeys.RefreshTool);
        SaveBoard();
    }

    /// <summary>The control-bar tool: fresh next row and preview, if a use is left.</summary>
    public void CheckRefreshControl()
    {
        if (!ToolMayAct("refresh-bar"))
        {
            return;
        }
        User user = GameManager.User;
        if (user.ClearControlPanelCount <= 0)
        {
            ModeScreens.Current.PushGameToolNotEnough(User.ClearControlCountKey, GameManager.Language.ToolClearControlName);
            return;
        }
        Tools.RefreshControl();
        user.ClearControlPanelCount--;
        _toolsUsed++;
        ReplayRecorder.Current?.Tool(ReplayFormat.RefreshBarTool);
        EventCenter.Invoke(LevelGameView.LevelEventKeys.RefreshTool);
    }

    public void SaveBoard() => SavedBoard.Save(BlockSlots);

    // A press during a round, or while the last use still plays, is a slip of the finger: it
    // neither acts nor spends, and an empty stock is not offered more either.
    private bool ToolMayAct(string tool)
    {
        if (Tools.CanAct)
        {
            return true;
        }
        SLog.D(Tag, $"{tool} tool ignored: a round or a tool's effect is still running");
        return false;
    }

    protected override void OnRoundStart()
    {
        if (CurLevel is null)
        {
            return;
        }
        // The fewest rounds a file can give must not wrap round to the most: such a level is out of rounds.
        if (CurLevel.RoundCount > int.MinValue)
        {
            CurLevel.RoundCount--;
        }
        EventCenter.Invoke(GameView.EventKeys.RefreshRoundCount, CurLevel.RoundCount);
    }

    protected override void OnBlocksRemove(RemoveUnit unit)
    {
        CurLevel?.CheckLevelGoal(unit);
        EventCenter.Invoke(GameView.EventKeys.RefreshGoal);
    }

    protected override void OnRoundEnd()
    {
        if (CurLevel is null)
        {
            return;
        }
        if (CurLevel.IsPass)
        {
            // From the level played: a damaged negative index played the first level, so the next is the second.
            TrackLevelEnd(passed: true);
            GameManager.User.GameLevel = CurrentIndex() + 1;
            EventCenter.Invoke(LevelGameView.LevelEventKeys.OnLevelPass, Score);
            return;
        }
        if (CurLevel.RoundCount <= 0)
        {
            GameOver();
            return;
        }
        RunBlockEffects();
        _goalRefresher.RefreshAll(CurLevel.Goals);
    }

    protected override void OnGameOver()
    {
        TrackLevelEnd(passed: false);
        EventCenter.Invoke(LevelGameView.LevelEventKeys.OnGameOver);
    }

    // How the attempt went, for the funnel of real play; the attempt's number counts passes and losses alike.
    private void TrackLevelEnd(bool passed)
    {
        if (CurLevel is not { } level)
        {
            return;
        }
        GameManager.Stats.RecordGameEnd(StatsMode.Level, Score);
        int allowed = level.Config?.RoundCount ?? 0;
        LevelProgress progress = LevelProgress.Of(level.Goals);
        SEvent.TrackEvent("#level_end", new Dictionary<string, object>
        {
            ["#level"] = level.LevelIndex,
            ["#result"] = passed ? "pass" : "lose",
            ["#rounds_used"] = (int)System.Math.Clamp((long)allowed - level.RoundCount, 0, int.MaxValue),
            ["#goals_progress"] = progress.Total == 0 ? 100 : progress.Percent,
            ["#goals_met"] = progress.Met,
            ["#goals_total"] = progress.Total,
            ["#tools_used"] = _toolsUsed,
            ["#attempt"] = GameManager.User.CountLevelAttempt(level.LevelIndex),
        });
    }

    // The level screen shows only the level tools, so a gift here adds to one of those; a tool
    // for the stock would be neither seen nor usable on this screen.
    protected override void OnGiftRemoved()
    {
        GameManager.User.GiftLevelTool();
        EventCenter.Invoke(LevelGameView.LevelEventKeys.RefreshTool);
    }

    /// <summary>
    /// True when there is no level to play: every level has been passed (or the level file could
    /// not be read). The player is told, and closing the tip goes home. Whoever charges energy for
    /// a level asks this first, so that a level that cannot start costs nothing.
    /// </summary>
    public static bool CheckLevelEnd()
    {
        if (Config?.Levels is null)
        {
            SLog.E(Tag, "level mode cannot start: the level file was not read");
            ModeScreens.Current.ShowTip(GameManager.Language.LevelConfigMissingTip, ModeScreens.Current.BackToHome);
            return true;
        }
        if (CurrentIndex() < Config.Levels.Count)
        {
            return false;
        }
        ModeScreens.Current.ShowTip(GameManager.Language.LevelEndTipDes, ModeScreens.Current.BackToHome);
        return true;
    }

    /// <summary>The level index of the player record; a negative one (a damaged store) plays the first level.</summary>
    private static int CurrentIndex() => System.Math.Max(0, GameManager.User.GameLevel);

    private static LevelConfig CurrentConfig() => Config!.Levels![CurrentIndex()];
}
