using System;
using System.Collections.Generic;
using Platform;

namespace Common;

/// <summary>The colour codes the board draws its block colours from.</summary>
public static class ColorLibrary
{
    /// <summary>Below this many colours in play, new colours come from the theme group.</summary>
    public const int ThemeColorCount = 4;

    public static IReadOnlyList<IReadOnlyList<string>> FirstColorCoder { get; } =
    [
        ["#F7D967", "#3DB3D0", "#C24347", "#1E588D"],
    ];

    public static IReadOnlyList<string> RandomColorCoder { get; } =
    [
        "#5BAB3C", "#EBA4D2", "#4A42AE", "#B74E6A", "#6AAFF2", "#CC54D0", "#FD8326", "#F59192", "#F4545E", "#D32729",
        "#F38E59", "#E8A79D", "#AF8792", "#A84D41", "#97E3FE", "#F394F8", "#818DE0", "#9A53D0", "#2843AD",
    ];

    /// <summary>The current theme group.</summary>
    public static IReadOnlyList<string> ThemeColorCoder { get; set; } = FirstColorCoder[0];

    public static void InitThemeColorCoder() => ThemeColorCoder = FirstColorCoder[0];

    /// <summary>
    /// Appends colours to the list while <paramref name="needsMore"/> says so for the list's size:
    /// drawn from the theme group while the list holds fewer than four, from the random codes after
    /// that, skipping colours already in the list. Returns the last colour appended, if any.
    /// Stops when the source has no colour left that the list lacks, rather than draw for ever.
    /// </summary>
    public static Color? DrawColors(IList<Color> colors, Func<int, bool> needsMore)
    {
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(needsMore);
        Color? last = null;
        while (needsMore(colors.Count))
        {
            IReadOnlyList<string> source = colors.Count < ThemeColorCount ? ThemeColorCoder : RandomColorCoder;
            if (!HasMissingColor(source, colors))
            {
                break;
            }
            Color color = Color.FromHex(source[Services.Random.Range(0, source.Count)]);
            if (!Contains(colors, color))
            {
                colors.Add(color);
                last = color;
            }
        }
        return last;
    }

    private static bool HasMissingColor(IReadOnlyList<string> source, IList<Color> colors)
    {
        foreach (string code in source)
        {
            if (!Contains(colors, Color.FromHex(code)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Contains(IList<Color> colors, Color color)
    {
        foreach (Color existing in colors)
        {
            if (existing.IsSame(color))
            {
                return true;
            }
        }
        return false;
    }
}
