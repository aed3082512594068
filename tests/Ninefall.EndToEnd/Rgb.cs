using System;
using System.Globalization;

namespace Ninefall.EndToEnd;

/// <summary>A screen colour, as the layout writes it (#RRGGBB) and a screenshot holds it.</summary>
internal readonly record struct Rgb(byte R, byte G, byte B)
{
    public static Rgb Parse(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length != 7 || hex[0] != '#')
        {
            throw new FormatException($"'{hex}' is not a #RRGGBB colour");
        }

        return new Rgb(Channel(hex, 1), Channel(hex, 3), Channel(hex, 5));
    }

    /// <summary>A colour of the game's, alpha left out.</summary>
    public static Rgb From(Platform.Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B));

    /// <summary>True when no channel differs by more than the tolerance (blending and filtering blur a little).</summary>
    public bool IsNear(Rgb other, int tolerance) => DistanceTo(other) <= tolerance;

    /// <summary>The largest difference of any one channel.</summary>
    public int DistanceTo(Rgb other) => Math.Max(Math.Abs(R - other.R), Math.Max(Math.Abs(G - other.G), Math.Abs(B - other.B)));

    /// <summary>The colour a texel of this colour shows when drawn with a tint, as the renderer multiplies them.</summary>
    public Rgb Times(Rgb tint) => new(Multiply(R, tint.R), Multiply(G, tint.G), Multiply(B, tint.B));

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";

    private static byte Multiply(byte a, byte b) => (byte)((a * b + 127) / 255);

    private static byte Channel(float value) => (byte)Math.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private static byte Channel(string hex, int at) =>
        byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
