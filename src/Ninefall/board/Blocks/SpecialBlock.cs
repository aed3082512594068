namespace Blocks;

/// <summary>Base of the kinds with a board effect of their own.</summary>
public abstract class SpecialBlock : Block
{
    /// <summary>Whether a block lying on this one tints the copied mark with its own colour.</summary>
    public virtual bool SpecialIconColorChange => false;
}
