/*
 * Searches the log lines and analytics events captured by a headless world, so tests can assert
 * what was recorded and how often.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Platform;

namespace Ninefall.AppTests;

/// <summary>Reading the captured log of a headless app: where a line is, in the order written.</summary>
internal static class AppLog
{
    /// <summary>
    /// Gives the first match, or -1 when no line contains the fragment.
    /// </summary>
    public static int IndexOf(HeadlessServices world, string fragment)
    {
        IReadOnlyList<LogLine> lines = world.Log.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Text.Contains(fragment, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Counts matching lines, so a fragment repeated within one line counts once.
    /// </summary>
    public static int Count(HeadlessServices world, string fragment) =>
        world.Log.Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public static IReadOnlyList<string> EventNames(HeadlessServices world) => world.Analytics.Events.Select(e => e.Name).ToList();
}
