using Platform.Display;

namespace UI.Popup;

/// <summary>A two-state indicator's look: its track is green when on and inset when off.</summary>
public static class ToggleLook
{
    public static void Show(SliderNode indicator)
    {
        System.ArgumentNullException.ThrowIfNull(indicator);
        indicator.Background.Color = indicator.NormalizedValue > 0.5f ? UiColors.Primary : UiColors.PanelInset;
    }
}
