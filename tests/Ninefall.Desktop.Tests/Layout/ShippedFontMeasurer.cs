using System.IO;
using FontStashSharp;
using Ninefall.Desktop.Rendering;
using Ninefall.Desktop.Tests.Fonts;
using Platform.Display;

namespace Ninefall.Desktop.Tests.Layout;

/// <summary>The renderer's measurer over the shipped fonts, in the order the game loads them.</summary>
internal static class ShippedFontMeasurer
{
    private static readonly FontSystem _fonts = Load();

    public static ITextMeasurer Instance { get; } = new FontTextMeasurer(_fonts);

    private static FontSystem Load()
    {
        var fonts = new FontSystem();
        foreach (ShippedFont font in ShippedFonts.All)
        {
            fonts.AddFont(File.ReadAllBytes(font.FontPath));
        }
        return fonts;
    }
}
