/// <summary>
/// The next-row block the keyboard moves: picked with Tab (left to right, round again) or a click,
/// moved one cell with the arrows under the drag rules (pushing, wrapping the pushed ones). A block
/// that has entered the board is no longer selected.
/// </summary>
public sealed class NextRowSelection
{
    private readonly GridControl _control;
    private GridDrag? _selected;

    public NextRowSelection(GridControl control)
    {
        _control = control;
    }

    public GridDrag? Selected => _selected is { IsDestroyed: false } ? _selected : null;

    public void Select(GridDrag? block)
    {
        if (Selected is { } old)
        {
            old.Selected = false;
        }
        _selected = block;
        if (block is not null)
        {
            block.Selected = true;
        }
    }

    /// <summary>The next block to the right of the selected one, or the leftmost.</summary>
    public void SelectNext()
    {
        GridDrag? current = Selected;
        GridDrag? first = null;
        bool passed = current is null;
        foreach (BlockSlot slot in _control.NextGridSlots)
        {
            if (slot.SubBlock?.Node.GetComponent<GridDrag>() is not { } block)
            {
                continue;
            }
            first ??= block;
            if (passed)
            {
                Select(block);
                return;
            }
            passed = block == current;
        }
        Select(first);
    }

    /// <summary>Moves the selected block one cell; with none selected, selects the leftmost instead.</summary>
    public void Move(int dir)
    {
        if (Selected is { } block)
        {
            block.MoveBlock(block.Slot, dir);
        }
        else
        {
            SelectNext();
        }
    }
}
