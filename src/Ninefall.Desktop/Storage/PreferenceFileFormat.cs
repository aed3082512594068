using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using System.Linq;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// The preference file: <c>{"version":1,"values":{"Power":{"int":10},"BgmVolume":{"float":0.5},
/// "LANGUAGE":{"string":"English"}}}</c>. Each value names its kind so that int, float and text never
/// blur; floats are written in their shortest exact form, and NaN and the infinities, which JSON
/// numbers cannot hold, as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 1;

    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";
    private const string NotANumber = "NaN";
    private const string Infinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by people, never embedded in a page: keep Chinese text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("values");
            foreach (KeyValuePair<string, PreferenceValue> pair in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(pair.Key);
                WriteValue(writer, pair.Value);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a file's bytes. Returns null, with the reason, when the file as a whole cannot be
    /// trusted; entries of the wrong shape are left out and listed, and a file that breaks off or
    /// turns to garbage part-way keeps every entry that read whole before that point.
    /// </summary>
    public static PreferenceFileContent? Parse(ReadOnlyMemory<byte> bytes, out string problem) =>
        new PreferenceFileReader().Read(WithoutByteOrderMark(bytes), out problem);

    /// <summary>The version a file says it was written in, read as far as the file goes; null when it names none.</summary>
    public static int? VersionOf(ReadOnlyMemory<byte> bytes)
    {
        var reader = new PreferenceFileReader();
        reader.Read(WithoutByteOrderMark(bytes), out _);
        return reader.NamedVersion;
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> bytes)
    {
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        return bytes.Span.StartsWith(byteOrderMark) ? bytes.Span[byteOrderMark.Length..] : bytes.Span;
    }

    /// <summary>Takes one entry of the values object, or lists why it was left out.</summary>
    public static void ReadEntry(string? key, JsonElement element, Dictionary<string, PreferenceValue> read, List<string> skipped)
    {
        if (key is null)
        {
            skipped.Add("an entry whose name is not valid text");
        }
        else if (read.ContainsKey(key))
        {
            skipped.Add($"\"{key}\": a second entry of the same name");
        }
        else if (TryReadValue(element, out PreferenceValue value, out string why))
        {
            read.Add(key, value);
        }
        else
        {
            skipped.Add($"\"{key}\": {why}");
        }
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value, out string why)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object || element.GetPropertyCount() != 1)
        {
            why = "not an object with exactly one of \"int\", \"float\" or \"string\"";
            return false;
        }

        JsonProperty only = element.EnumerateObject().First();
        JsonElement content = only.Value;
        why = $"{Describe(content)} is no {only.Name}";
        switch (only.Name)
        {
            case IntKind when content.ValueKind == JsonValueKind.Number && content.TryGetInt32(out int integer):
                value = PreferenceValue.Of(integer);
                return true;
            case FloatKind when TryReadFloat(content, out float real):
                value = PreferenceValue.Of(real);
                return true;
            case StringKind when content.ValueKind == JsonValueKind.String && TryGetText(content, out string? text):
                value = PreferenceValue.Of(text);
                return true;
            case IntKind or FloatKind or StringKind:
                return false;
            default:
                why = $"unknown kind \"{only.Name}\"";
                return false;
        }
    }

    private static bool TryReadFloat(JsonElement content, out float real)
    {
        real = 0f;
        return content.ValueKind switch
        {
            // A number too large for a float would read as infinity; that was never written.
            JsonValueKind.Number => content.TryGetSingle(out real) && float.IsFinite(real),
            JsonValueKind.String => TryGetText(content, out string? text) && TryParseNonFinite(text, out real),
            _ => false,
        };
    }

    private static bool TryParseNonFinite(string text, out float real)
    {
        (bool known, real) = text switch
        {
            NotANumber => (true, float.NaN),
            Infinity => (true, float.PositiveInfinity),
            NegativeInfinity => (true, float.NegativeInfinity),
            _ => (false, 0f),
        };
        return known;
    }

    private static bool TryGetText(JsonElement content, [NotNullWhen(true)] out string? text)
    {
        try
        {
            text = content.GetString();
            return text is not null;
        }
        catch (InvalidOperationException)
        {
            // Bytes that are not UTF-8, or an escaped lone surrogate.
            text = null;
            return false;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber(IntKind, value.Integer);
                break;
            case PreferenceKind.Float when float.IsFinite(value.Real):
                writer.WriteNumber(FloatKind, value.Real);
                break;
            case PreferenceKind.Float:
                writer.WriteString(FloatKind, float.IsNaN(value.Real) ? NotANumber : value.Real > 0 ? Infinity : NegativeInfinity);
                break;
            default:
                writer.WriteString(StringKind, value.Text);
                break;
        }
    }

    public static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
