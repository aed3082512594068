namespace UI;

/// <summary>The type scale: one family, scores in the largest.</summary>
public static class UiFont
{
    /// <summary>
    /// The smallest size, and the body's: the smallest window the game allows shows the canvas at a
    /// third of its size, where this is 12 pixels, the least a caption can be read at.
    /// </summary>
    public const float Small = 36f;
    public const float Body = 36f;
    public const float Title = 48f;
    public const float Large = 64f;
    public const float Huge = 96f;

    /// <summary>No text shrinks below the smallest size of the scale to fit its box; it wraps instead.</summary>
    public const float Floor = Small;
}
