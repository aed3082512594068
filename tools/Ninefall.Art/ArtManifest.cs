using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Ninefall.Art;

/// <summary>
/// What art/manifest.json lists: every picture with its size, kind and slice border, and the
/// colour-blind symbols in the order the palette's colours take them.
/// </summary>
internal sealed class ArtManifest
{
    public const string FileName = "manifest.json";

    private ArtManifest(IReadOnlyList<ArtPicture> pictures, IReadOnlyList<string> symbolOrder, string symbolFolder, IconSet? icon)
    {
        Pictures = pictures;
        SymbolOrder = symbolOrder;
        SymbolFolder = symbolFolder;
        Icon = icon;
    }

    /// <summary>The program's icon, when the manifest has one.</summary>
    public IconSet? Icon { get; }

    /// <summary>Every picture, the symbols and the icon's sizes included, in the manifest's order.</summary>
    public IReadOnlyList<ArtPicture> Pictures { get; }

    /// <summary>The symbols' names; the palette's first colour takes the first.</summary>
    public IReadOnlyList<string> SymbolOrder { get; }

    /// <summary>The address folder the symbols live in ("Textures/Symbols").</summary>
    public string SymbolFolder { get; }

    public IEnumerable<ArtPicture> Symbols => SymbolOrder.Select(name => Pictures.First(p => p.Address == SymbolFolder + "/" + name));

    public static ArtManifest Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>Reads the manifest; anything malformed is an <see cref="InvalidDataException"/> naming the entry.</summary>
    public static ArtManifest Parse(string json)
    {
        using JsonDocument document = ParseDocument(json);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the manifest does not hold an object");
        }
        var pictures = new List<ArtPicture>();
        int index = 0;
        foreach (JsonElement entry in ManifestReader.Array(root, "pictures", "the manifest"))
        {
            pictures.Add(ManifestReader.Picture(entry, $"pictures[{index++}]"));
        }
        JsonElement symbols = ManifestReader.Member(root, "symbols", "the manifest");
        string folder = ManifestReader.Text(symbols, "folder", "symbols");
        (int width, int height) = ManifestReader.Size(symbols, "symbols");
        var order = new List<string>();
        foreach (JsonElement name in ManifestReader.Array(symbols, "order", "symbols"))
        {
            string where = $"symbols.order[{order.Count}]";
            string symbol = name.ValueKind == JsonValueKind.String ? name.GetString()! : throw new InvalidDataException(where + " is not a name");
            order.Add(symbol);
            pictures.Add(new ArtPicture(ManifestReader.Address(folder + "/" + symbol, where), width, height, PictureKind.Tint, null));
        }
        IconSet? icon = root.TryGetProperty("icon", out JsonElement iconEntry) ? ManifestReader.Icon(iconEntry, "icon") : null;
        if (icon is not null)
        {
            pictures.AddRange(icon.Pictures);
        }
        RefuseRepeats(pictures);
        return new ArtManifest(pictures, order, folder, icon);
    }

    private static JsonDocument ParseDocument(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("the manifest is not JSON: " + e.Message, e);
        }
    }

    private static void RefuseRepeats(IEnumerable<ArtPicture> pictures)
    {
        string? repeated = pictures.GroupBy(p => p.Address, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1)?.Key;
        if (repeated is not null)
        {
            throw new InvalidDataException($"'{repeated}' is listed twice");
        }
    }
}
