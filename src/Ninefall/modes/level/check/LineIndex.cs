using System;
using System.Collections.Generic;
using System.Text;

namespace GameMode.LevelGame.Check;

/// <summary>
/// The line and column of any byte of a UTF-8 text. A file can be one long line, so the columns
/// are counted once, up front, and a mark kept every <see cref="MarkSpacing"/> bytes: a lookup
/// counts only from the mark before it, whatever the order of lookups.
/// </summary>
internal sealed class LineIndex
{
    public const int MarkSpacing = 1024;

    private readonly ReadOnlyMemory<byte> _utf8;
    private readonly List<int> _lineStarts = [0];

    // Each line's start and further places within long lines, in text order, with their columns.
    private readonly List<int> _markOffsets = [];
    private readonly List<int> _markColumns = [];

    public LineIndex(ReadOnlyMemory<byte> utf8)
    {
        _utf8 = utf8;
        ReadOnlySpan<byte> bytes = utf8.Span;
        int start = 0;
        while (true)
        {
            int newline = bytes[start..].IndexOf((byte)'\n');
            int end = newline < 0 ? bytes.Length : start + newline + 1;
            MarkLine(bytes, start, end);
            if (newline < 0)
            {
                break;
            }
            start = end;
            _lineStarts.Add(start);
        }
    }

    /// <summary>Bytes decoded to count columns in lookups so far (the marks' counting not included).</summary>
    public long BytesCounted { get; private set; }

    /// <summary>The first byte of a line, from 0; past the last line, the last one's.</summary>
    public int StartOf(int line) => _lineStarts[Math.Clamp(line, 0, _lineStarts.Count - 1)];

    /// <summary>The place of a byte of the text, offsets past its end taken as its end.</summary>
    public JsonPosition At(int offset)
    {
        offset = Math.Clamp(offset, 0, _utf8.Length);
        int line = Before(_lineStarts, offset);
        int mark = Before(_markOffsets, offset);
        int from = _markOffsets[mark];
        BytesCounted += offset - from;
        return new JsonPosition(line + 1, _markColumns[mark] + Encoding.UTF8.GetCharCount(_utf8.Span[from..offset]));
    }

    private void MarkLine(ReadOnlySpan<byte> bytes, int start, int end)
    {
        int column = 1;
        int at = start;
        while (true)
        {
            _markOffsets.Add(at);
            _markColumns.Add(column);
            if (end - at <= MarkSpacing)
            {
                return;
            }
            int next = at + MarkSpacing;
            // A mark stands at the start of a character, never inside one.
            while (next > at && (bytes[next] & 0xC0) == 0x80)
            {
                next--;
            }
            if (next == at)
            {
                next = at + MarkSpacing;
            }
            column += Encoding.UTF8.GetCharCount(bytes[at..next]);
            at = next;
        }
    }

    /// <summary>The index of the last entry at or before <paramref name="offset"/>.</summary>
    private static int Before(List<int> offsets, int offset)
    {
        int found = offsets.BinarySearch(offset);
        return found >= 0 ? found : ~found - 1;
    }
}
