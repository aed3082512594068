using System;
using System.Buffers;
using System.Globalization;
using System.Linq;
using System.Text;

namespace Platform;

/// <summary>
/// Text as it may be shown on one line of a log or a report: every character that could break the
/// line or drive a terminal (the C0 controls, DEL, the C1 controls, the line and paragraph
/// separators, the same the analytics file's JSON escapes) written as <c>\uXXXX</c>. Everything
/// else, quotes and backslashes included, stays as it is.
/// </summary>
public static class OneLineText
{
    // char.IsControl is exactly the C0 controls, DEL and the C1 controls.
    private static readonly SearchValues<char> Escaped = SearchValues.Create(
        [.. Enumerable.Range(0, 0xA0).Select(code => (char)code).Where(char.IsControl), '\u2028', '\u2029']);

    private static readonly SearchValues<char> EscapedButTab = SearchValues.Create(
        [.. Enumerable.Range(0, 0xA0).Select(code => (char)code).Where(c => char.IsControl(c) && c != '\t'), '\u2028', '\u2029']);

    /// <summary>The text with those characters escaped; the same string when it holds none.</summary>
    public static string Escape(string text) => Escape(text, Escaped);

    /// <summary>As <see cref="Escape(string)"/>, but a tab stays a tab: it indents, it cannot break a line.</summary>
    public static string EscapeKeepingTabs(string text) => Escape(text, EscapedButTab);

    private static string Escape(string text, SearchValues<char> escapedChars)
    {
        ArgumentNullException.ThrowIfNull(text);
        int first = text.AsSpan().IndexOfAny(escapedChars);
        if (first < 0)
        {
            return text;
        }
        var escaped = new StringBuilder(text.Length + 16);
        escaped.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (escapedChars.Contains(c))
            {
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            }
            else
            {
                escaped.Append(c);
            }
        }
        return escaped.ToString();
    }
}
