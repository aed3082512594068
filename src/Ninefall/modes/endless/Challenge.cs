using System;
using System.Collections.Generic;
using Common;
using Common.GameMode;
using GameMode.LevelGame;
using Platform;

namespace GameMode.EndlessGame;

/// <summary>
/// A short task of endless mode borrowed from a level: its special blocks are placed, its goals
/// must be met within its rounds. Met in time, the reward runs; out of rounds, the punishment.
/// </summary>
public sealed class Challenge : GameEvent
{
    public const string Tag = "Challenge";

    private int _roundCount;
    private bool _isPass;

    /// <summary>Builds and arms a challenge from one of the levels, drawn uniformly.</summary>
    public Challenge(IReadOnlyList<LevelConfig> configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        if (configs.Count == 0)
        {
            throw new ArgumentException("there is no level to borrow a challenge from", nameof(configs));
        }
        // A level file read from disk may hold null entries; such a level cannot be lent.
        LevelConfig config = configs[Services.Random.Range(0, configs.Count)]
            ?? throw new InvalidOperationException("the drawn level is empty");
        PuzzleGame.Cur?.GenerateSpecialBlocks(config.Blocks, ClearSlotType.NotNormal);
        InitGoal(config);
        RoundCount = config.RoundCount;
        Reward = ChallengeFactory.Instance.RandomReward();
        Punishment = ChallengeFactory.Instance.RandomPunishment();
    }

    public List<LevelGoal> Goals { get; } = new();

    /// <summary>Told once the challenge is over: true when it was met.</summary>
    public event Action<bool>? OnComplete;

    public Reward Reward { get; }

    public Punishment Punishment { get; }

    public bool Complete { get; private set; }

    public bool IsPass => _isPass;

    /// <summary>Rounds left; every change is announced to the game screen.</summary>
    public int RoundCount
    {
        get => _roundCount;
        set
        {
            _roundCount = value;
            EventCenter.Invoke(GameView.EventKeys.RefreshRoundCount, value);
        }
    }

    public void CheckGoal(RemoveUnit unit)
    {
        if (Complete)
        {
            return;
        }
        bool all = true;
        foreach (LevelGoal goal in Goals)
        {
            goal.IncreaseCount(unit);
            if (goal.CurCount < goal.GoalCount)
            {
                all = false;
            }
            else
            {
                goal.IsComplete = true;
                goal.OnComplete();
            }
        }
        if (all)
        {
            Complete = true;
            _isPass = true;
        }
    }

    /// <summary>Out of rounds: decided, and failed, whatever the goals show.</summary>
    public void OnRoundEnd()
    {
        if (RoundCount <= 0)
        {
            Complete = true;
            _isPass = false;
        }
    }

    public void ExecuteRound() => RoundCount--;

    /// <summary>Pays out a decided challenge and clears its blocks.</summary>
    public void CheckResult()
    {
        if (!Complete)
        {
            return;
        }
        ChallengeResult result = _isPass ? Reward : Punishment;
        result.Execute();
        EventCenter.Invoke(EndlessGameView.EndlessEventKeys.EndChallenge);
        EventCenter.Invoke(EndlessGameView.EndlessEventKeys.ShowChallengeResult, result);
        OnComplete?.Invoke(_isPass);
        ClearChallengeBlocks();
    }

    /// <summary>Ends without paying out (the game is over); the challenge's blocks stay.</summary>
    public void End()
    {
        OnComplete?.Invoke(false);
        EventCenter.Invoke(EndlessGameView.EndlessEventKeys.EndChallenge);
    }

    public void ClearChallengeBlocks()
    {
        if (PuzzleGame.Cur is not { } board)
        {
            return;
        }
        board.ClearSlots(ClearSlotType.NotNormal, true);
        board.StartCheck(true);
    }

    /// <summary>
    /// One goal per entry, each in a colour no earlier goal has. A level with more goals than
    /// colours in play lends only as many goals as there are colours.
    /// </summary>
    private void InitGoal(LevelConfig config)
    {
        List<LevelGoalConfig> entries = config.Goal ?? new List<LevelGoalConfig>();
        foreach (LevelGoalConfig? entry in entries)
        {
            if (entry is null)
            {
                throw new InvalidOperationException("the borrowed level has an empty goal entry");
            }
            if (Goals.Count >= PuzzleGame.BlockColors.Count)
            {
                SLog.E(Tag, $"the borrowed level has {entries.Count} goals for {PuzzleGame.BlockColors.Count} colours; the rest are left out");
                break;
            }
            Color color = GameLevel.DrawGoalColor(Goals);
            LevelGoal goal = LevelGoalFactory.Instance.GetGoal(entry.Type)
                ?? throw new InvalidOperationException($"no goal of type '{entry.Type}'");
            goal.Init(entry, color);
            goal.GameEvent = this;
            Goals.Add(goal);
        }
    }
}
