using System;
using System.Collections.Generic;
using System.Runtime;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Storage;
using Platform;

namespace Ninefall.Desktop.Tests.Storage;

/// <summary>
/// Runs in a child process, since the runtime takes one folder for its start-up record per process:
/// does to a data folder what the host's start does (the gate, the runtime's record, the log, the
/// preferences, a few events), then prints "refused MESSAGE" or "started" after every log line.
/// </summary>
internal static class StorageStartProbe
{
    public const string Argument = "--storage-start-probe";

    public static int Run(string dataDir)
    {
        if (!DataFolderGate.TryOpen(dataDir, _ => null, out DataFolder? folder, out SingleInstanceLock? held, out StartRefusal? refusal))
        {
            Console.WriteLine("refused " + refusal.Message);
            return 0;
        }

        using (held)
        {
            JitProfile.Start(folder);
            var clock = new ManualClock(new DateTimeOffset(2026, 12, 22, 19, 35, 1, TimeSpan.Zero));
            using var log = new FileLogSink(folder, clock, Console.Out);
            var preferences = new FilePreferenceStore(folder, log, clock);
            preferences.SetInt("BEST_SCORE", 120);
            using (var analytics = new JsonLinesAnalyticsService(folder, clock, log))
            {
                analytics.Initialise("client", "desktop", "1.0.0", mainlandRegion: false);
                analytics.Track("#cur_level", new Dictionary<string, object> { ["#level"] = 3 });
            }

            log.Info("Game -> exited cleanly");
            // Stopping the runtime's recording writes it now, while the lock is still held.
            ProfileOptimization.StartProfile(null);
        }

        Console.WriteLine("started");
        return 0;
    }
}
