namespace UI;

/// <summary>The type scale: one family, five sizes, scores in the largest.</summary>
public static class UiFont
{
    public const float Small = 28f;
    public const float Body = 36f;
    public const float Title = 48f;
    public const float Large = 64f;
    public const float Huge = 96f;

    /// <summary>No text shrinks below the smallest size of the scale to fit its box; it wraps instead.</summary>
    public const float Floor = Small;
}
