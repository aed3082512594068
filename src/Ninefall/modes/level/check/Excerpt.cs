using System;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace GameMode.LevelGame.Check;

/// <summary>
/// Values as a report shows them: whole when short, else their start and their length, so that a
/// value of megabytes gives a line of a report, not megabytes of it.
/// </summary>
internal static class Excerpt
{
    /// <summary>The longest text shown whole, in characters.</summary>
    public const int MaxWhole = 60;

    /// <summary>How much of a longer text is shown.</summary>
    public const int Shown = 40;

    private static readonly JsonWriterOptions QuoteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A text in JSON quotes, or "null"; a long one as its start, then "…" and its length.</summary>
    public static string Quote(string? text)
    {
        if (text is null)
        {
            return "null";
        }
        return text.Length <= MaxWhole ? Json(text) : Json(Start(text)) + Rest(text);
    }

    // Written by the JSON writer itself, so that a native build needs no serializer for it.
    private static string Json(string text)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, QuoteOptions))
        {
            writer.WriteStringValue(text);
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A piece of JSON text as it stands (a number, say), cut the same way.</summary>
    public static string Raw(string text) => text.Length <= MaxWhole ? text : Start(text) + Rest(text);

    /// <summary>A JSON path with every long member name in it cut, the dots, brackets and quotes kept.</summary>
    public static string Path(string path)
    {
        if (path.Length <= MaxWhole)
        {
            return path;
        }
        var shown = new StringBuilder();
        int at = 0;
        while (at < path.Length)
        {
            (int nameStart, int nameEnd) = NameAt(path, at);
            if (nameEnd < 0)
            {
                shown.Append(path[at]);
                at++;
                continue;
            }
            string name = path[nameStart..nameEnd];
            shown.Append(path, at, nameStart - at).Append(name.Length <= MaxWhole ? name : Start(name) + Rest(name));
            at = nameEnd;
        }
        return shown.ToString();
    }

    private static string Start(string text)
    {
        int length = char.IsHighSurrogate(text[Shown - 1]) ? Shown - 1 : Shown;
        return text[..length];
    }

    private static string Rest(string text) => string.Create(CultureInfo.InvariantCulture, $"… ({text.Length} characters)");

    /// <summary>The member name that starts at a ".name" or "['name']" of the path; (0, -1) elsewhere.</summary>
    private static (int Start, int End) NameAt(string path, int at)
    {
        if (path[at] == '.')
        {
            int end = path.IndexOfAny(['.', '['], at + 1);
            return (at + 1, end < 0 ? path.Length : end);
        }
        if (!path.AsSpan(at).StartsWith("['", StringComparison.Ordinal))
        {
            return (0, -1);
        }
        for (int i = at + 2; i + 1 < path.Length; i++)
        {
            if (path[i] == '\\')
            {
                i++;
            }
            else if (path[i] == '\'' && path[i + 1] == ']')
            {
                return (at + 2, i);
            }
        }
        return (0, -1);
    }
}
