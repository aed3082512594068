/*
 * Turns parsed JSON into checked pictures and an icon set, throwing InvalidDataException at the
 * first value that breaks a rule. Picture and Icon are built from the smaller readers, which find
 * a member, check its JSON kind and only then convert it. The caller's "where" text is extended on
 * the way down, so a bad left border under "x" is reported as "x.slice.left". No state is kept
 * between calls.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Ninefall.Art;

/// <summary>The manifest's members, read with a message that names where a bad one is.</summary>
internal static class ManifestReader
{
    private const int MaxSide = 4096;

    public static ArtPicture Picture(JsonElement entry, string where)
    {
        // TryGetProperty, called directly for the slice below, throws InvalidOperationException on
        // anything but an object, so the kind is settled first.
        if (entry.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{where} is not an object");
        }
        string address = Address(Text(entry, "address", where), where);
        (int width, int height) = Size(entry, where);
        PictureKind kind = Text(entry, "kind", where) switch
        {
            "tint" => PictureKind.Tint,
            "colour" => PictureKind.Colour,
            string other => throw new InvalidDataException($"{where}.kind is '{other}', not 'tint' or 'colour'"),
        };
        // Only a missing "slice" means no border. A member present as null still goes to Slice and
        // fails there, since null has no "left".
        SliceInsets? slice = entry.TryGetProperty("slice", out JsonElement border) ? Slice(border, width, height, where + ".slice") : null;
        return new ArtPicture(address, width, height, kind, slice);
    }

    /// <summary>The icon's source, its address, its sizes (each once) and the size the window shows, one of them.</summary>
    public static IconSet Icon(JsonElement entry, string where)
    {
        string source = Address(Text(entry, "source", where), where);
        string address = Address(Text(entry, "address", where), where);
        var sizes = new List<int>();
        foreach (JsonElement side in Array(entry, "sizes", where))
        {
            // TryGetInt32 throws on a non-number, hence the kind test before it; it returns false
            // for 16.5 or a number too large for an int. A repeated side is refused as well, so
            // [16, 32, 16] fails at its third entry.
            sizes.Add(side.ValueKind == JsonValueKind.Number && side.TryGetInt32(out int pixels) && pixels is > 0 and <= MaxSide && !sizes.Contains(pixels)
                ? pixels
                : throw new InvalidDataException($"{where}.sizes holds something that is not a new side of 1 to {MaxSide} pixels"));
        }
        JsonElement window = Member(entry, "window", where);
        // This also rejects an empty "sizes" list, because no window size can be found in it.
        int windowSize = window.ValueKind == JsonValueKind.Number && window.TryGetInt32(out int w) && sizes.Contains(w)
            ? w
            : throw new InvalidDataException($"{where}.window is not one of its sizes");
        return new IconSet(source, address, sizes, windowSize);
    }

    /// <summary>
    /// Succeeds for a member whose value is null; the callers' own kind checks turn that away.
    /// </summary>
    public static JsonElement Member(JsonElement parent, string name, string where) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out JsonElement value)
            ? value
            : throw new InvalidDataException($"{where} has no '{name}'");

    public static JsonElement.ArrayEnumerator Array(JsonElement parent, string name, string where)
    {
        JsonElement value = Member(parent, name, where);
        return value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : throw new InvalidDataException($"{where}.{name} is not a list");
    }

    public static string Text(JsonElement parent, string name, string where)
    {
        JsonElement value = Member(parent, name, where);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new InvalidDataException($"{where}.{name} is not text");
    }

    public static (int Width, int Height) Size(JsonElement parent, string where)
    {
        // Each side is checked before the count, so [0, 5, 5] is reported for its 0 and [64] for
        // its length.
        var sides = new List<int>();
        foreach (JsonElement side in Array(parent, "size", where))
        {
            sides.Add(side.ValueKind == JsonValueKind.Number && side.TryGetInt32(out int pixels) && pixels is > 0 and <= MaxSide
                ? pixels
                : throw new InvalidDataException($"{where}.size holds something that is not a side of 1 to {MaxSide} pixels"));
        }
        return sides.Count == 2 ? (sides[0], sides[1]) : throw new InvalidDataException($"{where}.size is not [width, height]");
    }

    private static SliceInsets Slice(JsonElement border, int width, int height, string where)
    {
        var slice = new SliceInsets(Side(border, "left", where), Side(border, "top", where), Side(border, "right", where), Side(border, "bottom", where));
        // At least one pixel must remain between opposite borders: in a width of 32, left 16 and
        // right 15 pass, while 16 and 16 are refused.
        if (slice.Left + slice.Right >= width || slice.Top + slice.Bottom >= height)
        {
            throw new InvalidDataException($"{where} leaves no middle in a {width} x {height} picture");
        }
        return slice;
    }

    /// <summary>
    /// Zero is allowed, so a border may be missing on some edges, but all four members must be
    /// present.
    /// </summary>
    private static int Side(JsonElement border, string name, string where)
    {
        JsonElement value = Member(border, name, where);
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int pixels) && pixels >= 0
            ? pixels
            : throw new InvalidDataException($"{where}.{name} is not a whole number of pixels");
    }

    /// <summary>An address stays inside the art folder: relative, forward slashes, no dot segments.</summary>
    public static string Address(string address, string where)
    {
        // Whole segments are compared: "a/../b", "a//b" and "a/" fail, while "a..b" passes.
        bool bad = address.Length == 0 || address.StartsWith('/') || address.Contains('\\', System.StringComparison.Ordinal)
            || address.Split('/').Any(part => part is "" or "." or "..");
        return bad ? throw new InvalidDataException($"{where}.address '{address}' is not a relative address") : address;
    }
}
