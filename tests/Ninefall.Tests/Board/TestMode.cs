/*
 * Records the game's hooks by name in Calls, so that tests can compare the order in which they
 * ran. RoundEnd and Refreshed let a test run its own code from inside the matching hook.
 */
using System;
using System.Collections.Generic;
using Common;

namespace Ninefall.Tests.Board;

/// <summary>A board whose hooks write what happened, in order, and can be given extra work.</summary>
public sealed class TestMode : PuzzleGame
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// The same removals that Calls lists as text, in the same order, kept whole for closer checks.
    /// </summary>
    public List<RemoveUnit> Removed { get; } = new();

    public Action? RoundEnd { get; set; }

    public Action? Refreshed { get; set; }

    protected override void AddInitGameProcess(Process process) => Calls.Add(nameof(AddInitGameProcess));

    protected override void OnStart() => Calls.Add(nameof(OnStart));

    protected override void OnRefresh()
    {
        Calls.Add(nameof(OnRefresh));
        Refreshed?.Invoke();
    }

    protected override void OnBlocksRemove(RemoveUnit unit)
    {
        // Gives lines such as "OnBlocksRemove Horizontal 3".
        Calls.Add($"{nameof(OnBlocksRemove)} {unit.RemoveType} {unit.BlockCount}");
        Removed.Add(unit);
    }

    protected override void OnRoundStart() => Calls.Add(nameof(OnRoundStart));

    protected override void OnRoundEnd()
    {
        Calls.Add(nameof(OnRoundEnd));
        // Runs after the name is recorded, so calls made by the extra work are listed behind this
        // one.
        RoundEnd?.Invoke();
    }

    protected override void OnGameOver() => Calls.Add(nameof(OnGameOver));

    protected override void OnGameEnd() => Calls.Add(nameof(OnGameEnd));
}
