using System;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Blocks;
using Platform;
using Platform.Assets;
using Platform.Display;
using Platform.Tweens;

/// <summary>
/// One cell of the board or of the control bar: a main layer, the block that falls and is
/// matched, and a second layer for a mark lying under it. Neighbours are looked up on the
/// current board by position and never wrap round an edge.
/// </summary>
public sealed class BlockSlot : NodeComponent
{
    public Pos Pos { get; set; }

    public Block? SubBlock { get; private set; }

    public SpecialBlock? SecondBlock { get; private set; }

    public bool IsEmpty => SubBlock is null;

    public BlockSlot? UpSlot => Pos.Y < 1 ? null : At(Pos.X, Pos.Y - 1);

    public BlockSlot? DownSlot => Pos.Y > PuzzleGame.BoardLength - 2 ? null : At(Pos.X, Pos.Y + 1);

    public BlockSlot? LeftSlot => Pos.X < 1 ? null : At(Pos.X - 1, Pos.Y);

    public BlockSlot? RightSlot => Pos.X > PuzzleGame.BoardWidth - 2 ? null : At(Pos.X + 1, Pos.Y);

    /// <summary>
    /// Makes a block of the given kind in this cell. A kind that cannot be made (not a block, or
    /// abstract) gives a plain block. The layer it goes to must be empty.
    /// </summary>
    public Block GenerateBlock([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type blockType, Color color)
    {
        NodeTemplate template = PuzzleGame.BlockTemplate
            ?? throw new InvalidOperationException("The block template has not been loaded yet.");
        Node node = BlockNodes.Take(template, Node);
        Block block = BlockKinds.Create(blockType);
        node.AddComponent(block);
        if (block.MainBlock)
        {
            SubBlock = block;
        }
        else
        {
            SecondBlock = (SpecialBlock)block;
        }
        block.Init(color, this);
        return block;
    }

    public void RemoveMainBlock(bool anima)
    {
        if (SubBlock is { } block)
        {
            Remove(block, anima);
        }
    }

    public void RemoveSecondBlock(bool anima)
    {
        if (SecondBlock is { } block)
        {
            Remove(block, anima);
        }
    }

    public void RemoveAllBlock(bool anima)
    {
        RemoveMainBlock(anima);
        RemoveSecondBlock(anima);
    }

    /// <summary>
    /// Puts an existing block into the main layer: the cell, the block's back reference and its
    /// node's parent change at once; with animation the block then glides to the centre. The cell
    /// it came from is the caller's to empty.
    /// </summary>
    internal void SetGrid(Block block, bool anima)
    {
        Node blockNode = block.Node;
        Vector2 shownAt = blockNode.WorldPosition;
        blockNode.SetParent(Node);
        SubBlock = block;
        block.Slot = this;
        if (!anima)
        {
            blockNode.Position = Vector2.Zero;
            return;
        }
        blockNode.WorldPosition = shownAt;
        if (SecondBlock is null)
        {
            block.HideSpecialIcon();
        }
        GlideToCentre(block);
    }

    // A tween nobody holds, with a callback that takes the block: the board's many glides make
    // no tween or closure of their own.
    private static void GlideToCentre(Block block) =>
        Services.Tweens.PlayMove(block.Node, Vector2.Zero, PuzzleGame.StepTime, Ease.InQuad, ShowMarkOnArrival, block);

    // Arrived over a mark: the block shows the mark of the cell it is in.
    private static readonly Action<object> ShowMarkOnArrival = state =>
    {
        var block = (Block)state;
        if (!block.IsDestroyed && block.Slot?.SecondBlock is { } mark)
        {
            block.ShowSpecialIcon(mark.SpecialIcon?.Sprite, mark.SpecialIconColorChange);
        }
    };

    /// <summary>Empties the main layer without touching its block (it has been moved elsewhere).</summary>
    internal void ClearMainLayer() => SubBlock = null;

    private static BlockSlot? At(int x, int y) => PuzzleGame.Cur?.SlotAt(x, y);

    private void Remove(Block block, bool anima)
    {
        if (!anima)
        {
            Release(block);
            BlockNodes.Give(block);
            return;
        }
        ShrinkAway(block);
    }

    private static void ShrinkAway(Block block) => block.DoRemoveAnima(GoneAfterShrink, block);

    private static readonly Action<object> GoneAfterShrink = state =>
    {
        var block = (Block)state;
        // A second shrink of the same block: the first one has already done the work.
        if (block.IsDestroyed)
        {
            return;
        }
        // A come-down that ran during the shrink may have moved the block on (a check started
        // beside the removal): the cell it is in now lets it go, so no cell keeps a dead block.
        BlockSlot? slot = block.Slot;
        BlockNodes.Give(block);
        slot?.Release(block);
    };

    private void Release(Block block)
    {
        if (SubBlock == block)
        {
            SubBlock = null;
        }
        if (SecondBlock == block)
        {
            SecondBlock = null;
        }
    }
}
