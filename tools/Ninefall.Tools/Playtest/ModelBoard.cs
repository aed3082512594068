using System;
using System.Collections.Generic;
using Blocks;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// A plain copy of the board that plays a round at once: the drop, the fall, the removal passes
/// with the board's own rules (runs of three in a column or a wrapping row, wildcards, marks
/// under runs, removable static blocks beside a group) and the coming down. The bots try their
/// placements on it, thousands of times a round, where the real board would need its frames.
/// </summary>
internal sealed class ModelBoard
{
    public const int Width = PuzzleGame.BoardWidth;
    public const int Height = PuzzleGame.BoardLength;
    public const int CellCount = Width * Height;

    private readonly CellKind[] _kind = new CellKind[CellCount];
    private readonly int[] _color = new int[CellCount];
    private readonly bool[] _shadow = new bool[CellCount];
    private readonly bool[] _used = new bool[CellCount];
    private readonly List<int> _run = new(Width);

    // The groups of one pass: their cells one after the other in _groupCells.
    private readonly List<int> _groupCells = new();
    private readonly List<PassGroup> _groups = new();

    public CellKind KindAt(int x, int y) => _kind[x + y * Width];

    public int ColorAt(int x, int y) => _color[x + y * Width];

    public bool ShadowAt(int x, int y) => _shadow[x + y * Width];

    public void Set(int x, int y, CellKind kind, int color, bool shadow)
    {
        int i = x + y * Width;
        _kind[i] = kind;
        _color[i] = kind == CellKind.Empty ? ModelPalette.None : color;
        _shadow[i] = shadow;
    }

    public void CopyFrom(ModelBoard other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other._kind, _kind, CellCount);
        Array.Copy(other._color, _color, CellCount);
        Array.Copy(other._shadow, _shadow, CellCount);
    }

    /// <summary>The board's cells as the model sees them.</summary>
    public void Load(IReadOnlyList<BlockSlot> slots, ModelPalette palette)
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(palette);
        for (int i = 0; i < CellCount; i++)
        {
            Block? block = slots[i].SubBlock;
            _kind[i] = CellToken.KindOf(block);
            _color[i] = block is null ? ModelPalette.None : palette.CodeOf(block.Pattern);
            _shadow[i] = slots[i].SecondBlock is ShadowBlock;
        }
    }

    /// <summary>
    /// Drops one block of colour <c>colors[x]</c> into each column whose entry is not
    /// <see cref="ModelPalette.None"/>, then plays the check to its end. Every group removed is
    /// appended to <paramref name="groups"/> in scoring order; the round's score is returned.
    /// </summary>
    public int Drop(ReadOnlySpan<int> colors, List<ModelGroup> groups)
    {
        ArgumentNullException.ThrowIfNull(groups);
        for (int x = 0; x < Width && x < colors.Length; x++)
        {
            if (colors[x] == ModelPalette.None)
            {
                continue;
            }
            int y = 0;
            while (y + 1 < Height && _kind[x + (y + 1) * Width] == CellKind.Empty)
            {
                y++;
            }
            _kind[x + y * Width] = CellKind.Normal;
            _color[x + y * Width] = colors[x];
        }
        return Settle(groups);
    }

    /// <summary>Removal passes and coming down until the board is still; returns the score.</summary>
    public int Settle(List<ModelGroup> groups)
    {
        ArgumentNullException.ThrowIfNull(groups);
        int score = 0;
        do
        {
            score += RemovePass(groups);
        }
        while (ComeDown());
        return score;
    }

    /// <summary>True when a main block lies in the top row: the round would end the game.</summary>
    public bool IsOver()
    {
        for (int x = 0; x < Width; x++)
        {
            if (_kind[x] != CellKind.Empty)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>How many rows of the column are taken, counted from the bottom up to its highest block.</summary>
    public int ColumnHeight(int x)
    {
        for (int y = 0; y < Height; y++)
        {
            if (_kind[x + y * Width] != CellKind.Empty)
            {
                return Height - y;
            }
        }
        return 0;
    }

    public int Count(CellKind kind)
    {
        int count = 0;
        for (int i = 0; i < CellCount; i++)
        {
            if (_kind[i] == kind)
            {
                count++;
            }
        }
        return count;
    }

    public int ShadowCount()
    {
        int count = 0;
        for (int i = 0; i < CellCount; i++)
        {
            if (_shadow[i])
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The round-end step of radiation: every plain block beside a radiation block becomes one, keeping its colour.</summary>
    public void SpreadRadiation()
    {
        Span<bool> turn = stackalloc bool[CellCount];
        for (int i = 0; i < CellCount; i++)
        {
            if (_kind[i] != CellKind.Radiation)
            {
                continue;
            }
            int x = i % Width;
            int y = i / Width;
            Mark(turn, x - 1, y);
            Mark(turn, x + 1, y);
            Mark(turn, x, y - 1);
            Mark(turn, x, y + 1);
        }
        for (int i = 0; i < CellCount; i++)
        {
            if (turn[i])
            {
                _kind[i] = CellKind.Radiation;
            }
        }
    }

    private void Mark(Span<bool> turn, int x, int y)
    {
        if (x >= 0 && x < Width && y >= 0 && y < Height && _kind[x + y * Width] == CellKind.Normal)
        {
            turn[x + y * Width] = true;
        }
    }

    private static bool Removable(CellKind kind) =>
        kind is CellKind.Normal or CellKind.Any or CellKind.Gift or CellKind.Radiation;

    private static bool Movable(CellKind kind) => Removable(kind);

    private static int Wrap(int x) => ((x % Width) + Width) % Width;

    private int RemovePass(List<ModelGroup> groups)
    {
        _groups.Clear();
        _groupCells.Clear();
        Array.Clear(_used);
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
            {
                CheckColumn(x, y);
                CheckRow(x, y);
            }
        }
        if (_groups.Count == 0)
        {
            return 0;
        }
        int runs = _groups.Count;
        for (int g = 0; g < runs; g++)
        {
            AddStaticGroup(_groups[g]);
        }
        int score = 0;
        for (int g = 0; g < _groups.Count; g++)
        {
            PassGroup group = _groups[g];
            score += (g + 1) * group.Length;
            groups.Add(Describe(group));
        }
        foreach (PassGroup group in _groups)
        {
            for (int c = group.Start; c < group.Start + group.Length; c++)
            {
                int cell = _groupCells[c];
                if (group.IsShadowGroup)
                {
                    _shadow[cell] = false;
                }
                else
                {
                    _kind[cell] = CellKind.Empty;
                    _color[cell] = ModelPalette.None;
                }
            }
        }
        return score;
    }

    private ModelGroup Describe(PassGroup group)
    {
        int first = _groupCells[group.Start];
        int radiation = 0;
        for (int c = group.Start; c < group.Start + group.Length; c++)
        {
            if (_kind[_groupCells[c]] == CellKind.Radiation)
            {
                radiation++;
            }
        }
        return new ModelGroup(group.Type, _color[first], group.Length, group.IsShadowGroup,
            _kind[first] == CellKind.RemoveStatic, radiation);
    }

    private void CheckColumn(int x, int y)
    {
        if (!StartRun(x, y))
        {
            return;
        }
        if (_kind[x + y * Width] != CellKind.Any)
        {
            for (int up = y - 1; up >= 0 && TryJoin(x + up * Width); up--)
            {
            }
            for (int down = y + 1; down < Height && TryJoin(x + down * Width); down++)
            {
            }
        }
        Record(RemoveType.Vertical);
    }

    private void CheckRow(int x, int y)
    {
        if (!StartRun(x, y))
        {
            return;
        }
        if (_kind[x + y * Width] != CellKind.Any)
        {
            int left = 0;
            while (left < Width - 1 && TryJoin(Wrap(x - left - 1) + y * Width))
            {
                left++;
            }
            int right = 0;
            while (left + right < Width - 1 && TryJoin(Wrap(x + right + 1) + y * Width))
            {
                right++;
            }
        }
        Record(RemoveType.Horizontal);
    }

    private bool StartRun(int x, int y)
    {
        int i = x + y * Width;
        if (!Removable(_kind[i]))
        {
            return false;
        }
        _run.Clear();
        _run.Add(i);
        return true;
    }

    private bool TryJoin(int i)
    {
        CellKind kind = _kind[i];
        if (!Removable(kind))
        {
            return false;
        }
        bool joins = kind == CellKind.Any ? !_used[i] : _color[i] == _color[_run[0]];
        if (joins)
        {
            _run.Add(i);
        }
        return joins;
    }

    private void Record(RemoveType type)
    {
        if (_run.Count < RemoveCheck.MinRunLength || IsRecorded(type))
        {
            return;
        }
        int start = _groupCells.Count;
        _groupCells.AddRange(_run);
        _groups.Add(new PassGroup(start, _run.Count, type, false));
        int marked = _groupCells.Count;
        foreach (int cell in _run)
        {
            if (_kind[cell] == CellKind.Any)
            {
                _used[cell] = true;
            }
            if (_shadow[cell])
            {
                _groupCells.Add(cell);
            }
        }
        if (_groupCells.Count > marked)
        {
            _groups.Add(new PassGroup(marked, _groupCells.Count - marked, RemoveType.Special, true));
        }
    }

    /// <summary>A run lying wholly inside a recorded run of its direction was found before from another of its cells.</summary>
    private bool IsRecorded(RemoveType type)
    {
        foreach (PassGroup group in _groups)
        {
            if (group.IsShadowGroup || group.Type != type)
            {
                continue;
            }
            bool all = true;
            foreach (int cell in _run)
            {
                if (!Holds(group, cell))
                {
                    all = false;
                    break;
                }
            }
            if (all)
            {
                return true;
            }
        }
        return false;
    }

    private bool Holds(PassGroup group, int cell)
    {
        for (int c = group.Start; c < group.Start + group.Length; c++)
        {
            if (_groupCells[c] == cell)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The removable static blocks beside the group's cells, as a group after the runs; a block beside two cells counts twice.</summary>
    private void AddStaticGroup(PassGroup group)
    {
        int start = _groupCells.Count;
        for (int c = group.Start; c < group.Start + group.Length; c++)
        {
            int cell = _groupCells[c];
            int x = cell % Width;
            int y = cell / Width;
            AddStatic(Wrap(x - 1), y);
            AddStatic(Wrap(x + 1), y);
            AddStatic(x, y + 1);
            AddStatic(x, y - 1);
        }
        if (_groupCells.Count > start)
        {
            _groups.Add(new PassGroup(start, _groupCells.Count - start, RemoveType.Special, false));
        }
    }

    private void AddStatic(int x, int y)
    {
        if (y < 0 || y >= Height)
        {
            return;
        }
        int cell = x + y * Width;
        if (_kind[cell] != CellKind.RemoveStatic || InStaticGroup(cell))
        {
            return;
        }
        _groupCells.Add(cell);
    }

    /// <summary>Whether a static group already made in this pass holds the cell (the one being built does not count).</summary>
    private bool InStaticGroup(int cell)
    {
        foreach (PassGroup group in _groups)
        {
            if (_kind[_groupCells[group.Start]] == CellKind.RemoveStatic && !group.IsShadowGroup && Holds(group, cell))
            {
                return true;
            }
        }
        return false;
    }

    private bool ComeDown()
    {
        bool moved = false;
        for (int y = Height - 1; y >= 0; y--)
        {
            for (int x = 0; x < Width; x++)
            {
                int i = x + y * Width;
                if (!Movable(_kind[i]) || y + 1 >= Height || _kind[i + Width] != CellKind.Empty)
                {
                    continue;
                }
                int lowest = y + 1;
                while (lowest + 1 < Height && _kind[x + (lowest + 1) * Width] == CellKind.Empty)
                {
                    lowest++;
                }
                int target = x + lowest * Width;
                _kind[target] = _kind[i];
                _color[target] = _color[i];
                _kind[i] = CellKind.Empty;
                _color[i] = ModelPalette.None;
                moved = true;
            }
        }
        return moved;
    }
}
