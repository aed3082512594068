namespace Platform.Display;

/// <summary>Channel arithmetic the display needs and the game's colour record does not offer.</summary>
public static class ColorMath
{
    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color MultiplyAlpha(Color c, float alpha) => new(c.R, c.G, c.B, c.A * alpha);

    /// <summary>Moves the colour towards white by the fraction, keeping its alpha.</summary>
    public static Color Lighten(Color c, float amount) =>
        new(c.R + (1f - c.R) * amount, c.G + (1f - c.G) * amount, c.B + (1f - c.B) * amount, c.A);

    /// <summary>Scales the colour towards black (0.9 is 10 % darker), keeping its alpha.</summary>
    public static Color Darken(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);
}
