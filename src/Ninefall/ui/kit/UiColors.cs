/*
 * Holds one read-only set of colours, named by role, so that code building the interface picks a
 * role and not a hex value; PopupLayout takes its panel surface, title and description colours
 * from here.
 */
using Platform;

namespace UI;

/// <summary>The interface's colours: deep surfaces, light text, the blocks the only saturated things.</summary>
public static class UiColors
{
    public static readonly Color BackgroundTop = Color.FromHex("#0F1E2E");
    public static readonly Color BackgroundBottom = Color.FromHex("#152B40");
    public static readonly Color BoardFrame = Color.FromHex("#1A3046");
    /// <summary>
    /// Taken from BlockTone, so a change to the empty cell's tone there reaches the interface too.
    /// </summary>
    public static readonly Color Cell = Common.BlockTone.EmptyCell;
    public static readonly Color Panel = Color.FromHex("#1B3147");
    public static readonly Color PanelInset = Color.FromHex("#233E58");
    /// <summary>
    /// Black at 0.6 alpha: under ordinary blending, what lies behind keeps 40 percent of its
    /// brightness.
    /// </summary>
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    public static readonly Color TextPrimary = Color.FromHex("#F2F5F8");
    public static readonly Color TextSecondary = Color.FromHex("#A9B8C6");
    public static readonly Color Accent = Color.FromHex("#F7D967");
    public static readonly Color Primary = Color.FromHex("#1B7247");
    public static readonly Color Secondary = Color.FromHex("#2C4A66");
    public static readonly Color Warning = Color.FromHex("#D9544F");
    public static readonly Color Reward = Color.FromHex("#5BAB3C");
    public static readonly Color Punishment = Color.FromHex("#C24347");
    /// <summary>
    /// Equal to Accent today but set apart, so changing either leaves the other alone.
    /// </summary>
    public static readonly Color Energy = Color.FromHex("#F7D967");
    public static readonly Color Clear = new(1f, 1f, 1f, 0f);
}
