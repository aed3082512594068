namespace Platform.Display;

/// <summary>
/// The measurer a text node uses when it has none of its own. The desktop host sets the
/// renderer's measurer here at start; headless runs keep the fixed-width one.
/// </summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new FixedWidthTextMeasurer();
}
