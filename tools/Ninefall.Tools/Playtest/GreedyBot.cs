using System;
using System.Collections.Generic;
using Blocks;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// A player who looks one drop ahead: every arrangement of the next row that drags can reach is
/// played on a model of the board, the best for the level's goals is chosen (see
/// <see cref="PlacementJudge"/>), and the drags that reach it are made on the real bar.
/// </summary>
internal sealed class GreedyBot : IPlaytestBot
{
    public const string BotName = "greedy";

    private readonly ModelBoard _board = new();
    private readonly PlacementJudge _judge = new();
    private readonly List<ModelGoal> _goals = new();

    public string Name => BotName;

    public void Arrange(PuzzleGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var palette = new ModelPalette(PuzzleGame.BlockColors);
        _board.Load(game.BlockSlots, palette);
        _goals.Clear();
        foreach (LevelGoal goal in (game as LevelGameMode)?.CurLevel?.Goals ?? [])
        {
            _goals.Add(ModelGoal.Of(goal, palette));
        }
        List<Block> blocks = NextRow.Blocks(game);
        if (blocks.Count == 0)
        {
            return;
        }
        var columns = new int[blocks.Count];
        var colors = new int[blocks.Count];
        for (int b = 0; b < blocks.Count; b++)
        {
            columns[b] = NextRow.ColumnOf(game, blocks[b]);
            colors[b] = palette.CodeOf(blocks[b].Pattern);
        }

        var search = new BarSearch(columns);
        _judge.Begin(_board, _goals);
        Span<int> cells = stackalloc int[BarSearch.Width];
        Span<int> drop = stackalloc int[BarSearch.Width];
        int best = search.Arrangements[0];
        double bestValue = double.NegativeInfinity;
        foreach (int code in search.Arrangements)
        {
            search.Decode(code, cells);
            for (int x = 0; x < cells.Length; x++)
            {
                drop[x] = cells[x] < 0 ? ModelPalette.None : colors[cells[x]];
            }
            double value = _judge.Judge(drop);
            if (value > bestValue)
            {
                bestValue = value;
                best = code;
            }
        }

        foreach (BarStep step in search.PathTo(best))
        {
            NextRow.Drag(blocks[step.Block], step.Dir);
        }
        search.Decode(best, cells);
        for (int b = 0; b < blocks.Count; b++)
        {
            if (NextRow.ColumnOf(game, blocks[b]) != cells.IndexOf(b))
            {
                throw new InvalidOperationException("the next row did not reach the arrangement its drags were planned for");
            }
        }
    }
}
