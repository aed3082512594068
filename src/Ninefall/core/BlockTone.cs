using Platform;

namespace Common;

/// <summary>
/// How a block colour is drawn on its tile. The palette's dark colours (the deep blues, the brick
/// red) sink into an empty cell, so the tile lifts them towards white just far enough to stand out
/// by three to one; the colour the rules and goals compare stays the palette's own.
/// </summary>
public static class BlockTone
{
    /// <summary>An empty board cell: dark enough that most colours stand out as they are.</summary>
    public static readonly Color EmptyCell = Color.FromHex("#0F2133");

    /// <summary>The contrast asked of a tile against an empty cell.</summary>
    public const float LeastContrast = 3f;

    private const float LiftStep = 0.02f;

    /// <summary>The colour the tile's face is tinted with.</summary>
    public static Color Face(Color color)
    {
        if (color.A <= 0f)
        {
            return color;
        }
        Color face = color;
        for (float lift = LiftStep; ColorContrast.Ratio(face, EmptyCell) < LeastContrast && lift <= 1f; lift += LiftStep)
        {
            face = new Color(
                color.R + ((1f - color.R) * lift),
                color.G + ((1f - color.G) * lift),
                color.B + ((1f - color.B) * lift),
                color.A);
        }
        return face;
    }
}
