using System.Collections.Generic;
using Platform;
using Platform.Assets;
using Platform.Display;

namespace Common;

/// <summary>
/// The symbol each palette colour carries when the colour-blind option is on: one picture per
/// colour, in the palette's order, drawn in the darker tone of the tile so it reads on it; the
/// tile lifts a dark colour far enough that its darker tone still stands out.
/// </summary>
public static class ColorSymbols
{
    public const string AddressPrefix = "Textures/Symbols/";

    /// <summary>The darker tone: the colour's channels times this.</summary>
    public const float Shade = 0.3f;

    /// <summary>The symbols' pictures in the order the palette takes them (the art manifest keeps the same order).</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "circle", "triangle", "square", "diamond", "plus", "star", "heart", "bolt",
        "crescent", "cross", "ring", "pie", "arrow_up", "arrow_down", "bar", "two_dots",
        "three_dots", "chevron", "spade", "club", "drop", "triangle_down", "half_disc", "hourglass",
    };

    private static readonly List<Color> _palette = BuildPalette();

    // Each symbol's address, made once: every block made looks its symbol up.
    private static readonly string[] _addresses = BuildAddresses();

    /// <summary>Every colour the board can draw, in order: the theme group, then the random codes.</summary>
    public static IReadOnlyList<Color> Palette => _palette;

    /// <summary>The palette position of a colour, or -1 for one outside it (white, grey, clear).</summary>
    public static int IndexOf(Color color)
    {
        for (int i = 0; i < _palette.Count; i++)
        {
            if (_palette[i].IsSame(color))
            {
                return i;
            }
        }
        return -1;
    }

    public static string? AddressFor(Color color)
    {
        int index = IndexOf(color);
        return index < 0 || index >= _addresses.Length ? null : _addresses[index];
    }

    /// <summary>Shows the colour's symbol on the image when the option is on and the colour has one; hides it otherwise.</summary>
    public static void Apply(ImageNode symbol, Color color, bool applies = true)
    {
        System.ArgumentNullException.ThrowIfNull(symbol);
        string? address = applies && ColorBlindOption.Enabled ? AddressFor(color) : null;
        symbol.Active = address is not null;
        if (address is null)
        {
            return;
        }
        symbol.Color = ToneFor(color);
        if (AssetMgr.TryGetCached(address, out Sprite? cached))
        {
            if (!symbol.IsDestroyed)
            {
                symbol.Sprite = cached;
            }
            return;
        }
        ShowWhenLoaded(symbol, address);
    }

    // Apart from Apply: the callback's closure would otherwise be made on every call, shown or not.
    private static void ShowWhenLoaded(ImageNode symbol, string address)
    {
        AssetMgr.Load<Sprite>(address, sprite =>
        {
            if (sprite is not null && !symbol.IsDestroyed)
            {
                symbol.Sprite = sprite;
            }
        });
    }

    /// <summary>The tone a colour's symbol is drawn in: the darker tone of its tile as drawn.</summary>
    public static Color ToneFor(Color color)
    {
        Color face = BlockTone.Face(color);
        return new Color(face.R * Shade, face.G * Shade, face.B * Shade, 1f);
    }

    private static string[] BuildAddresses()
    {
        var addresses = new string[Names.Count];
        for (int i = 0; i < addresses.Length; i++)
        {
            addresses[i] = AddressPrefix + Names[i];
        }
        return addresses;
    }

    private static List<Color> BuildPalette()
    {
        var palette = new List<Color>();
        foreach (IReadOnlyList<string> group in ColorLibrary.FirstColorCoder)
        {
            foreach (string code in group)
            {
                palette.Add(Color.FromHex(code));
            }
        }
        foreach (string code in ColorLibrary.RandomColorCoder)
        {
            palette.Add(Color.FromHex(code));
        }
        return palette;
    }
}
