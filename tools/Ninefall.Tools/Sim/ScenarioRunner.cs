using System;
using System.Collections.Generic;
using System.Linq;
using Blocks;
using Common;
using Platform;

namespace Ninefall.Tools.Sim;

/// <summary>
/// Plays a scenario on a fresh headless board: the board as given, then one round with the next
/// row (or a check of the board as it is), frames stepped until the round has ended.
/// </summary>
internal static class ScenarioRunner
{
    /// <summary>Fixed, so that a scenario always plays the same.</summary>
    public const ulong Seed = 1;

    public const int FramesPerSecond = 60;

    public static ScenarioResult Run(Scenario scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        var board = HeadlessBoard<ScenarioMode>.Create(Seed, FramesPerSecond, developmentBuild: false);
        ScenarioMode game = board.Game;
        GameManager.User.Init(0);
        PuzzleGame.BlockColors.Clear();
        PuzzleGame.BlockColors.AddRange(scenario.Colors);
        BoardText.Place(game, scenario.Cells, scenario.Colors);
        // Game over acts only on a running game; the board starts none of its own here.
        game.GameStatus = true;
        EventCenter.Add(GameView.EventKeys.RefreshView, game.EndPass);
        int toolsBefore = ToolCount();

        if (scenario.Next is { } next)
        {
            RefuseBlockedDrop(game, next);
            Drop(game, next, scenario.Colors);
            game.NextRound();
        }
        else
        {
            game.StartCheck(false);
        }
        board.RunUntilIdle();
        if (game.IsCheckRunning)
        {
            throw new InvalidOperationException("the round did not come to an end");
        }
        game.EndPass();
        if (scenario.RoundEndEffects && !game.WentOver)
        {
            game.RunBlockEffects();
        }

        return new ScenarioResult(
            game.Score,
            game.Passes.Select(pass => (IReadOnlyList<ScenarioGroup>)pass.Select(unit => Describe(unit, scenario.Colors)).ToList()).ToList(),
            BoardText.Write(game, scenario.Colors),
            game.WentOver,
            ToolCount() - toolsBefore);
    }

    /// <summary>A row cannot enter where the top row is already full: the board would refuse the drop and no round be played.</summary>
    private static void RefuseBlockedDrop(ScenarioMode game, IReadOnlyList<int?> next)
    {
        for (int x = 0; x < next.Count; x++)
        {
            if (next[x] is not null && game.BlockSlots[x].SubBlock is not null)
            {
                throw new ScenarioException($"next, column {x}: the board's top row is full there, so the row cannot drop");
            }
        }
    }

    /// <summary>
    /// Puts the next row's blocks into the control bar. A bar no game has refreshed holds no
    /// blocks; its next row is emptied all the same, so only the scenario's blocks drop.
    /// </summary>
    private static void Drop(ScenarioMode game, IReadOnlyList<int?> next, IReadOnlyList<Color> colors)
    {
        IReadOnlyList<BlockSlot> bar = game.Control.NextGridSlots;
        foreach (BlockSlot slot in bar)
        {
            slot.RemoveAllBlock(false);
        }
        for (int x = 0; x < next.Count; x++)
        {
            if (next[x] is { } index)
            {
                bar[x].GenerateBlock(typeof(NormalBlock), colors[index]);
            }
        }
    }

    private static ScenarioGroup Describe(RemoveUnit unit, IReadOnlyList<Color> colors) =>
        new(unit.RemoveType, GroupColor(unit.BlockIndex, colors), unit.Slots.Select(slot => slot.Pos).ToList());

    /// <summary>A group's colour: as a block's, and "A" for the wildcard's colourless value.</summary>
    private static string GroupColor(Color color, IReadOnlyList<Color> colors) =>
        color.IsSame(Color.Clear) ? "A" : BoardText.ColorToken(color, colors);

    /// <summary>Tools in the player's stock; a gift's reward raises it by one.</summary>
    private static int ToolCount() => GameManager.User.Tools.Values.Sum(tool => tool.Number);
}
