using System;
using System.Collections.Generic;

namespace Platform.Display;

/// <summary>
/// Greedy line breaking. Lines end at '\n'; with a finite width they also break at spaces, between
/// any two wide (CJK) characters, and inside a word that is wider than a whole line. Closing
/// punctuation never starts a line. The spaces at a break belong to neither line.
/// </summary>
public static class LineBreaker
{
    /// <summary>Appends each line as [Start, End) of <paramref name="text"/>, trailing spaces left out.</summary>
    public static void Break(string text, float maxWidth, ITextMeasurer measurer, float fontSize, List<(int Start, int End)> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        ArgumentNullException.ThrowIfNull(lines);
        int start = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            if (end > start && text[end - 1] == '\r')
            {
                end--;
            }
            BreakParagraph(text, start, end, maxWidth, measurer, fontSize, lines);
            if (newline < 0)
            {
                return;
            }
            start = newline + 1;
        }
    }

    private static void BreakParagraph(string s, int start, int end, float maxWidth, ITextMeasurer m, float size, List<(int, int)> lines)
    {
        int lineStart = start;
        int lineEnd = start;
        int pos = start;
        while (pos < end)
        {
            int unitEnd = UnitEnd(s, pos, end);
            if (IsSpace(s[pos]))
            {
                pos = unitEnd;
                continue;
            }
            if (m.MeasureWidth(s.AsSpan(lineStart, unitEnd - lineStart), size) <= maxWidth)
            {
                lineEnd = unitEnd;
                pos = unitEnd;
                continue;
            }
            if (lineEnd > lineStart)
            {
                lines.Add((lineStart, lineEnd));
                lineStart = pos;
                lineEnd = pos;
                continue;
            }
            // Alone on its line and still too wide: cut it by characters, at least one per line.
            int cut = NextChar(s, pos, unitEnd);
            while (cut < unitEnd)
            {
                int next = NextChar(s, cut, unitEnd);
                if (m.MeasureWidth(s.AsSpan(lineStart, next - lineStart), size) > maxWidth)
                {
                    break;
                }
                cut = next;
            }
            pos = cut;
            lineEnd = cut;
            if (cut < unitEnd)
            {
                lines.Add((lineStart, cut));
                lineStart = cut;
            }
        }
        lines.Add((lineStart, lineEnd));
    }

    /// <summary>The end of the unbreakable piece that starts at pos: a run of spaces, one wide character or a word.</summary>
    private static int UnitEnd(string s, int pos, int end)
    {
        int i = pos;
        if (IsSpace(s[i]))
        {
            while (i < end && IsSpace(s[i]))
            {
                i++;
            }
            return i;
        }
        if (CjkText.IsWide(s[i]) || char.IsHighSurrogate(s[i]))
        {
            i = NextChar(s, i, end);
        }
        else
        {
            while (i < end && !IsSpace(s[i]) && !CjkText.IsWide(s[i]) && !char.IsHighSurrogate(s[i]))
            {
                i++;
            }
        }
        while (i < end && CjkText.IsNonStarter(s[i]))
        {
            i++;
        }
        return i;
    }

    private static int NextChar(string s, int i, int end) =>
        char.IsHighSurrogate(s[i]) && i + 1 < end && char.IsLowSurrogate(s[i + 1]) ? i + 2 : i + 1;

    private static bool IsSpace(char c) => c is ' ' or '\t';
}
