using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Blocks;
using Platform;

namespace Ninefall.Tools.Sim;

/// <summary>Writes cells and group colours back in the scenario's token format.</summary>
internal static class TokenText
{
    /// <summary>The cell's token: main layer, then '+' when a block lies in the second layer.</summary>
    public static string Cell(BlockSlot slot, IReadOnlyList<Color> colors)
    {
        string main = slot.SubBlock switch
        {
            null => ".",
            AnyBlock => "A",
            GiftBlock gift => "G" + ColorToken(gift.Pattern, colors),
            RadiationBlock radiation => "R" + ColorToken(radiation.Pattern, colors),
            RemoveStaticBlock => "S",
            UnRemoveStaticBlock => "U",
            Block block => ColorToken(block.Pattern, colors),
        };
        return slot.SecondBlock is null ? main : main + CellToken.ShadowMark;
    }

    /// <summary>A group's colour: as a block's, and "A" for the wildcard's colourless value.</summary>
    public static string GroupColor(Color color, IReadOnlyList<Color> colors) =>
        color.IsSame(Color.Clear) ? "A" : ColorToken(color, colors);

    /// <summary>
    /// The colour's index in play, else "W" for white. Any other colour cannot be written as a
    /// token; it is written as its "#RRGGBB" text so that the output still says what it was.
    /// </summary>
    public static string ColorToken(Color color, IReadOnlyList<Color> colors)
    {
        for (int i = 0; i < colors.Count; i++)
        {
            if (colors[i].IsSame(color))
            {
                return i.ToString(CultureInfo.InvariantCulture);
            }
        }
        if (color.IsSame(Color.White))
        {
            return "W";
        }
        var text = new StringBuilder("#");
        Append(text, color.R);
        Append(text, color.G);
        Append(text, color.B);
        if (ToByte(color.A) != byte.MaxValue)
        {
            Append(text, color.A);
        }
        return text.ToString();
    }

    private static void Append(StringBuilder text, float channel) =>
        text.Append(ToByte(channel).ToString("X2", CultureInfo.InvariantCulture));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
