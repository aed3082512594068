using Platform;
using Platform.Assets;

namespace Blocks;

/// <summary>The plain coloured block. Lying on a shadow it shows the shadow's mark in a brighter tone of its colour.</summary>
public class NormalBlock : Block
{
    /// <summary>How much brighter than the block the shadow's mark is drawn.</summary>
    public const float MarkBrightness = 1.5f;

    protected override void SetPattern(Color color) => PatternValue = color;

    public override void ShowSpecialIcon(Sprite? sprite, bool changeColor)
    {
        if (SpecialIcon is null)
        {
            return;
        }
        SpecialIcon.Sprite = sprite;
        SpecialIcon.Active = true;
        if (changeColor)
        {
            Color c = Pattern;
            SpecialIcon.Color = new Color(c.R * MarkBrightness, c.G * MarkBrightness, c.B * MarkBrightness, 1f);
        }
    }

    public override void HideSpecialIcon()
    {
        if (SpecialIcon is null)
        {
            return;
        }
        SpecialIcon.Active = false;
        SpecialIcon.Color = Color.White;
    }
}
