using System;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Blocks;
using Platform;

/// <summary>
/// One cell of the board notation: the main-layer kind, its colour (an index into the colours in
/// play, or null for white; for radiation, null draws a colour in play), and whether a shadow lies
/// in the second layer. <see cref="BoardText"/> reads and writes whole boards of them.
/// </summary>
public readonly record struct CellToken(CellKind Kind, int? ColorIndex, bool Shadow)
{
    public const char ShadowMark = '+';

    /// <summary>After "R": a radiation block that draws its colour from those in play, as a level's are placed.</summary>
    public const char DrawnColorMark = '?';

    /// <summary>Tokens name colour indices up to this one, which is also the most colours in play.</summary>
    public const int MaxColorIndex = 22;

    public static readonly CellToken Empty = new(CellKind.Empty, null, false);

    /// <summary>The block kind of the main layer; null for an empty cell.</summary>
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
    public Type? BlockType => Kind switch
    {
        CellKind.Normal => typeof(NormalBlock),
        CellKind.Any => typeof(AnyBlock),
        CellKind.Gift => typeof(GiftBlock),
        CellKind.Radiation => typeof(RadiationBlock),
        CellKind.RemoveStatic => typeof(RemoveStaticBlock),
        CellKind.UnRemoveStatic => typeof(UnRemoveStaticBlock),
        _ => null,
    };

    /// <summary>The kind a main-layer block is written as; a kind the notation does not name is written as a plain block.</summary>
    public static CellKind KindOf(Block? block) => block switch
    {
        null => CellKind.Empty,
        AnyBlock => CellKind.Any,
        GiftBlock => CellKind.Gift,
        RadiationBlock => CellKind.Radiation,
        RemoveStaticBlock => CellKind.RemoveStatic,
        UnRemoveStaticBlock => CellKind.UnRemoveStatic,
        _ => CellKind.Normal,
    };

    /// <summary>A token from its parts; <paramref name="color"/> is the colour's text ("3", "W", …), unused where the kind has none.</summary>
    public static string Format(CellKind kind, string color, bool shadow)
    {
        string main = kind switch
        {
            CellKind.Empty => ".",
            CellKind.Any => "A",
            CellKind.Gift => "G" + color,
            CellKind.Radiation => "R" + color,
            CellKind.RemoveStatic => "S",
            CellKind.UnRemoveStatic => "U",
            _ => color,
        };
        return shadow ? main + ShadowMark : main;
    }

    /// <summary>Reads a token; on failure <paramref name="error"/> says why, without saying where.</summary>
    public static bool TryParse(string text, int colorCount, out CellToken token, out string? error)
    {
        ArgumentNullException.ThrowIfNull(text);
        token = Empty;
        bool shadow = text.Length > 0 && text[^1] == ShadowMark;
        string main = shadow ? text[..^1] : text;
        CellKind? plain = main switch
        {
            "." => CellKind.Empty,
            "W" => CellKind.Normal,
            "GW" => CellKind.Gift,
            "R?" => CellKind.Radiation,
            "A" => CellKind.Any,
            "S" => CellKind.RemoveStatic,
            "U" => CellKind.UnRemoveStatic,
            _ => null,
        };
        if (plain is { } fixedKind)
        {
            token = new CellToken(fixedKind, null, shadow);
            error = null;
            return true;
        }
        (CellKind kind, string colorText) = main switch
        {
            ['G', ..] => (CellKind.Gift, main[1..]),
            ['R', ..] => (CellKind.Radiation, main[1..]),
            _ => (CellKind.Normal, main),
        };
        if (!IsIndexText(colorText))
        {
            error = $"unknown token '{Quote(text)}'";
            return false;
        }
        // More than two digits cannot name a colour in play; say so without parsing a huge number.
        int index = colorText.Length <= 2 ? int.Parse(colorText, NumberStyles.None, CultureInfo.InvariantCulture) : int.MaxValue;
        if (index >= colorCount)
        {
            error = $"colour index {colorText} is not in colors, which has {colorCount} (token '{Quote(text)}')";
            return false;
        }
        token = new CellToken(kind, index, shadow);
        error = null;
        return true;
    }

    /// <summary>The token as it may be shown on one line: control characters escaped.</summary>
    public static string Quote(string text) => OneLineText.Escape(text);

    /// <summary>The token's text, as <see cref="TryParse"/> reads it.</summary>
    public override string ToString()
    {
        string color = ColorIndex is { } index
            ? index.ToString(CultureInfo.InvariantCulture)
            : Kind == CellKind.Radiation ? DrawnColorMark.ToString() : "W";
        return Format(Kind, color, Shadow);
    }

    /// <summary>Decimal digits without a leading zero ("0" itself is fine).</summary>
    private static bool IsIndexText(string text)
    {
        if (text.Length == 0 || (text.Length > 1 && text[0] == '0'))
        {
            return false;
        }
        foreach (char c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }
        return true;
    }
}
