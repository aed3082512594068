using Platform.Display;

namespace UI.Popup;

/// <summary>What the confirmation and the tip share: an emblem over a message centred in its room.</summary>
internal static class Notice
{
    public const float EmblemSize = 80f;
    public const float EmblemGap = 16f;

    public static TextNode Message(PopupLayout layout, float height) =>
        layout.Description("Des", height, vertical: VerticalTextAlignment.Middle, color: UiColors.TextPrimary);
}
