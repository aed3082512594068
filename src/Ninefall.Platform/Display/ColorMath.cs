namespace Platform.Display;

/// <summary>Channel arithmetic the display needs and the game's colour record does not offer.</summary>
public static class ColorMath
{
    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color MultiplyAlpha(Color c, float alpha) => new(c.R, c.G, c.B, c.A * alpha);
}
