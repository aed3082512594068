using Platform.Display;

namespace UI.Popup;

/// <summary>What the energy-lack and tool-lack popups share: the missing thing's icon over what to do.</summary>
internal static class Lack
{
    public const float EmblemSize = 104f;
    public const float EmblemGap = 24f;

    /// <summary>Two lines of the body size.</summary>
    public const float TextHeight = 112f;

    /// <summary>The emblem and, under it, the description centred in its room.</summary>
    public static (ImageNode Emblem, TextNode Des) Content(PopupLayout layout, string name, string sprite, Platform.Color color)
    {
        layout.Content.Spacing = EmblemGap;
        ImageNode emblem = layout.Emblem(name, sprite, EmblemSize, color);
        TextNode des = layout.Description("Des", TextHeight, vertical: VerticalTextAlignment.Middle);
        return (emblem, des);
    }
}
