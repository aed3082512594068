using System;
using System.Collections.Generic;
using Common;
using Common.GameMode;
using Platform;

namespace GameMode.LevelGame;

/// <summary>The level in play: its goals, colours, rounds left and special blocks.</summary>
public sealed class GameLevel : GameEvent
{
    public const string Tag = "Game Level";
    public const string GoalTag = "Level Goal";

    private LevelConfig? _config;
    private bool _goalsBuilt;

    public int LevelIndex { get; set; }

    public List<LevelGoal> Goals { get; } = new();

    public int BlockCount { get; private set; }

    public Dictionary<string, string> SpecialBlocks { get; private set; } = new();

    public int RoundCount { get; set; }

    public bool IsPass { get; private set; }

    public LevelConfig? Config => _config;

    public void Init(LevelConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _config = config;
        SpecialBlocks = config.Blocks ?? new Dictionary<string, string>();
        BlockCount = PlayableColorCount(config);
        RoundCount = config.RoundCount;
    }

    /// <summary>
    /// Builds the goals, each in a colour of its own. A goal that cannot be built is logged and
    /// ends the building; the goals built before it stay.
    /// </summary>
    public void InitGoals()
    {
        _goalsBuilt = true;
        try
        {
            List<LevelGoalConfig> entries = _config?.Goal ?? new List<LevelGoalConfig>();
            if (PuzzleGame.BlockColors.Count < entries.Count)
            {
                SLog.E(GoalTag, "目标数配置大于方块数，请检查配置");
                return;
            }
            foreach (LevelGoalConfig entry in entries)
            {
                Color color = DrawGoalColor(Goals);
                LevelGoal goal = LevelGoalFactory.Instance.GetGoal(entry.Type)
                    ?? throw new InvalidOperationException($"no goal of type '{entry.Type}'");
                goal.Init(entry, color);
                goal.GameEvent = this;
                Goals.Add(goal);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            SLog.E(Tag, "关卡目标初始化失败！ \n" + e.Message);
        }
    }

    /// <summary>
    /// Counts a group toward the goals; true when this group passed the level. Groups removed by
    /// the check of the level's own placement, which runs before the goals are built, count for
    /// nothing: a level whose goals are still to come is not passed by them.
    /// </summary>
    public bool CheckLevelGoal(RemoveUnit unit)
    {
        if (IsPass || !_goalsBuilt)
        {
            return false;
        }
        bool all = true;
        foreach (LevelGoal goal in Goals)
        {
            goal.IncreaseCount(unit);
            if (goal.CurCount >= goal.GoalCount)
            {
                goal.IsComplete = true;
                goal.OnComplete();
            }
            all &= goal.IsComplete;
        }
        if (!all)
        {
            return false;
        }
        IsPass = true;
        return true;
    }

    public bool CheckLevelRoundCount() => RoundCount > 0;

    /// <summary>
    /// The level's colour count, at least one: a level written with none (or without the key) would
    /// leave the control bar nothing to draw its rows from.
    /// </summary>
    public static int PlayableColorCount(LevelConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.BlockCount >= 1)
        {
            return config.BlockCount;
        }
        SLog.E(Tag, $"blockCount {config.BlockCount} is below 1; the level is played with one colour");
        return 1;
    }

    /// <summary>A goal that can no longer be met loses the level.</summary>
    public override void OnFail() => PuzzleGame.Cur?.GameOver();

    /// <summary>A colour in play that no goal built so far has.</summary>
    internal static Color DrawGoalColor(IReadOnlyList<LevelGoal> goals)
    {
        if (!PuzzleGame.BlockColors.Exists(c => !IsTaken(goals, c)))
        {
            throw new InvalidOperationException("every colour in play already belongs to a goal");
        }
        while (true)
        {
            Color color = PuzzleGame.RandomColor;
            if (!IsTaken(goals, color))
            {
                return color;
            }
        }
    }

    private static bool IsTaken(IReadOnlyList<LevelGoal> goals, Color color)
    {
        foreach (LevelGoal goal in goals)
        {
            if (goal.Pattern.IsSame(color))
            {
                return true;
            }
        }
        return false;
    }
}
