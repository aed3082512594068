using System;
using System.Collections.Generic;
using Blocks;
using Platform;

/// <summary>
/// The match finder: straight runs of three or more removable blocks of one colour in a column or
/// a row (rows wrap from the right edge to the left), each followed by the marks lying under it,
/// and the removable static blocks beside a removed group.
/// </summary>
public sealed class RemoveCheck
{
    public const int MinRunLength = 3;

    private const byte Absent = 0;
    private const byte Colored = 1;
    private const byte Wildcard = 2;

    private readonly int _width;
    private readonly int _lenght;
    private readonly List<RemoveUnit> _removeList = new();

    // What a check reads of each cell, taken once at its start: nothing a check does changes a
    // layer, and only a wildcard's Used changes, which is read from the block itself.
    private readonly BlockSlot[] _cells;
    private readonly AnyBlock?[] _wildcards;
    private readonly Color[] _colors;
    private readonly byte[] _roles;

    /// <summary>The run being grown, as cell indices.</summary>
    private readonly int[] _run;
    private int _runLength;
    private IReadOnlyList<BlockSlot> _gridSlots = Array.Empty<BlockSlot>();
    private Color _curCheckColor;

    public RemoveCheck(int width, int lenght)
    {
        _width = width;
        _lenght = lenght;
        _run = new int[Math.Max(0, Math.Max(width, lenght))];
        int count = Math.Max(0, width) * Math.Max(0, lenght);
        _cells = new BlockSlot[count];
        _wildcards = new AnyBlock?[count];
        _colors = new Color[count];
        _roles = new byte[count];
    }

    /// <summary>The cells of the last check, row-major.</summary>
    public IReadOnlyList<BlockSlot> GridSlots => _gridSlots;

    /// <summary>
    /// Finds the pass's groups: each column run and row run, tried from every cell column by
    /// column, is recorded once, followed at once by the group of marks under it. The list is the
    /// finder's own and is refilled by the next check.
    /// </summary>
    public List<RemoveUnit> Check(IReadOnlyList<BlockSlot> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        _gridSlots = slots;
        _removeList.Clear();
        TakeCells(slots);
        for (int x = 0; x < _width; x++)
        {
            for (int y = 0; y < _lenght; y++)
            {
                int cell = x + y * _width;
                CheckSameCol(cell, x, y);
                CheckSameRow(cell, x, y);
            }
        }
        return _removeList;
    }

    /// <summary>
    /// Appends to <paramref name="units"/> one group of the removable static blocks beside the
    /// given cells (left, right with the row wrapping, below, above), skipping cells that a group
    /// of <paramref name="units"/> already holds.
    /// </summary>
    public void CheckRemoveStaticBlocks(List<RemoveUnit> units, IReadOnlyList<BlockSlot> slots)
    {
        ArgumentNullException.ThrowIfNull(units);
        ArgumentNullException.ThrowIfNull(slots);
        List<BlockSlot>? found = null;
        foreach (BlockSlot slot in slots)
        {
            int x = slot.Pos.X;
            int y = slot.Pos.Y;
            CheckRemoveStaticBlock(units, ref found, x - 1, y);
            CheckRemoveStaticBlock(units, ref found, x + 1, y);
            CheckRemoveStaticBlock(units, ref found, x, y + 1);
            CheckRemoveStaticBlock(units, ref found, x, y - 1);
        }
        if (found is not null)
        {
            units.Add(new RemoveUnit(found, RemoveType.Special));
        }
    }

    private void CheckRemoveStaticBlock(List<RemoveUnit> units, ref List<BlockSlot>? found, int x, int y)
    {
        BlockSlot? neighbour = GetSlotByPos(x, y);
        if (neighbour is null || AnyHolds(units, neighbour))
        {
            return;
        }
        if (neighbour.SubBlock is RemoveStaticBlock)
        {
            // A cell beside two of the group's cells is listed twice, and so counted twice.
            (found ??= new List<BlockSlot>()).Add(neighbour);
        }
    }

    private void TakeCells(IReadOnlyList<BlockSlot> slots)
    {
        for (int i = 0; i < _cells.Length; i++)
        {
            BlockSlot slot = slots[i];
            Block? block = slot.SubBlock;
            _cells[i] = slot;
            if (block is null || !block.CanRemove)
            {
                _roles[i] = Absent;
                _colors[i] = default;
                _wildcards[i] = null;
                continue;
            }
            AnyBlock? wildcard = block as AnyBlock;
            _roles[i] = wildcard is null ? Colored : Wildcard;
            _colors[i] = block.Pattern;
            _wildcards[i] = wildcard;
        }
    }

    private void CheckSameCol(int cell, int x, int y)
    {
        if (!StartRun(cell))
        {
            return;
        }
        if (_roles[cell] != Wildcard)
        {
            for (int up = y - 1; up >= 0 && TryJoin(x + up * _width); up--)
            {
            }
            for (int down = y + 1; down < _lenght && TryJoin(x + down * _width); down++)
            {
            }
        }
        RecordRun(RemoveType.Vertical);
    }

    private void CheckSameRow(int cell, int x, int y)
    {
        if (!StartRun(cell))
        {
            return;
        }
        if (_roles[cell] != Wildcard)
        {
            // Both walks wrap round the row; together they visit each other cell at most once, so a
            // row that joins whole is held once, in the order start, then leftwards round to its right.
            int row = y * _width;
            int joinedLeft = 0;
            while (joinedLeft < _width - 1 && TryJoin(Wrap(x - joinedLeft - 1) + row))
            {
                joinedLeft++;
            }
            int joinedRight = 0;
            while (joinedLeft + joinedRight < _width - 1 && TryJoin(Wrap(x + joinedRight + 1) + row))
            {
                joinedRight++;
            }
        }
        RecordRun(RemoveType.Horizontal);
    }

    private bool StartRun(int cell)
    {
        if (_roles[cell] == Absent)
        {
            return false;
        }
        _run[0] = cell;
        _runLength = 1;
        _curCheckColor = _colors[cell];
        return true;
    }

    private bool TryJoin(int cell)
    {
        if (!MayJoin(cell))
        {
            return false;
        }
        _run[_runLength++] = cell;
        return true;
    }

    private bool MayJoin(int cell)
    {
        byte role = _roles[cell];
        return role != Absent &&
            (_colors[cell].IsSame(_curCheckColor) || (role == Wildcard && !_wildcards[cell]!.Used));
    }

    private void RecordRun(RemoveType type)
    {
        if (_runLength < MinRunLength || CheckSlotStatus(type))
        {
            return;
        }
        var cells = new List<BlockSlot>(_runLength);
        for (int i = 0; i < _runLength; i++)
        {
            cells.Add(_cells[_run[i]]);
        }
        _removeList.Add(new RemoveUnit(cells, type));
        List<BlockSlot>? marked = null;
        foreach (BlockSlot cell in cells)
        {
            if (cell.SubBlock is AnyBlock any)
            {
                any.Used = true;
            }
            if (cell.SecondBlock is not null)
            {
                (marked ??= new List<BlockSlot>()).Add(cell);
            }
        }
        if (marked is not null)
        {
            _removeList.Add(new SecondRemoveUnit(marked, RemoveType.Special));
        }
    }

    /// <summary>
    /// Whether the run is already recorded: every one of its cells lies in one recorded run of the
    /// same direction (it was found before from another of its cells). A run that crosses or
    /// touches a recorded one is a run of its own and is recorded too.
    /// </summary>
    private bool CheckSlotStatus(RemoveType type)
    {
        foreach (RemoveUnit unit in _removeList)
        {
            if (unit is SecondRemoveUnit || unit.RemoveType != type)
            {
                continue;
            }
            if (HoldsRun(unit.Slots))
            {
                return true;
            }
        }
        return false;
    }

    private bool HoldsRun(IReadOnlyList<BlockSlot> group)
    {
        for (int i = 0; i < _runLength; i++)
        {
            if (!Holds(group, _cells[_run[i]]))
            {
                return false;
            }
        }
        return true;
    }

    private static bool AnyHolds(List<RemoveUnit> units, BlockSlot cell)
    {
        foreach (RemoveUnit unit in units)
        {
            if (Holds(unit.Slots, cell))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Holds(IReadOnlyList<BlockSlot> group, BlockSlot cell)
    {
        for (int i = 0; i < group.Count; i++)
        {
            if (ReferenceEquals(group[i], cell))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The cell of a row at a column that wraps round the row's ends.</summary>
    private BlockSlot GetRowNextSlot(int x, int y) => _gridSlots[Wrap(x) + y * _width];

    /// <summary>The same, but none when the row is off the board (or no board has been checked yet).</summary>
    private BlockSlot? GetSlotByPos(int x, int y) =>
        y < 0 || y >= _lenght || _gridSlots.Count < _width * _lenght ? null : GetRowNextSlot(x, y);

    private int Wrap(int x)
    {
        // Most cells a walk visits are on the board; only the wrapped ones need the division.
        if ((uint)x < (uint)_width)
        {
            return x;
        }
        int r = x % _width;
        return r < 0 ? r + _width : r;
    }
}
