using System;
using System.Diagnostics;
using System.Globalization;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Measures what the game costs while nothing on screen moves: once the screen is at rest and
/// has had <see cref="Settle"/> to finish what it started, it counts the process's CPU time, the
/// frames updated and the frames presented over the seconds asked for.
/// </summary>
public sealed class RestProbe
{
    /// <summary>Time given to the screen's own openings (a popup's zoom, a toast) before counting.</summary>
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    private readonly double _seconds;
    private long _restSince = -1;
    private long _start = -1;
    private TimeSpan _cpuStart;
    private double _wall, _cpu;
    private long _updates, _presents;

    public RestProbe(int seconds)
    {
        _seconds = seconds;
    }

    public bool Done { get; private set; }

    /// <summary>Called after each update with whether the screen is at rest.</summary>
    public void Updated(bool atRest)
    {
        long now = Stopwatch.GetTimestamp();
        if (_start < 0)
        {
            if (!atRest)
            {
                _restSince = -1;
                return;
            }
            if (_restSince < 0)
            {
                _restSince = now;
            }
            if (Stopwatch.GetElapsedTime(_restSince, now) < Settle)
            {
                return;
            }
            _start = now;
            _cpuStart = Cpu();
            return;
        }
        _updates++;
        double wall = Stopwatch.GetElapsedTime(_start, now).TotalSeconds;
        if (wall >= _seconds && !Done)
        {
            _wall = wall;
            _cpu = (Cpu() - _cpuStart).TotalSeconds;
            Done = true;
        }
    }

    public void Presented()
    {
        if (_start >= 0 && !Done)
        {
            _presents++;
        }
    }

    public string Json() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"mode\":\"rest\",\"wall_s\":{_wall:F2},\"cpu_s\":{_cpu:F3},\"cpu_per_wall\":{(_wall > 0 ? _cpu / _wall : 0):F4}," +
        $"\"updates\":{_updates},\"presents\":{_presents},\"updates_per_s\":{(_wall > 0 ? _updates / _wall : 0):F1},\"presents_per_s\":{(_wall > 0 ? _presents / _wall : 0):F1}}}");

    private static TimeSpan Cpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
