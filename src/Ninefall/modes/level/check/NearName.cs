using System;
using System.Collections.Generic;

namespace GameMode.LevelGame.Check;

/// <summary>
/// The known name a misspelt one most likely meant: the same name in another case, else the nearest
/// within a third of the known name's length in edits (at least one edit). An edit puts in, takes
/// out or changes one character, or swaps two neighbours; case does not count. Beyond that nothing is
/// offered, since a far guess misleads more than the list of names.
/// </summary>
internal static class NearName
{
    /// <summary>The nearest known name, the first listed of equally near ones; null when none is near.</summary>
    public static string? Of(string name, IEnumerable<string> known)
    {
        string? nearest = null;
        int nearestEdits = int.MaxValue;
        foreach (string candidate in known)
        {
            if (string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase))
            {
                return candidate;
            }
            int allowed = Math.Max(1, candidate.Length / 3);
            // A length apart by more than the edits allowed cannot be near; a huge name costs nothing.
            if (Math.Abs(candidate.Length - name.Length) > allowed)
            {
                continue;
            }
            int edits = Edits(name, candidate);
            if (edits <= allowed && edits < nearestEdits)
            {
                (nearest, nearestEdits) = (candidate, edits);
            }
        }
        return nearest;
    }

    /// <summary>The fewest edits that turn one text into the other, case aside.</summary>
    private static int Edits(string a, string b)
    {
        // Three rows of the table are enough: a swap looks two rows back.
        var beforeLast = new int[b.Length + 1];
        var last = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
        {
            last[j] = j;
        }
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int change = Same(a[i - 1], b[j - 1]) ? 0 : 1;
                int edits = Math.Min(Math.Min(last[j] + 1, current[j - 1] + 1), last[j - 1] + change);
                if (i > 1 && j > 1 && Same(a[i - 1], b[j - 2]) && Same(a[i - 2], b[j - 1]))
                {
                    edits = Math.Min(edits, beforeLast[j - 2] + 1);
                }
                current[j] = edits;
            }
            (beforeLast, last, current) = (last, current, beforeLast);
        }
        return last[b.Length];
    }

    private static bool Same(char a, char b) => char.ToUpperInvariant(a) == char.ToUpperInvariant(b);
}
