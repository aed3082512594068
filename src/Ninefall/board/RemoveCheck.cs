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

    private readonly int _width;
    private readonly int _lenght;
    private readonly List<RemoveUnit> _removeList = new();
    private readonly List<BlockSlot> _run;
    private IReadOnlyList<BlockSlot> _gridSlots = Array.Empty<BlockSlot>();
    private Color _curCheckColor;

    public RemoveCheck(int width, int lenght)
    {
        _width = width;
        _lenght = lenght;
        _run = new List<BlockSlot>(Math.Max(width, lenght));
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
        for (int x = 0; x < _width; x++)
        {
            for (int y = 0; y < _lenght; y++)
            {
                BlockSlot slot = slots[x + y * _width];
                CheckSameCol(slot, x, y);
                CheckSameRow(slot, x, y);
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

    private void CheckSameCol(BlockSlot slot, int x, int y)
    {
        if (!StartRun(slot))
        {
            return;
        }
        if (slot.SubBlock is not AnyBlock)
        {
            for (int up = y - 1; up >= 0 && TryJoin(_gridSlots[x + up * _width]); up--)
            {
            }
            for (int down = y + 1; down < _lenght && TryJoin(_gridSlots[x + down * _width]); down++)
            {
            }
        }
        RecordRun(RemoveType.Vertical);
    }

    private void CheckSameRow(BlockSlot slot, int x, int y)
    {
        if (!StartRun(slot))
        {
            return;
        }
        if (slot.SubBlock is not AnyBlock)
        {
            // Both walks wrap round the row; together they visit each other cell at most once, so a
            // row that joins whole is held once, in the order start, then leftwards round to its right.
            int joinedLeft = 0;
            while (joinedLeft < _width - 1 && TryJoin(GetRowNextSlot(x - joinedLeft - 1, y)))
            {
                joinedLeft++;
            }
            int joinedRight = 0;
            while (joinedLeft + joinedRight < _width - 1 && TryJoin(GetRowNextSlot(x + joinedRight + 1, y)))
            {
                joinedRight++;
            }
        }
        RecordRun(RemoveType.Horizontal);
    }

    private bool StartRun(BlockSlot slot)
    {
        Block? block = slot.SubBlock;
        if (block is null || !block.CanRemove)
        {
            return false;
        }
        _run.Clear();
        _run.Add(slot);
        _curCheckColor = block.Pattern;
        return true;
    }

    private bool TryJoin(BlockSlot slot)
    {
        if (!MayJoin(slot.SubBlock))
        {
            return false;
        }
        _run.Add(slot);
        return true;
    }

    private bool MayJoin(Block? block) =>
        block is not null && block.CanRemove &&
        (block.Pattern.IsSame(_curCheckColor) || block is AnyBlock { Used: false });

    private void RecordRun(RemoveType type)
    {
        if (_run.Count < MinRunLength || CheckSlotStatus(_run, type))
        {
            return;
        }
        var cells = new List<BlockSlot>(_run);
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
    private bool CheckSlotStatus(List<BlockSlot> sameSlots, RemoveType type)
    {
        foreach (RemoveUnit unit in _removeList)
        {
            if (unit is SecondRemoveUnit || unit.RemoveType != type)
            {
                continue;
            }
            if (HoldsAll(unit.Slots, sameSlots))
            {
                return true;
            }
        }
        return false;
    }

    private static bool HoldsAll(IReadOnlyList<BlockSlot> group, List<BlockSlot> cells)
    {
        foreach (BlockSlot cell in cells)
        {
            if (!Holds(group, cell))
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

    private int Wrap(int x) => ((x % _width) + _width) % _width;
}
