using System;
using System.Collections.Generic;
using Common;

namespace Ninefall.Desktop.Sandbox;

/// <summary>
/// The board with none of a mode's rules: no goals, no new colours, no challenges. It only spreads
/// radiation at round ends, so that radiation blocks can be tried, and tells the sandbox's screen
/// when a game starts and ends.
/// </summary>
public sealed class SandboxMode : PuzzleGame
{
    private const string LogTag = "Sandbox";

    private readonly List<BlockSlot> _effects = new();

    public event Action? GameStarted;

    public event Action? GameOverReached;

    protected override void OnStart() => GameStarted?.Invoke();

    protected override void OnBlocksRemove(RemoveUnit unit) =>
        SLog.D(LogTag, $"{unit.RemoveType} group of {unit.BlockCount} removed");

    protected override void OnRoundEnd()
    {
        // Every cell is asked before any block changes, so radiation spreads one ring per round.
        foreach (BlockSlot slot in BlockSlots)
        {
            if (slot.SubBlock?.CheckExecuteEffect() == true)
            {
                _effects.Add(slot);
            }
        }
        foreach (BlockSlot slot in _effects)
        {
            slot.SubBlock?.ExecuteEffect();
        }
        _effects.Clear();
    }

    protected override void OnGameOver()
    {
        SLog.D(LogTag, $"game over with {Score} points");
        GameOverReached?.Invoke();
    }
}
