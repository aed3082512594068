using System;
using System.Collections.Generic;
using System.Text;

namespace Platform.Display;

/// <summary>
/// Reads the colour tag "&lt;color=#RRGGBB&gt;…&lt;/color&gt;" (also #RRGGBBAA, nested). A tag that
/// is malformed, an opening tag never closed and a closing tag never opened stay in the text as
/// literal characters; parsing never fails.
/// </summary>
public static class RichTextParser
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    // Scratch reused by every parse on the thread: a text that changes while the game runs (a
    // countdown, a score) is parsed again, and that must not leave garbage each time.
    [ThreadStatic]
    private static List<Tag>? _tags;
    [ThreadStatic]
    private static Stack<int>? _open;
    [ThreadStatic]
    private static Stack<Color>? _colours;
    [ThreadStatic]
    private static StringBuilder? _plain;

    /// <summary>
    /// Returns the text without its tags and fills <paramref name="spans"/> with segments that cover
    /// it from start to end, neighbours of the same colour merged.
    /// </summary>
    public static string Parse(string source, List<ColorSpan> spans)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(spans);
        spans.Clear();
        List<Tag> tags = FindMatchedTags(source);
        if (tags.Count == 0)
        {
            AddSegment(spans, 0, source.Length, hasColor: false, default);
            return source;
        }

        StringBuilder plain = _plain ??= new StringBuilder();
        plain.Clear();
        Stack<Color> colours = _colours ??= new Stack<Color>();
        colours.Clear();
        int segmentStart = 0;
        int read = 0;
        for (int t = 0; t < tags.Count; t++)
        {
            Tag tag = tags[t];
            plain.Append(source, read, tag.Position - read);
            CloseSegment(spans, colours, ref segmentStart, plain.Length);
            if (tag.IsOpening)
            {
                colours.Push(tag.Color);
            }
            else
            {
                colours.Pop();
            }
            read = tag.Position + tag.Length;
        }
        plain.Append(source, read, source.Length - read);
        CloseSegment(spans, colours, ref segmentStart, plain.Length);
        return plain.ToString();
    }

    private static void CloseSegment(List<ColorSpan> spans, Stack<Color> colours, ref int start, int end)
    {
        bool hasColor = colours.Count > 0;
        AddSegment(spans, start, end - start, hasColor, hasColor ? colours.Peek() : default);
        start = end;
    }

    private static void AddSegment(List<ColorSpan> spans, int start, int length, bool hasColor, Color color)
    {
        if (length <= 0)
        {
            return;
        }
        if (spans.Count > 0)
        {
            ColorSpan last = spans[^1];
            if (last.HasColor == hasColor && (!hasColor || last.Color == color))
            {
                spans[^1] = last with { Length = last.Length + length };
                return;
            }
        }
        spans.Add(new ColorSpan(start, length, hasColor, color));
    }

    /// <summary>The well-formed tags that pair up, in text order.</summary>
    private static List<Tag> FindMatchedTags(string s)
    {
        List<Tag> found = _tags ??= new List<Tag>();
        found.Clear();
        Stack<int> open = _open ??= new Stack<int>();
        open.Clear();
        for (int i = s.IndexOf('<'); i >= 0 && i < s.Length; i = s.IndexOf('<', i + 1))
        {
            if (TryReadOpening(s, i, out Tag opening))
            {
                open.Push(found.Count);
                found.Add(opening);
            }
            else if (string.Compare(s, i, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                if (open.Count > 0)
                {
                    int o = open.Pop();
                    found[o] = found[o] with { Matched = true };
                    found.Add(new Tag(i, CloseTag.Length, false, default, true));
                }
            }
        }
        found.RemoveAll(t => !t.Matched);
        return found;
    }

    private static bool TryReadOpening(string s, int at, out Tag tag)
    {
        tag = default;
        if (string.Compare(s, at, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0)
        {
            return false;
        }
        int valueStart = at + OpenPrefix.Length;
        int end = s.IndexOf('>', valueStart);
        if (end < 0 || !Color.TryParseHex(s[valueStart..end], out Color color))
        {
            return false;
        }
        tag = new Tag(at, end + 1 - at, true, color, false);
        return true;
    }

    private readonly record struct Tag(int Position, int Length, bool IsOpening, Color Color, bool Matched);
}
