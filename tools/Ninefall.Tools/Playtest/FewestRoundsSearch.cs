using System;
using System.Collections.Generic;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The fewest rounds in which a level can be passed with the rows it deals, by iterative deepening
/// over every arrangement the drags can reach of each row, played on the model board: all lines of
/// one round, then of two, and so on, so the first pass found is the fewest. Arrangements that
/// leave the same board and goals are tried once. A budget of modelled drops bounds the work and
/// keeps the answer the same on any machine; when it runs out the search says so.
/// </summary>
internal sealed class FewestRoundsSearch
{
    private readonly ModelBoard _start;
    private readonly ModelGoal[] _goals;
    private readonly IReadOnlyList<DealtRow> _rows;
    private readonly long _budget;
    private readonly List<ModelGroup> _groups = new();
    private ModelBoard[] _boards = [];
    private ModelGoal[][] _goalsAt = [];
    private long _drops;

    /// <param name="start">The board before the first row drops.</param>
    /// <param name="rows">The rows dealt, in order; a line of play is no longer than this.</param>
    /// <param name="budget">How many modelled drops the search may make.</param>
    public FewestRoundsSearch(ModelBoard start, IReadOnlyList<ModelGoal> goals, IReadOnlyList<DealtRow> rows, long budget)
    {
        _start = start ?? throw new ArgumentNullException(nameof(start));
        ArgumentNullException.ThrowIfNull(goals);
        _goals = [.. goals];
        _rows = rows ?? throw new ArgumentNullException(nameof(rows));
        _budget = budget;
    }

    /// <summary>How many modelled drops the last search made.</summary>
    public long Drops => _drops;

    public FewestRounds Search()
    {
        _drops = 0;
        if (Array.TrueForAll(_goals, g => g.IsMet))
        {
            return FewestRounds.Found(0);
        }
        _boards = new ModelBoard[_rows.Count + 1];
        _goalsAt = new ModelGoal[_rows.Count + 1][];
        for (int d = 0; d <= _rows.Count; d++)
        {
            _boards[d] = new ModelBoard();
            _goalsAt[d] = new ModelGoal[_goals.Length];
        }
        _boards[0].CopyFrom(_start);
        _goals.CopyTo(_goalsAt[0], 0);
        for (int depth = 1; depth <= _rows.Count; depth++)
        {
            bool? passed = Passes(0, depth);
            if (passed == true)
            {
                return FewestRounds.Found(depth);
            }
            if (passed is null)
            {
                return new FewestRounds(null, null, true);
            }
        }
        return new FewestRounds(null, null, false);
    }

    /// <summary>Whether some line from round <paramref name="round"/> passes by round <paramref name="depth"/>; null when the budget ran out first.</summary>
    private bool? Passes(int round, int depth)
    {
        DealtRow row = _rows[round];
        var search = new BarSearch(row.Columns);
        var seen = new HashSet<ulong>();
        Span<int> cells = stackalloc int[BarSearch.Width];
        Span<int> drop = stackalloc int[BarSearch.Width];
        ModelBoard after = _boards[round + 1];
        ModelGoal[] goals = _goalsAt[round + 1];
        foreach (int code in search.Arrangements)
        {
            if (_drops >= _budget)
            {
                return null;
            }
            _drops++;
            search.Decode(code, cells);
            for (int x = 0; x < cells.Length; x++)
            {
                drop[x] = cells[x] < 0 ? ModelPalette.None : row.Colors[cells[x]];
            }
            after.CopyFrom(_boards[round]);
            _groups.Clear();
            after.Drop(drop, _groups);
            if (after.IsOver())
            {
                continue;
            }
            if (RoundGoals.Advance(_goalsAt[round], goals, _groups))
            {
                return true;
            }
            if (round + 1 >= depth)
            {
                continue;
            }
            after.SpreadRadiation();
            if (!seen.Add(RoundGoals.Hash(after, goals)))
            {
                continue;
            }
            bool? deeper = Passes(round + 1, depth);
            if (deeper != false)
            {
                return deeper;
            }
            // The deeper rounds reused the boards after this one; this round's board is still whole.
        }
        return false;
    }
}
