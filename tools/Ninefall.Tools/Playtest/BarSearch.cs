using System;
using System.Collections.Generic;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// Every arrangement of the next row that drags can reach, found by trying each block's step left
/// and right from each arrangement met, with the bar's own push rules: a pushed block leaving one
/// end comes back at the other, the dragged block never wraps, a push that finds no room moves
/// nothing. Each arrangement keeps the steps that first reached it.
/// </summary>
internal sealed class BarSearch
{
    public const int Width = PuzzleGame.BoardWidth;

    private readonly int _blocks;
    private readonly List<int> _codes = new();
    private readonly Dictionary<int, (int Parent, BarStep Step)> _reachedFrom = new();

    /// <summary><paramref name="columns"/>: the column of each block, blocks numbered from 0.</summary>
    public BarSearch(IReadOnlyList<int> columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        _blocks = columns.Count;
        Span<int> cells = stackalloc int[Width];
        cells.Fill(-1);
        for (int b = 0; b < _blocks; b++)
        {
            cells[columns[b]] = b;
        }
        int start = Encode(cells);
        _codes.Add(start);
        _reachedFrom[start] = (-1, default);
        Explore();
    }

    /// <summary>The reachable arrangements, the starting one first.</summary>
    public IReadOnlyList<int> Arrangements => _codes;

    /// <summary>The arrangement as the block in each column, -1 where there is none.</summary>
    public void Decode(int code, Span<int> cells)
    {
        cells.Fill(-1);
        for (int b = 0; b < _blocks; b++)
        {
            cells[code % Width] = b;
            code /= Width;
        }
    }

    /// <summary>The drag steps from the start to the arrangement, in order.</summary>
    public List<BarStep> PathTo(int code)
    {
        var steps = new List<BarStep>();
        while (_reachedFrom.TryGetValue(code, out (int Parent, BarStep Step) from) && from.Parent >= 0)
        {
            steps.Add(from.Step);
            code = from.Parent;
        }
        steps.Reverse();
        return steps;
    }

    /// <summary>Drags <paramref name="block"/> one step; false, with nothing moved, when it cannot go.</summary>
    public static bool Drag(Span<int> cells, int block, int dir)
    {
        int column = cells.IndexOf(block);
        return column >= 0 && Move(cells, column, dir, column, 0);
    }

    private void Explore()
    {
        Span<int> cells = stackalloc int[Width];
        for (int next = 0; next < _codes.Count; next++)
        {
            int code = _codes[next];
            for (int b = 0; b < _blocks; b++)
            {
                foreach (int dir in (ReadOnlySpan<int>)[-1, 1])
                {
                    Decode(code, cells);
                    if (!Drag(cells, b, dir))
                    {
                        continue;
                    }
                    int reached = Encode(cells);
                    if (_reachedFrom.TryAdd(reached, (code, new BarStep(b, dir))))
                    {
                        _codes.Add(reached);
                    }
                }
            }
        }
    }

    private static bool Move(Span<int> cells, int from, int dir, int dragged, int depth)
    {
        if (depth >= Width || cells[from] < 0)
        {
            return false;
        }
        int target = from + dir;
        if (target < 0 || target >= Width)
        {
            if (from == dragged)
            {
                return false;
            }
            target = dir < 0 ? Width - 1 : 0;
        }
        if (cells[target] >= 0)
        {
            Move(cells, target, dir, dragged, depth + 1);
        }
        if (cells[target] >= 0)
        {
            return false;
        }
        cells[target] = cells[from];
        cells[from] = -1;
        return true;
    }

    private int Encode(ReadOnlySpan<int> cells)
    {
        Span<int> columns = stackalloc int[_blocks];
        for (int x = 0; x < Width; x++)
        {
            if (cells[x] >= 0)
            {
                columns[cells[x]] = x;
            }
        }
        int code = 0;
        for (int b = _blocks - 1; b >= 0; b--)
        {
            code = code * Width + columns[b];
        }
        return code;
    }
}
