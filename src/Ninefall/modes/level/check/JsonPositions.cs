using System;
using System.Buffers;
using System.Collections.Generic;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Unicode;

namespace GameMode.LevelGame.Check;

/// <summary>
/// The places of a JSON text: whether it is JSON at all and where reading stopped if not, and the
/// line and column of any value or member name of a <see cref="JsonDocument"/> parsed from it.
/// Paths name values as "$.levels[2].goal[0].type".
/// </summary>
internal sealed class JsonPositions
{
    public const string Root = "$";

    /// <summary>The level file's reader takes comments and trailing commas; so do this walk and the document.</summary>
    public static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = ReaderOptions.CommentHandling,
        AllowTrailingCommas = ReaderOptions.AllowTrailingCommas,
    };

    private readonly ReadOnlyMemory<byte> _utf8;

    private JsonPositions(ReadOnlyMemory<byte> utf8)
    {
        _utf8 = utf8;
        Lines = new LineIndex(utf8);
    }

    /// <summary>The line and column lookups behind the positions.</summary>
    public LineIndex Lines { get; }

    /// <summary>Why the text is not JSON, at the place where reading stopped; null when it is JSON.</summary>
    public JsonProblem? Error { get; private set; }

    /// <summary>Checks the text (UTF-8 without a byte-order mark); a text that is not JSON gets an <see cref="Error"/>.</summary>
    public static JsonPositions Read(ReadOnlyMemory<byte> utf8)
    {
        var positions = new JsonPositions(utf8);
        int invalid = FirstInvalidUtf8(utf8.Span);
        if (invalid >= 0)
        {
            positions.Error = new JsonProblem(Root, positions.At(invalid), "the file is not UTF-8 text");
        }
        else
        {
            positions.Walk();
        }
        return positions;
    }

    public static string Member(string parent, string name) =>
        IsPlainName(name) ? $"{parent}.{name}" : $"{parent}['{name.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("'", "\\'", StringComparison.Ordinal)}']";

    public static string Item(string parent, int index) => $"{parent}[{index}]";

    /// <summary>
    /// Where a value of a document parsed from this very text starts (a string at its opening
    /// quote): the document's elements are views of the text, so the place is read off them.
    /// </summary>
    public JsonPosition Value(JsonElement value) => At(OffsetOf(JsonMarshal.GetRawUtf8Value(value)));

    /// <summary>Where the key of a member starts, at its opening quote.</summary>
    public JsonPosition Key(JsonProperty member) => At(OffsetOf(JsonMarshal.GetRawUtf8PropertyName(member)) - 1);

    /// <summary>The line and column of a byte of the text.</summary>
    public JsonPosition At(int offset) => Lines.At(offset);

    /// <summary>The place a reader's exception names (zero-based line and byte), or the start when it names none.</summary>
    public JsonPosition At(JsonException e)
    {
        if (e.LineNumber is not { } line)
        {
            return JsonPosition.Start;
        }
        int start = Lines.StartOf((int)Math.Min(line, int.MaxValue));
        return At((int)Math.Min(start + (e.BytePositionInLine ?? 0), _utf8.Length));
    }

    private int OffsetOf(ReadOnlySpan<byte> part)
    {
        long offset = Unsafe.ByteOffset(ref MemoryMarshal.GetReference(_utf8.Span), ref MemoryMarshal.GetReference(part));
        Debug.Assert(offset >= 0 && offset <= _utf8.Length, "the element is not of this text");
        return (int)offset;
    }

    /// <summary>
    /// Reads the text through to find where it stops being JSON, and what was being read there.
    /// Strings are decoded, which finds escapes that are no text, such as half a surrogate pair.
    /// </summary>
    private void Walk()
    {
        var reader = new Utf8JsonReader(_utf8.Span, ReaderOptions);
        // The open objects and arrays, innermost last; an array counts the items read so far.
        var open = new List<(string Path, int Items)>();
        string? member = null;
        // The value or object being read, and where, for a string that cannot be decoded.
        string where = Root;
        int at = 0;
        try
        {
            while (reader.Read())
            {
                at = checked((int)reader.TokenStartIndex);
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        where = open[^1].Path;
                        member = Member(where, reader.GetString()!);
                        continue;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.RemoveAt(open.Count - 1);
                        continue;
                }
                where = ValuePath(open, ref member);
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    open.Add((where, 0));
                }
                else if (reader.TokenType == JsonTokenType.String)
                {
                    reader.GetString();
                }
            }
        }
        catch (JsonException e)
        {
            Error = new JsonProblem(member ?? (open.Count > 0 ? open[^1].Path : Root), At(e), "not JSON: " + Reason(e));
        }
        catch (InvalidOperationException e)
        {
            Error = new JsonProblem(where, At(at), "not JSON: " + e.Message);
        }
    }

    /// <summary>The path of the value just read: the member named before it, or the next item of the open array.</summary>
    private static string ValuePath(List<(string Path, int Items)> open, ref string? member)
    {
        if (member is { } named)
        {
            member = null;
            return named;
        }
        if (open.Count == 0)
        {
            return Root;
        }
        (string parent, int items) = open[^1];
        open[^1] = (parent, items + 1);
        return Item(parent, items);
    }

    /// <summary>The reader's message without the zero-based place it appends; ours is given from 1.</summary>
    public static string Reason(JsonException e)
    {
        string message = e.Message;
        foreach (string tail in new[] { " Path:", " LineNumber:" })
        {
            int cut = message.IndexOf(tail, StringComparison.Ordinal);
            if (cut >= 0)
            {
                message = message[..cut];
            }
        }
        return message.TrimEnd();
    }

    private static bool IsPlainName(string name)
    {
        if (name.Length == 0 || !(char.IsAsciiLetter(name[0]) || name[0] == '_'))
        {
            return false;
        }
        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_'))
            {
                return false;
            }
        }
        return true;
    }

    private static int FirstInvalidUtf8(ReadOnlySpan<byte> bytes)
    {
        var chars = new char[bytes.Length];
        OperationStatus status = Utf8.ToUtf16(bytes, chars, out int read, out _, replaceInvalidSequences: false);
        return status == OperationStatus.Done ? -1 : read;
    }
}
