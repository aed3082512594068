using System;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Measures start-up and frames the way our baseline program does, so the two can be compared
/// field by field. A frame counts when its Present returns; the leading warm-up frames are left out.
/// Recording allocates nothing: every sample array is made up front.
/// </summary>
public sealed class FrameProbe
{
    private readonly DateTime _processStartUtc;
    private readonly double _mainMs;
    private readonly int _frames;
    private readonly int _warmup;
    private readonly double[] _updateMs, _drawMs, _cpuMs, _frameMs;
    private int _frame;
    private long _updateTicks, _drawTicks, _lastPresent;
    private long _allocStart, _allocEnd;
    private int _gen0Start, _gen0End;
    private double _startupMs = double.NaN, _firstFrameMs = double.NaN, _loadedMs = double.NaN;
    private double _firstDrawnMs = double.NaN;
    private double _startupJitMs = double.NaN;
    private long _startupJitMethods;
    private long _drawCalls, _sprites;
    private long _drawCallsMin = long.MaxValue, _drawCallsMax;
    private double _listedScreens, _drawnScreens, _blendedScreens;
    private double _listedScreensSum, _drawnScreensSum, _blendedScreensSum, _blendedScreensMax;

    public FrameProbe(DateTime processStartUtc, double mainMs, int frames, int warmup)
    {
        _processStartUtc = processStartUtc;
        _mainMs = mainMs;
        _frames = frames;
        _warmup = warmup;
        int measured = Math.Max(0, frames - warmup);
        _updateMs = new double[measured];
        _drawMs = new double[measured];
        _cpuMs = new double[measured];
        _frameMs = new double[measured];
    }

    public int FramesPresented => _frame;

    /// <summary>True once the frames asked for have been presented.</summary>
    public bool Done => _frame >= _frames;

    public double FirstFrameMs => _firstFrameMs;

    /// <summary>
    /// Whether the frame being drawn shows what start-up is measured to (the home screen under the
    /// launch cover); the host sets it before each draw. Start-up counts to the first such frame.
    /// </summary>
    public bool SceneReady { get; set; } = true;

    /// <summary>
    /// Whether the screen is at rest, so that frames may be counted: the home screen waits for the
    /// launch cover (and a returning player's splash advertisement) to be gone. Frames count from
    /// the first frame at rest on, and go on counting whatever happens after it.
    /// </summary>
    public bool AtRest { get; set; } = true;

    /// <summary>True once the first frame of the ready scene has been presented.</summary>
    public bool StartupMeasured => !double.IsNaN(_firstFrameMs);

    public void MarkLoaded() => _loadedMs = SinceStartMs();

    public void AddUpdate(long ticks) => _updateTicks += ticks;

    /// <summary>The drawn and blended area of the frame being drawn, in screens.</summary>
    public void SetOverdraw(double listedScreens, double drawnScreens, double blendedScreens)
    {
        _listedScreens = listedScreens;
        _drawnScreens = drawnScreens;
        _blendedScreens = blendedScreens;
    }

    public void SetDraw(long ticks, long drawCalls, long sprites)
    {
        _drawTicks = ticks;
        _drawCalls = drawCalls;
        _sprites = sprites;
        if (double.IsNaN(_firstDrawnMs))
        {
            _firstDrawnMs = SinceStartMs();
        }
        if (double.IsNaN(_startupMs) && SceneReady)
        {
            _startupMs = SinceStartMs();
            _startupJitMs = JitInfo.GetCompilationTime().TotalMilliseconds;
            _startupJitMethods = JitInfo.GetCompiledMethodCount();
        }
    }

    /// <summary>
    /// Called right after Present returned. Frames count from the first one of the ready scene on,
    /// so that the warm-up and the measured frames show the screen asked for, never its loading.
    /// </summary>
    public void Presented()
    {
        long now = Stopwatch.GetTimestamp();
        if (double.IsNaN(_startupMs))
        {
            _lastPresent = now;
            _updateTicks = 0;
            return;
        }
        if (double.IsNaN(_firstFrameMs))
        {
            _firstFrameMs = SinceStartMs();
        }
        if (_frame == 0 && !AtRest)
        {
            _lastPresent = now;
            _updateTicks = 0;
            return;
        }
        int m = _frame - _warmup;
        if (m == -1)
        {
            _allocStart = GC.GetAllocatedBytesForCurrentThread();
            _gen0Start = GC.CollectionCount(0);
        }
        else if (m >= 0 && m < _frameMs.Length)
        {
            _updateMs[m] = Ms(_updateTicks);
            _drawMs[m] = Ms(_drawTicks);
            _cpuMs[m] = Ms(_updateTicks + _drawTicks);
            _frameMs[m] = Ms(now - _lastPresent);
            _drawCallsMin = Math.Min(_drawCallsMin, _drawCalls);
            _drawCallsMax = Math.Max(_drawCallsMax, _drawCalls);
            _listedScreensSum += _listedScreens;
            _drawnScreensSum += _drawnScreens;
            _blendedScreensSum += _blendedScreens;
            _blendedScreensMax = Math.Max(_blendedScreensMax, _blendedScreens);
        }
        _lastPresent = now;
        _updateTicks = 0;
        _frame++;
        if (_frame == _frames)
        {
            _allocEnd = GC.GetAllocatedBytesForCurrentThread();
            _gen0End = GC.CollectionCount(0);
        }
    }

    public string StartupJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"mode\":\"startup\",\"startup_ms\":{_startupMs:F1},\"first_frame_ms\":{_firstFrameMs:F1}," +
        $"\"first_drawn_ms\":{_firstDrawnMs:F1}," +
        $"\"main_ms\":{_mainMs:F1},\"loaded_ms\":{_loadedMs:F1}," +
        $"\"startup_jit_ms\":{_startupJitMs:F1},\"startup_jit_methods\":{_startupJitMethods}," +
        $"\"rss_mb\":{PeakMb():F1}}}");

    public string FramesJson()
    {
        int n = Math.Max(1, _frameMs.Length);
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"mode\":\"game\",\"frames\":{_frames},\"warmup_frames\":{_warmup}," +
            $"\"startup_ms\":{_startupMs:F1},\"first_frame_ms\":{_firstFrameMs:F1}," +
            $"\"main_ms\":{_mainMs:F1},\"loaded_ms\":{_loadedMs:F1}," +
            $"\"startup_jit_ms\":{_startupJitMs:F1},\"startup_jit_methods\":{_startupJitMethods}," +
            $"\"update_ms_avg\":{Average(_updateMs):F4},\"draw_ms_avg\":{Average(_drawMs):F4}," +
            $"\"update_ms_p50\":{Percentile(_updateMs, 50):F4},\"update_ms_p99\":{Percentile(_updateMs, 99):F4}," +
            $"\"draw_ms_p50\":{Percentile(_drawMs, 50):F4},\"draw_ms_p99\":{Percentile(_drawMs, 99):F4}," +
            $"\"cpu_frame_ms_p50\":{Percentile(_cpuMs, 50):F4},\"cpu_frame_ms_p99\":{Percentile(_cpuMs, 99):F4}," +
            $"\"frame_ms_p50\":{Percentile(_frameMs, 50):F4},\"frame_ms_p99\":{Percentile(_frameMs, 99):F4}," +
            $"\"draw_calls\":{_drawCalls},\"sprites\":{_sprites}," +
            $"\"draw_calls_min\":{(_drawCallsMin == long.MaxValue ? 0 : _drawCallsMin)},\"draw_calls_max\":{_drawCallsMax}," +
            $"\"listed_screens\":{_listedScreensSum / n:F2},\"drawn_screens\":{_drawnScreensSum / n:F2},\"blended_screens\":{_blendedScreensSum / n:F2},\"blended_screens_max\":{_blendedScreensMax:F2}," +
            $"\"alloc_bytes_per_frame\":{(double)(_allocEnd - _allocStart) / n:F1},\"gen0_collections\":{_gen0End - _gen0Start}," +
            $"\"rss_mb\":{PeakMb():F1}}}");
    }

    private double SinceStartMs() => (DateTime.UtcNow - _processStartUtc).TotalMilliseconds;

    private static double PeakMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Average(double[] xs)
    {
        if (xs.Length == 0)
        {
            return 0;
        }
        double sum = 0;
        foreach (double x in xs)
        {
            sum += x;
        }
        return sum / xs.Length;
    }

    /// <summary>Percentile with linear interpolation between the closest ranks.</summary>
    public static double Percentile(double[] xs, double p)
    {
        if (xs.Length == 0)
        {
            return 0;
        }
        var sorted = (double[])xs.Clone();
        Array.Sort(sorted);
        double rank = p / 100.0 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank);
        int hi = Math.Min(lo + 1, sorted.Length - 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }
}
