using System;
using System.Collections.Generic;

namespace Platform.Display;

/// <summary>
/// Greedy line breaking. Lines end at '\n'; with a finite width they also break at spaces, between
/// any two wide (CJK) characters, and inside a word that is wider than a whole line (a path after a
/// separator). Closing punctuation never starts a line, and a paragraph's last line is not left with
/// a single character or word when one more fits beside it. The spaces at a break belong to neither line.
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
        int firstLine = lines.Count;
        int lineStart = start;
        int lineEnd = start;
        int pos = start;
        bool cutInsideWord = false;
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
            if (lineEnd > lineStart && SeparatorCut(s, lineStart, pos, unitEnd, maxWidth, m, size) is int pathCut)
            {
                // A path that does not fit whole goes on after the last separator that fits on this line.
                lines.Add((lineStart, pathCut));
                lineStart = pathCut;
                lineEnd = pathCut;
                pos = pathCut;
                cutInsideWord = true;
                continue;
            }
            if (lineEnd > lineStart)
            {
                lines.Add((lineStart, lineEnd));
                lineStart = pos;
                lineEnd = pos;
                cutInsideWord = false;
                continue;
            }
            // Alone on its line and still too wide: cut it, at least one character per line.
            int cut = CutInside(s, lineStart, unitEnd, maxWidth, m, size);
            pos = cut;
            lineEnd = cut;
            if (cut < unitEnd)
            {
                lines.Add((lineStart, cut));
                lineStart = cut;
                cutInsideWord = true;
            }
        }
        if (!cutInsideWord && lines.Count > firstLine)
        {
            lineStart = TakeOneMoreDown(s, lines, lineStart, lineEnd, end, maxWidth, m, size);
        }
        lines.Add((lineStart, lineEnd));
    }

    /// <summary>
    /// Where to cut an overlong word starting at start: after the last path separator that fits,
    /// so a file path stays readable; else after the last character that fits.
    /// </summary>
    private static int CutInside(string s, int start, int unitEnd, float maxWidth, ITextMeasurer m, float size)
    {
        int cut = NextChar(s, start, unitEnd);
        int afterSeparator = -1;
        while (cut < unitEnd)
        {
            int next = NextChar(s, cut, unitEnd);
            if (m.MeasureWidth(s.AsSpan(start, next - start), size) > maxWidth)
            {
                break;
            }
            if (IsSeparator(s[cut]))
            {
                afterSeparator = next;
            }
            cut = next;
        }
        return cut < unitEnd && afterSeparator > start ? afterSeparator : cut;
    }

    /// <summary>The end of the longest line from lineStart that ends just after a separator inside [from, unitEnd); null if none fits.</summary>
    private static int? SeparatorCut(string s, int lineStart, int from, int unitEnd, float maxWidth, ITextMeasurer m, float size)
    {
        int? found = null;
        // A separator that starts the path would leave it alone at the end of the line.
        for (int i = from + 1; i < unitEnd - 1; i++)
        {
            if (!IsSeparator(s[i]))
            {
                continue;
            }
            if (m.MeasureWidth(s.AsSpan(lineStart, i + 1 - lineStart), size) > maxWidth)
            {
                break;
            }
            found = i + 1;
        }
        return found;
    }

    /// <summary>
    /// A last line of one character or one word reads as left over: when the line above has more
    /// than one piece and its last piece fits beside it, that piece moves down. Gives the last line's start.
    /// </summary>
    private static int TakeOneMoreDown(string s, List<(int Start, int End)> lines, int lastStart, int lastEnd, int end, float maxWidth, ITextMeasurer m, float size)
    {
        if (UnitEnd(s, lastStart, end) < lastEnd)
        {
            return lastStart;
        }
        (int aboveStart, int aboveEnd) = lines[^1];
        int lastPiece = -1;
        int pieces = 0;
        for (int pos = aboveStart; pos < aboveEnd; pos = UnitEnd(s, pos, end))
        {
            if (!IsSpace(s[pos]))
            {
                lastPiece = pos;
                pieces++;
            }
        }
        if (pieces < 2 || m.MeasureWidth(s.AsSpan(lastPiece, lastEnd - lastPiece), size) > maxWidth)
        {
            return lastStart;
        }
        int newAboveEnd = lastPiece;
        while (newAboveEnd > aboveStart && IsSpace(s[newAboveEnd - 1]))
        {
            newAboveEnd--;
        }
        lines[^1] = (aboveStart, newAboveEnd);
        return lastPiece;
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

    private static bool IsSeparator(char c) => c is '/' or '\\';
}
