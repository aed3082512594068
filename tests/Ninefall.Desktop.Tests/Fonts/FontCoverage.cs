using System.Collections.Generic;
using System.IO;
using System.Linq;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Ninefall.Desktop.Tests.Fonts;

/// <summary>
/// Which characters the shipped fonts can draw, asked through the same StbTrueTypeSharp loader that
/// FontStashSharp uses at run time, so the answer is what the game will see.
/// </summary>
internal sealed class FontCoverage
{
    private readonly IReadOnlyList<IFontSource> _fonts;

    public FontCoverage(IEnumerable<string> fontPaths)
    {
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        _fonts = fontPaths.Select(path => loader.Load(File.ReadAllBytes(path))).ToList();
    }

    public static FontCoverage OfShippedFonts() => new(ShippedFonts.All.Select(f => f.FontPath));

    /// <summary>True when some font maps the code point to a real glyph (glyph 0 is the missing-glyph box).</summary>
    public bool Covers(int codePoint) => _fonts.Any(font => font.GetGlyphId(codePoint) is > 0);
}
