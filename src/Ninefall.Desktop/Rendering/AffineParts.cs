using System;
using System.Numerics;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// A 2D matrix taken apart into what a sprite batch takes: rotation and a scale on each axis.
/// Exact for scale-then-rotate matrices (every node's); a skew from a rotated child of a
/// non-uniformly scaled parent is approximated.
/// </summary>
internal readonly struct AffineParts
{
    public AffineParts(in Matrix3x2 m)
    {
        float scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        Rotation = MathF.Atan2(m.M12, m.M11);
        ScaleX = scaleX;
        ScaleY = scaleX > 0f ? (m.M11 * m.M22 - m.M12 * m.M21) / scaleX : 0f;
    }

    /// <summary>Radians, clockwise on screen.</summary>
    public float Rotation { get; }

    public float ScaleX { get; }
    public float ScaleY { get; }

    public bool IsDegenerate => ScaleX == 0f || ScaleY == 0f;
}
