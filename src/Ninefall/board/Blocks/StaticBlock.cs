using Platform;

namespace Blocks;

/// <summary>A block that never falls and never joins a run; the blocks above it rest on it.</summary>
public abstract class StaticBlock : SpecialBlock
{
    public static readonly Color BlockPattern = Color.White;

    private readonly string _faceAddress;

    /// <summary>Both kinds are white, so each has a face of its own for the player to tell them apart.</summary>
    protected StaticBlock(string faceAddress)
    {
        _faceAddress = faceAddress;
    }

    public override bool CanMove => false;

    public override bool CanRemove => false;

    protected override void SetPattern(Color color)
    {
        PatternValue = BlockPattern;
        SetIcon(_faceAddress);
    }
}
