using Common;
using Platform;

namespace Blocks;

/// <summary>A mark in a cell's second layer: never moves, and is removed with a run over its cell.</summary>
public sealed class ShadowBlock : SpecialBlock
{
    public const string OverlayAddress = "Textures/shadow_block";

    public static readonly Color BlockPattern = new(0.5f, 0.5f, 0.5f, 1f);

    public override bool SpecialIconColorChange => true;

    public override bool MainBlock => false;

    protected override void SetPattern(Color color)
    {
        SLog.D("Block", "Shadow Block created");
        PatternValue = BlockPattern;
        SetSpecialIcon(OverlayAddress, Color.White);
    }
}
