using System;
using System.Collections.Generic;
using System.Linq;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// A quick upper bound on the rounds a level can be passed in: round by round, every reachable
/// arrangement of the dealt row is played from each of the best few boards kept, and the best
/// few boards after it (by the greedy bot's judge) are kept for the next row. Wider than the
/// greedy bot's single line, far cheaper than trying every line.
/// </summary>
internal sealed class BeamSearch
{
    public const int DefaultWidth = 16;

    private readonly ModelBoard _start;
    private readonly ModelGoal[] _goals;
    private readonly IReadOnlyList<DealtRow> _rows;
    private readonly int _width;
    private readonly PlacementJudge _judge = new();
    private readonly List<ModelGroup> _groups = new();

    public BeamSearch(ModelBoard start, IReadOnlyList<ModelGoal> goals, IReadOnlyList<DealtRow> rows, int width = DefaultWidth)
    {
        _start = start ?? throw new ArgumentNullException(nameof(start));
        ArgumentNullException.ThrowIfNull(goals);
        _goals = [.. goals];
        _rows = rows ?? throw new ArgumentNullException(nameof(rows));
        _width = width;
    }

    /// <summary>The rounds of the first pass met, or null when the kept boards met none through the rows.</summary>
    public int? Search()
    {
        var kept = new List<(ModelBoard Board, ModelGoal[] Goals)> { (Copy(_start), _goals) };
        Span<int> cells = stackalloc int[BarSearch.Width];
        Span<int> drop = stackalloc int[BarSearch.Width];
        for (int round = 0; round < _rows.Count; round++)
        {
            DealtRow row = _rows[round];
            var search = new BarSearch(row.Columns);
            var next = new List<(double Value, ModelBoard Board, ModelGoal[] Goals)>();
            var seen = new HashSet<ulong>();
            foreach ((ModelBoard board, ModelGoal[] goals) in kept)
            {
                _judge.Begin(board, goals);
                foreach (int code in search.Arrangements)
                {
                    search.Decode(code, cells);
                    for (int x = 0; x < cells.Length; x++)
                    {
                        drop[x] = cells[x] < 0 ? ModelPalette.None : row.Colors[cells[x]];
                    }
                    double value = _judge.Judge(drop);
                    ModelBoard after = Copy(board);
                    _groups.Clear();
                    after.Drop(drop, _groups);
                    if (after.IsOver())
                    {
                        continue;
                    }
                    var left = new ModelGoal[goals.Length];
                    if (RoundGoals.Advance(goals, left, _groups))
                    {
                        return round + 1;
                    }
                    after.SpreadRadiation();
                    if (seen.Add(RoundGoals.Hash(after, left)))
                    {
                        next.Add((value, after, left));
                    }
                }
            }
            kept = next.OrderByDescending(n => n.Value).Take(_width).Select(n => (n.Board, n.Goals)).ToList();
        }
        return null;
    }

    private static ModelBoard Copy(ModelBoard board)
    {
        var copy = new ModelBoard();
        copy.CopyFrom(board);
        return copy;
    }
}
