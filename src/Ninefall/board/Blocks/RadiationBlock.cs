using System.Collections.Generic;
using Platform;

namespace Blocks;

/// <summary>
/// Turns the plain blocks beside it into radiation blocks of their own colours, one ring per
/// round end: every cell is asked first, then every collected block is converted.
/// </summary>
public sealed class RadiationBlock : SpecialBlock
{
    public const string OverlayAddress = "Textures/icon_radiation";

    private readonly List<NormalBlock> _beEffectBlocks = new();

    protected override void SetPattern(Color color)
    {
        PatternValue = color.IsSame(Color.White) ? PuzzleGame.RandomColor : color;
        SetSpecialIcon(OverlayAddress, Color.White);
    }

    public override bool CheckExecuteEffect()
    {
        BlockSlot? slot = Slot;
        if (slot is null)
        {
            return false;
        }
        bool found = false;
        found |= Collect(slot.LeftSlot);
        found |= Collect(slot.RightSlot);
        found |= Collect(slot.UpSlot);
        found |= Collect(slot.DownSlot);
        return found;
    }

    public override void ExecuteEffect()
    {
        foreach (NormalBlock block in _beEffectBlocks)
        {
            ChangeToIceBlock(block);
        }
        _beEffectBlocks.Clear();
    }

    private bool Collect(BlockSlot? neighbour)
    {
        if (neighbour?.SubBlock is NormalBlock normal)
        {
            _beEffectBlocks.Add(normal);
            return true;
        }
        return false;
    }

    private static void ChangeToIceBlock(NormalBlock block)
    {
        // Collected by two radiation blocks: the first conversion already destroyed it.
        if (block.IsDestroyed || block.Slot is not { } slot || slot.SubBlock != block)
        {
            return;
        }
        Color color = block.Pattern;
        slot.RemoveMainBlock(false);
        slot.GenerateBlock(typeof(RadiationBlock), color);
    }
}
