namespace Ninefall.Desktop.Placeholder;

/// <summary>The texts of the placeholder scene; the font coverage test reads them from here.</summary>
public static class PlaceholderTexts
{
    public const string SimplifiedChinese = "九格消除：拖动方块，连成三个即可消除！";
    public const string TraditionalChinese = "九格消除：拖動方塊，連成三個即可消除！";
    public const string English = "Ninefall: slide the blocks, line up three to clear them!";
    public const string Tagged = "Score <color=#F7D967>1,234</color> · 最高 <color=#3DB3D0>9,999</color>";

    public static readonly string[] All = { SimplifiedChinese, TraditionalChinese, English, Tagged };
}
