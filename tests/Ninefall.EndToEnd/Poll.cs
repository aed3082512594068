using System;
using System.Diagnostics;
using System.Threading;

namespace Ninefall.EndToEnd;

/// <summary>Waiting for something the program does in its own time, with a deadline.</summary>
internal static class Poll
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(100);

    /// <summary>Asks until the answer is not null or the time is up; then returns the last answer.</summary>
    public static T? Until<T>(Func<T?> ask, TimeSpan timeout)
        where T : class
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            T? answer = ask();
            if (answer is not null || watch.Elapsed >= timeout)
            {
                return answer;
            }

            Thread.Sleep(Interval);
        }
    }

    public static bool Until(Func<bool> condition, TimeSpan timeout) =>
        Until(() => condition() ? string.Empty : null, timeout) is not null;
}
