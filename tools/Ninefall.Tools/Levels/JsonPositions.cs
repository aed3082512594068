using System;
using System.Buffers;
using System.Collections.Generic;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Ninefall.Tools.Levels;

/// <summary>
/// Where each value and each member name of a JSON text starts, by path ("$.levels[2].goal[0].type"),
/// so that problems found in a <see cref="JsonDocument"/> of the same text can name a line and column.
/// A name given twice in one object keeps the place of every key but only that of its last value,
/// since readers keep the last.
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
    private readonly List<int> _lineStarts = [0];
    private readonly Dictionary<string, JsonPosition> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<JsonPosition>> _keys = new(StringComparer.Ordinal);

    private JsonPositions(ReadOnlyMemory<byte> utf8)
    {
        _utf8 = utf8;
        ReadOnlySpan<byte> bytes = utf8.Span;
        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] == (byte)'\n')
            {
                _lineStarts.Add(i + 1);
            }
        }
    }

    /// <summary>Why the text is not JSON, at the place where reading stopped; null when it is JSON.</summary>
    public JsonProblem? Error { get; private set; }

    /// <summary>Maps the text (UTF-8 without a byte-order mark); a text that is not JSON gets an <see cref="Error"/>.</summary>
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

    /// <summary>Where the value at <paramref name="path"/> starts (a string at its opening quote).</summary>
    public JsonPosition Value(string path)
    {
        bool known = _values.TryGetValue(path, out JsonPosition at);
        Debug.Assert(known, $"no value at {path}");
        return known ? at : JsonPosition.Start;
    }

    /// <summary>Where each key naming the member at <paramref name="path"/> starts, in text order.</summary>
    public IReadOnlyList<JsonPosition> Keys(string path) =>
        _keys.TryGetValue(path, out List<JsonPosition>? keys) ? keys : [];

    /// <summary>The line and column of a byte of the text.</summary>
    public JsonPosition At(int offset)
    {
        int line = _lineStarts.BinarySearch(offset);
        if (line < 0)
        {
            line = ~line - 1;
        }
        int start = _lineStarts[line];
        return new JsonPosition(line + 1, Encoding.UTF8.GetCharCount(_utf8.Span[start..offset]) + 1);
    }

    /// <summary>The place a reader's exception names (zero-based line and byte), or the start when it names none.</summary>
    public JsonPosition At(JsonException e)
    {
        if (e.LineNumber is not { } line)
        {
            return JsonPosition.Start;
        }
        int start = _lineStarts[(int)Math.Min(line, _lineStarts.Count - 1)];
        return At((int)Math.Min(start + (e.BytePositionInLine ?? 0), _utf8.Length));
    }

    private void Walk()
    {
        var reader = new Utf8JsonReader(_utf8.Span, ReaderOptions);
        // The open objects and arrays, innermost last; an array counts the items read so far.
        var open = new List<(string Path, int Items)>();
        string? member = null;
        // The value or object being read, and where, for a string that cannot be decoded.
        string where = Root;
        JsonPosition at = JsonPosition.Start;
        try
        {
            while (reader.Read())
            {
                at = At(checked((int)reader.TokenStartIndex));
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        where = open[^1].Path;
                        member = Member(where, reader.GetString()!);
                        AddKey(member, at);
                        continue;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.RemoveAt(open.Count - 1);
                        continue;
                }
                if (member is not null)
                {
                    where = member;
                    member = null;
                }
                else if (open.Count == 0)
                {
                    where = Root;
                }
                else
                {
                    (string parent, int items) = open[^1];
                    where = Item(parent, items);
                    open[^1] = (parent, items + 1);
                }
                _values[where] = at;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    open.Add((where, 0));
                }
                else if (reader.TokenType == JsonTokenType.String)
                {
                    // Decoding finds escapes that are no text, such as half a surrogate pair.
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
            Error = new JsonProblem(where, at, "not JSON: " + e.Message);
        }
    }

    private void AddKey(string path, JsonPosition at)
    {
        if (!_keys.TryGetValue(path, out List<JsonPosition>? keys))
        {
            _keys[path] = keys = [];
        }
        keys.Add(at);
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
