using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The line on standard error that a long playtest keeps up to date while someone watches: levels
/// done, runs (and campaigns) done, rounds a second and the time left. It is rewritten in place at
/// most every <see cref="Interval"/> and wiped at the end; when standard error is no terminal
/// nothing is written at all.
/// </summary>
internal sealed class PlaytestProgress
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);

    private readonly TextWriter? _stderr;
    private readonly Func<TimeSpan> _clock;
    private readonly int[] _runsLeft;
    private readonly int _runs;
    private readonly int _campaigns;
    private readonly int _levelsPerCampaign;
    private int _levelsDone;
    private int _runsDone;
    private int _campaignsDone;
    private long _rounds;
    private TimeSpan? _shown;
    private int _width;

    /// <param name="stderr">Where the line goes; null writes nothing.</param>
    /// <param name="runsPerLevel">The plays of each chosen level, in order.</param>
    /// <param name="clock">Time since the start; a stopwatch when null.</param>
    public PlaytestProgress(TextWriter? stderr, int[] runsPerLevel, int campaigns, int levelsPerCampaign, Func<TimeSpan>? clock = null)
    {
        ArgumentNullException.ThrowIfNull(runsPerLevel);
        _stderr = stderr;
        _runsLeft = (int[])runsPerLevel.Clone();
        _runs = Sum(runsPerLevel);
        _campaigns = campaigns;
        _levelsPerCampaign = levelsPerCampaign;
        if (clock is null)
        {
            var watch = Stopwatch.StartNew();
            clock = () => watch.Elapsed;
        }
        _clock = clock;
    }

    /// <summary>A job is done; <paramref name="levelSlot"/> is its level's place among the chosen levels.</summary>
    public void Done(PlayJob job, int levelSlot, int rounds)
    {
        _rounds += rounds;
        if (job.IsCampaign)
        {
            _campaignsDone++;
        }
        else
        {
            _runsDone += job.Count;
            _runsLeft[levelSlot] -= job.Count;
            _levelsDone += _runsLeft[levelSlot] == 0 ? 1 : 0;
        }
        TimeSpan now = _clock();
        if (_shown is not { } shown || now - shown >= Interval)
        {
            _shown = now;
            Show(Line(now));
        }
    }

    /// <summary>Wipes the line, leaving standard error as it was.</summary>
    public void Finish()
    {
        if (_width > 0)
        {
            Show("");
        }
    }

    public string Line(TimeSpan elapsed)
    {
        double seconds = Math.Max(elapsed.TotalSeconds, 1e-3);
        // Work counted in level plays: a campaign plays each level at least once.
        double total = _runs + (double)_campaigns * _levelsPerCampaign;
        double done = _runsDone + (double)_campaignsDone * _levelsPerCampaign;
        string left = done <= 0 ? "?" : Duration(seconds * (total - done) / done);
        string campaigns = _campaigns > 0 ? string.Create(CultureInfo.InvariantCulture, $", {_campaignsDone}/{_campaigns} campaigns") : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"{_levelsDone}/{_runsLeft.Length} levels, {_runsDone}/{_runs} runs{campaigns}, {_rounds / seconds:N0} rounds/s, {left} left");
    }

    private void Show(string line)
    {
        if (_stderr is null)
        {
            return;
        }
        // Spaces over what is left of a longer line before, then back to the line's start.
        _stderr.Write("\r" + line.PadRight(_width) + "\r");
        _stderr.Flush();
        _width = line.Length;
    }

    private static string Duration(double seconds) => seconds < 60
        ? string.Create(CultureInfo.InvariantCulture, $"{Math.Ceiling(seconds)} s")
        : string.Create(CultureInfo.InvariantCulture, $"{Math.Floor(seconds / 60)} min {Math.Ceiling(seconds % 60)} s");

    private static int Sum(int[] values)
    {
        int sum = 0;
        foreach (int value in values)
        {
            sum += value;
        }
        return sum;
    }
}
