using System;
using System.Collections.Generic;
using System.Globalization;
using Platform.Tweens;
using Xunit;

namespace Ninefall.Platform.Tests.Tweens;

/// <summary>
/// A list of frame times for driving a scheduler, with each frame's exact length kept beside it
/// (in units of 1/36000 s, exact for 30, 60 and 144 fps and for whole milliseconds) so that a
/// test can say independently in which frame a moment is reached.
/// </summary>
internal sealed class FrameSchedule
{
    public const long UnitsPerSecond = 36_000;

    private readonly List<float> _deltas = new();
    private readonly List<long> _ends = new();

    private FrameSchedule(string name)
    {
        Name = name;
    }

    public static TheoryData<string> Names => new() { "30 fps", "60 fps", "144 fps", "irregular" };

    public string Name { get; }

    public int Count => _deltas.Count;

    public float Delta(int frame) => _deltas[frame - 1];

    /// <summary>Exact time at the end of a frame (frames count from 1; frame 0 is the start).</summary>
    public long EndUnits(int frame) => frame == 0 ? 0 : _ends[frame - 1];

    /// <summary>The first frame whose end reaches the given exact time.</summary>
    public int FrameReaching(long units)
    {
        for (int i = 0; i < _ends.Count; i++)
        {
            if (_ends[i] >= units)
            {
                return i + 1;
            }
        }
        throw new InvalidOperationException($"{Name} never reaches {units} units");
    }

    public static long Units(decimal seconds) => (long)(seconds * UnitsPerSecond);

    /// <summary>True when a scheduler time in ticks is exactly the given time in units.</summary>
    public static bool IsSameTime(long ticks, long units) =>
        ticks * UnitsPerSecond == units * TweenScheduler.TicksPerSecond;

    /// <summary>
    /// Fixed rates, or a seeded run of frames of 1 to 100 ms with one frame of a whole second
    /// (the 16th, from 0.54 s to 1.54 s); each covers at least five seconds.
    /// </summary>
    public static FrameSchedule Named(string name)
    {
        var schedule = new FrameSchedule(name);
        if (name == "irregular")
        {
            var random = new Random(20261222);
            while (schedule.EndUnits(schedule.Count) < 5 * UnitsPerSecond)
            {
                int ms = schedule.Count == 15 ? 1000 : random.Next(1, 101);
                schedule.Add(ms / 1000f, ms * UnitsPerSecond / 1000);
            }
            return schedule;
        }
        int fps = int.Parse(name.Split(' ')[0], CultureInfo.InvariantCulture);
        for (int i = 0; i < fps * 5; i++)
        {
            schedule.Add(1f / fps, UnitsPerSecond / fps);
        }
        return schedule;
    }

    private void Add(float delta, long units)
    {
        _ends.Add(EndUnits(Count) + units);
        _deltas.Add(delta);
    }

    public override string ToString() => Name;
}
