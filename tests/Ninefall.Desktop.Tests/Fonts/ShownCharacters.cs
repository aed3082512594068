using System.Collections.Generic;
using System.Text;
using System.Text.RegularExpressions;

namespace Ninefall.Desktop.Tests.Fonts;

/// <summary>The characters of a text that end up drawn, and so need a glyph.</summary>
internal static partial class ShownCharacters
{
    /// <summary>The text widget's colour tags, which are markup and never drawn.</summary>
    public static string StripTags(string text) => ColourTag().Replace(text, "");

    public static IEnumerable<Rune> Of(string text)
    {
        foreach (var rune in StripTags(text).EnumerateRunes())
        {
            // Spaces and line breaks take room but no glyph.
            if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
            {
                yield return rune;
            }
        }
    }

    [GeneratedRegex("<color=#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?>|</color>")]
    private static partial Regex ColourTag();
}
