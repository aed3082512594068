using System.Globalization;
using Platform;

namespace Blocks;

/// <summary>A coloured block carrying a chest: removing it with a group grants the player a tool.</summary>
public sealed class GiftBlock : Block
{
    public const string FaceAddressFormat = "Textures/Blocks/normal_block_{0}";
    public const string ChestAddress = "Textures/Blocks/chest";

    protected override void SetPattern(Color color)
    {
        PatternValue = color;
        // Gifts are placed white, and the white gift's face is a gold one so its white chest shows;
        // a gift of another colour finds no face of its own and keeps the template's.
        SetIcon(string.Format(CultureInfo.InvariantCulture, FaceAddressFormat, color.ToHexDigits()));
        SetSpecialIcon(ChestAddress, Color.White);
    }

    public override void OnRemove() => PuzzleGame.Cur?.GrantGift();
}
