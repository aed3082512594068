using System;
using System.Collections.Generic;
using System.Globalization;
using Common.GameMode;
using Platform;

namespace GameMode.LevelGame;

/// <summary>
/// A goal counts removal groups of one kind and colour and is met when its count reaches its
/// target. Levels and challenges own lists of them, built from the level file's goal entries.
/// </summary>
public abstract class LevelGoal
{
    public static readonly Color White = Color.White;

    /// <summary>An icon that replaces the goal element's own; none for most kinds.</summary>
    public string? SpritePath { get; protected set; }

    /// <summary>The colour counted, and the tint of the goal element's icons.</summary>
    public Color Pattern { get; protected set; }

    public int GoalCount { get; set; }

    public int CurCount { get; set; }

    /// <summary>Met; once set it stays set.</summary>
    public bool IsComplete { get; set; }

    /// <summary>The owner, told through <see cref="GameEvent.OnFail"/> when the goal can no longer be met.</summary>
    public GameEvent? GameEvent { get; set; }

    public int RemainCount => GoalCount - CurCount;

    /// <summary>The name of the screen element that shows the goal.</summary>
    public abstract string ElementPath { get; }

    public virtual string CountTipStr => string.Format(CultureInfo.InvariantCulture, "x{0}", GoalCount - CurCount);

    public virtual void Init(LevelGoalConfig config, Color color)
    {
        ArgumentNullException.ThrowIfNull(config);
        Pattern = color;
        GoalCount = config.Count;
    }

    /// <summary>Counts one removal group, before its blocks leave the board.</summary>
    public abstract void IncreaseCount(RemoveUnit unit);

    /// <summary>Run by the owner at each round end.</summary>
    public void Refresh() => OnRefresh();

    /// <summary>Called by the owner each time it finds the goal met.</summary>
    public virtual void OnComplete()
    {
    }

    /// <summary>Counts <paramref name="count"/> when the colour is the goal's, never beyond the target.</summary>
    public void IncreaseCount(Color color, int count)
    {
        if (color.IsSame(Pattern))
        {
            CurCount = (int)Math.Min(GoalCount, (long)CurCount + count);
        }
    }

    public bool CheckStatus(RemoveUnit unit)
    {
        IncreaseCount(unit);
        if (CurCount < GoalCount)
        {
            return false;
        }
        IsComplete = true;
        OnComplete();
        return true;
    }

    protected virtual void OnRefresh()
    {
    }

    /// <summary>How many cells of the current board hold a main block of the kind.</summary>
    protected static int CountMainBlocks<T>()
        where T : Blocks.Block
    {
        int count = 0;
        if (PuzzleGame.Cur is { } board)
        {
            // By index: a foreach over the interface would box the list's enumerator every round.
            IReadOnlyList<BlockSlot> slots = board.BlockSlots;
            for (int i = 0; i < slots.Count; i++)
            {
                if (slots[i].SubBlock is T)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
