using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using Common;
using Platform.Display;

namespace Ninefall.Desktop.Host;

/// <summary>
/// A long run of the whole game in the window with the screen bot playing: once a minute it takes
/// the working set, the managed heap, and the counts of what could pile up unseen (display nodes,
/// timers, tweens, event listeners, queued main-thread work), and after the minutes asked for it ends the run and prints
/// everything as one JSON line. Growth is measured from minute <see cref="SettledMinute"/>, once
/// caches and the JIT have settled, to the last minute.
/// </summary>
internal sealed class SoakProbe
{
    /// <summary>The minute from which growth counts.</summary>
    public const int SettledMinute = 5;

    private readonly int _minutes;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly List<SoakSample> _samples = new();
    private long _frames;
    private long _allocFirst, _allocLast, _framesFirst, _framesLast;

    public SoakProbe(int minutes)
    {
        _minutes = minutes;
    }

    /// <summary>The bot that plays; set once the game is on the canvas.</summary>
    public ScreenBot? Bot { get; set; }

    public bool Done => _samples.Count >= _minutes;

    /// <summary>Called after each presented frame; takes a sample when a minute has passed.</summary>
    public void Presented(Node root)
    {
        _frames++;
        if (!Done && _clock.Elapsed.TotalMinutes >= _samples.Count + 1)
        {
            // What the main thread allocated between the first minute's sample and the last one,
            // read before each sample's own garbage: play's garbage once start-up is over.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            if (_samples.Count == 0)
            {
                (_allocFirst, _framesFirst) = (allocated, _frames);
            }
            (_allocLast, _framesLast) = (allocated, _frames);
            _samples.Add(Sample(root));
        }
    }

    private SoakSample Sample(Node root)
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        return new SoakSample(
            _samples.Count + 1,
            Mb(self.WorkingSet64),
            Mb(self.PeakWorkingSet64),
            Mb(GC.GetTotalMemory(false)),
            Mb(gc.HeapSizeBytes),
            Mb(gc.TotalCommittedBytes),
            CountNodes(root),
            // The per-frame hooks were timers once, and pile up as they would.
            TimerManager.Instance.Count + Platform.Services.Frame.StepCount(Platform.FramePhase.Timers),
            Platform.Services.Tweens.ActiveCount,
            EventCenter.TotalListeners,
            Platform.Services.MainThread.PendingCount);
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    private static int CountNodes(Node node)
    {
        int count = 1;
        foreach (Node child in node.Children)
        {
            count += CountNodes(child);
        }
        return count;
    }

    public string Json()
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"{{\"mode\":\"soak\",\"minutes\":{_samples.Count},\"frames\":{_frames},");
        json.Append(CultureInfo.InvariantCulture, $"\"peak_ws_mb\":{Max(s => s.PeakWorkingSetMb):F1},");
        json.Append(CultureInfo.InvariantCulture, $"\"ws_growth_mb\":{Growth(s => s.WorkingSetMb):F1},\"heap_after_gc_growth_mb\":{Growth(s => s.HeapAfterGcMb):F1},");
        json.Append(CultureInfo.InvariantCulture, $"\"listeners_growth\":{Growth(s => s.Listeners):F0},");
        json.Append(CultureInfo.InvariantCulture, $"\"nodes_growth\":{Growth(s => s.Nodes):F0},\"growth_from_minute\":{FromMinute()},");
        long measured = _framesLast - _framesFirst;
        json.Append(CultureInfo.InvariantCulture, $"\"alloc_bytes_per_frame_from_minute_1\":{(measured > 0 ? (double)(_allocLast - _allocFirst) / measured : 0):F1},");
        json.Append(CultureInfo.InvariantCulture, $"\"gen0_collections\":{GC.CollectionCount(0)},\"gen1_collections\":{GC.CollectionCount(1)},\"gen2_collections\":{GC.CollectionCount(2)},");
        AppendSeries(json, "ws_mb", s => s.WorkingSetMb);
        AppendSeries(json, "managed_mb", s => s.ManagedMb);
        AppendSeries(json, "heap_after_gc_mb", s => s.HeapAfterGcMb);
        AppendSeries(json, "gc_committed_mb", s => s.CommittedMb);
        AppendSeries(json, "listeners", s => s.Listeners);
        AppendSeries(json, "nodes", s => s.Nodes);
        AppendSeries(json, "timers", s => s.Timers);
        AppendSeries(json, "tweens", s => s.Tweens);
        AppendSeries(json, "queued", s => s.Queued);
        AppendCounts(json);
        return json.Append('}').ToString();
    }

    private double Max(Func<SoakSample, double> field) => _samples.Count == 0 ? 0 : _samples.Max(field);

    // From the settled minute (or the first, in a run too short to have one before its last) to the last.
    private double Growth(Func<SoakSample, double> field) =>
        _samples.Count == 0 ? 0 : field(_samples[^1]) - field(_samples[FromMinute() - 1]);

    private int FromMinute() => _samples.Count > SettledMinute ? SettledMinute : 1;

    private void AppendSeries(StringBuilder json, string name, Func<SoakSample, double> field) =>
        json.Append(CultureInfo.InvariantCulture, $"\"{name}\":[{string.Join(",", _samples.Select(s => field(s).ToString("0.#", CultureInfo.InvariantCulture)))}],");

    private void AppendCounts(StringBuilder json)
    {
        ScreenBotCounts c = Bot?.Counts ?? new ScreenBotCounts();
        json.Append(CultureInfo.InvariantCulture,
            $"\"clicks\":{c.Clicks},\"drops\":{c.Drops},\"drags\":{c.Drags},\"games_started\":{c.GamesStarted},\"revives\":{c.Revives}," +
            $"\"restarts\":{c.Restarts},\"home_trips\":{c.HomeTrips},\"popups_opened\":{c.PopupsOpened},\"ads_watched\":{c.AdvertisementsWatched}");
    }
}
