using System;
using System.Collections.Generic;
using Blocks;
using GameMode.LevelGame;
using Platform;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// A player of a graded skill (<see cref="BotSkill"/>): it weighs a sample of the arrangements the
/// drags can reach on a model of the board, as the greedy bot weighs them all, and now and then
/// drops carelessly. Every choice draws on the play's own chance, so a play goes the same on any
/// worker.
/// </summary>
internal sealed class SkillBot : IPlaytestBot
{
    private readonly BotSkill _skill;
    private readonly IRandomSource _random;
    private readonly ModelBoard _board = new();
    private readonly PlacementJudge _judge;
    private readonly List<ModelGoal> _goals = new();
    private readonly List<int> _sample = new();

    public SkillBot(BotSkill skill, IRandomSource random)
    {
        _skill = skill ?? throw new ArgumentNullException(nameof(skill));
        _random = random ?? throw new ArgumentNullException(nameof(random));
        _judge = new PlacementJudge(skill.LooksAhead);
    }

    public string Name => _skill.BotName;

    public void Arrange(PuzzleGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        List<Block> blocks = NextRow.Blocks(game);
        if (blocks.Count == 0)
        {
            return;
        }
        var palette = new ModelPalette(PuzzleGame.BlockColors);
        var columns = new int[blocks.Count];
        var colors = new int[blocks.Count];
        for (int b = 0; b < blocks.Count; b++)
        {
            columns[b] = NextRow.ColumnOf(game, blocks[b]);
            colors[b] = palette.CodeOf(blocks[b].Pattern);
        }
        var search = new BarSearch(columns);
        int chosen = _random.Range(0, 100) < _skill.CarelessPercent
            ? search.Arrangements[_random.Range(0, search.Arrangements.Count)]
            : Weigh(game, search, colors, palette);
        foreach (BarStep step in search.PathTo(chosen))
        {
            NextRow.Drag(blocks[step.Block], step.Dir);
        }
    }

    private int Weigh(PuzzleGame game, BarSearch search, int[] colors, ModelPalette palette)
    {
        _board.Load(game.BlockSlots, palette);
        _goals.Clear();
        foreach (LevelGoal goal in (game as LevelGameMode)?.CurLevel?.Goals ?? [])
        {
            _goals.Add(ModelGoal.Of(goal, palette));
        }
        _judge.Begin(_board, _goals);
        Sample(search.Arrangements);
        Span<int> cells = stackalloc int[BarSearch.Width];
        Span<int> drop = stackalloc int[BarSearch.Width];
        int best = _sample[0];
        double bestValue = double.NegativeInfinity;
        foreach (int code in _sample)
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
        return best;
    }

    /// <summary>The arrangements to weigh: all, or as many as the skill allows drawn without repeats (a partial shuffle).</summary>
    private void Sample(IReadOnlyList<int> arrangements)
    {
        _sample.Clear();
        _sample.AddRange(arrangements);
        int wanted = _skill.Arrangements;
        if (wanted <= 0 || wanted >= _sample.Count)
        {
            return;
        }
        for (int i = 0; i < wanted; i++)
        {
            int j = _random.Range(i, _sample.Count);
            (_sample[i], _sample[j]) = (_sample[j], _sample[i]);
        }
        _sample.RemoveRange(wanted, _sample.Count - wanted);
    }
}
