using System.Collections.Generic;
using System.Numerics;
using Blocks;
using Common;
using Platform;
using Platform.Assets;
using Platform.Display;
using Platform.Input;

/// <summary>
/// Lets the player slide a next-row block sideways: one cell per pointer move whenever the pointer
/// is a step away from the block. Blocks in the way are pushed along, and a pushed block that
/// leaves one end of the bar comes back at the other; the dragged block itself never wraps.
/// </summary>
public sealed class GridDrag : NodeComponent, IDragHandler, IPointerHoverHandler
{
    public const float StepDistance = 80f;
    public const string FrameAddress = "Textures/frame";
    // The frame picture is drawn in its own accent colour.
    public static readonly Color FrameTint = Color.White;

    private ImageNode? _img;
    private ImageNode? _hoverImg;
    private bool _dragging;
    private bool _selected;
    private bool _hovered;

    /// <summary>How strongly the frame shows under the pointer alone: a hint of what a press would take.</summary>
    public const float HoverFrameAlpha = 0.45f;

    public GridDrag(GridControl control, BlockSlot slot)
    {
        this.control = control;
        Slot = slot;
    }

    public GridControl control { get; }

    /// <summary>The next-row cell that holds this handler's block.</summary>
    public BlockSlot Slot { get; internal set; }

    /// <summary>The pointer is over the block.</summary>
    public bool IsHovered => _hovered;

    /// <summary>Whether the highlight frame is showing (the block is being dragged or is selected).</summary>
    public bool IsHighlighted => _img is { Active: true };

    /// <summary>Chosen for moves from the keyboard; the frame stays on while selected, through drags too.</summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            ShowFrame();
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        ShowFrame();
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData.Position.X);

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        ShowFrame();
    }

    /// <summary>Moves the block one cell towards the pointer when the pointer is a step away from it.</summary>
    public void Follow(float pointerX)
    {
        float dx = pointerX - Node.WorldPosition.X;
        if (dx >= StepDistance)
        {
            MoveBlock(Slot, 1);
        }
        else if (dx <= -StepDistance)
        {
            MoveBlock(Slot, -1);
        }
    }

    /// <summary>Moves the block in the cell one cell along, pushing what is in the way first.</summary>
    public void MoveBlock(BlockSlot slot, int dir)
    {
        int column = IndexOf(control.NextGridSlots, slot);
        if (MoveBlock(slot, dir, 0))
        {
            ReplayRecorder.Current?.Slide(column, dir);
        }
    }

    protected override void OnAttached()
    {
        _img = Node.AddChild(new ImageNode("Frame")
        {
            Size = new Vector2(BoardLayout.FrameSize, BoardLayout.FrameSize),
            Color = FrameTint,
            Type = ImageType.Sliced,
            PixelsPerUnitMultiplier = 2f,
            RaycastTarget = false,
            Active = false,
        });
        _hoverImg = Node.AddChild(new ImageNode("Hover")
        {
            Size = _img.Size,
            Color = FrameTint.WithAlpha(HoverFrameAlpha),
            Type = ImageType.Sliced,
            PixelsPerUnitMultiplier = 2f,
            RaycastTarget = false,
            Active = false,
        });
        ImageNode frame = _img;
        ImageNode hover = _hoverImg;
        AssetMgr.Load<Sprite>(FrameAddress, sprite =>
        {
            if (sprite is not null && !frame.IsDestroyed)
            {
                frame.Sprite = sprite;
                hover.Sprite = sprite;
            }
        });
    }

    // The block stays when its handler goes (it drops onto the board): both frames go with the handler.
    protected override void OnDestroyed()
    {
        _img?.Destroy();
        _img = null;
        _hoverImg?.Destroy();
        _hoverImg = null;
        _hovered = false;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ShowFrame();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ShowFrame();
    }

    // The pointer alone shows a fainter frame of its own, so the held frame keeps its meaning.
    private void ShowFrame()
    {
        bool held = _dragging || _selected;
        if (_img is not null)
        {
            _img.Active = held;
        }
        if (_hoverImg is not null)
        {
            _hoverImg.Active = _hovered && !held;
        }
    }

    private bool MoveBlock(BlockSlot slot, int dir, int depth)
    {
        IReadOnlyList<BlockSlot> row = control.NextGridSlots;
        // A push runs round the bar at most once; more would mean a full row, where nothing can move.
        if (depth >= row.Count || slot.SubBlock is not { } block)
        {
            return false;
        }
        int index = IndexOf(row, slot) + dir;
        BlockSlot? target = index >= 0 && index < row.Count ? row[index] : null;
        if (target is null && slot != Slot)
        {
            target = dir < 0 ? row[^1] : row[0];
        }
        if (target is null)
        {
            return false;
        }
        if (!target.IsEmpty)
        {
            MoveBlock(target, dir, depth + 1);
        }
        if (!target.IsEmpty)
        {
            return false;
        }
        target.SetGrid(block, false);
        if (block.Node.GetComponent<GridDrag>() is { } handler)
        {
            handler.Slot = target;
        }
        slot.ClearMainLayer();
        SoundManager.Instance.PlaySlideSound();
        return true;
    }

    private static int IndexOf(IReadOnlyList<BlockSlot> row, BlockSlot slot)
    {
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i] == slot)
            {
                return i;
            }
        }
        return -1;
    }
}
