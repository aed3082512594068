/*
 * Checks the analytics service by what it leaves in analytics/events.jsonl, one JSON object to a
 * line, and by what it reports to the log. Tests open the service on a temporary folder or a small
 * mounted disk, track events, then read the file back with a plain JSON reader or count the log
 * lines. The manual clock makes the recorded times exact. The failure tests rest on one rule: a
 * write that fails costs one log line, and later Track calls still return normally.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Ninefall.Desktop.Storage;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

public sealed class JsonLinesAnalyticsServiceTests : IDisposable
{
    private readonly TemporaryFolder _temporary = new();
    private readonly MemoryLogSink _log = new();
    /// <summary>
    /// The clock starts at 19:35:01.250 with an offset of one hour, so the expected records read
    /// 18:35:01.250Z: times are written in UTC with milliseconds.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 22, 19, 35, 1, 250, TimeSpan.FromHours(1)));

    public void Dispose() => _temporary.Dispose();

    private string EventsPath => _temporary.PathOf("analytics/events.jsonl");

    private JsonLinesAnalyticsService Open() => new(new DataFolder(_temporary.Path), _clock, _log);

    [Fact]
    public void Each_event_is_one_JSON_line_with_time_user_name_and_typed_properties()
    {
        // The block disposes the service before the file is read, so the assertions see what
        // remains once it has closed.
        using (JsonLinesAnalyticsService analytics = Open())
        {
            analytics.Initialise("client", "desktop", "0.1.0", mainlandRegion: true);
            analytics.Track("#app_focus", new Dictionary<string, object> { ["#app_focus_status"] = false });
            // The user applies from here on: the two records already written keep a null user, and
            // the third carries user-1.
            analytics.SetUser("user-1");
            _clock.AdvanceSeconds(2);
            analytics.Track("#cur_level", new Dictionary<string, object> { ["#level"] = 3, ["#user_id"] = "user-1", ["#ok"] = true });
            analytics.Track("#level_mode", new Dictionary<string, object>());
        }

        JsonElement[] records = File.ReadAllLines(EventsPath).Select(l => JsonDocument.Parse(l).RootElement).ToArray();

        // Three Track calls give four records because Initialise writes its own "init" event
        // first, holding its arguments as properties.
        Assert.Equal(["init", "#app_focus", "#cur_level", "#level_mode"], records.Select(r => r.GetProperty("name").GetString()));
        Assert.Equal(JsonValueKind.Null, records[0].GetProperty("user").ValueKind);
        Assert.Equal(JsonValueKind.Null, records[1].GetProperty("user").ValueKind);
        Assert.Equal("user-1", records[2].GetProperty("user").GetString());
        Assert.Equal("2026-12-22T18:35:01.250Z", records[1].GetProperty("time").GetString());
        Assert.Equal("2026-12-22T18:35:03.250Z", records[2].GetProperty("time").GetString());
        JsonElement init = records[0].GetProperty("properties");
        Assert.Equal(("client", "desktop", "0.1.0", true), (init.GetProperty("clientId").GetString(),
            init.GetProperty("channel").GetString(), init.GetProperty("appVersion").GetString(), init.GetProperty("mainlandRegion").GetBoolean()));
        Assert.Equal(JsonValueKind.False, records[1].GetProperty("properties").GetProperty("#app_focus_status").ValueKind);
        JsonElement level = records[2].GetProperty("properties");
        Assert.Equal(3, level.GetProperty("#level").GetInt32());
        Assert.Equal("user-1", level.GetProperty("#user_id").GetString());
        Assert.Equal(JsonValueKind.True, level.GetProperty("#ok").ValueKind);
        // An event without properties still carries an empty object, so a reader can count on
        // "properties" being there.
        Assert.Empty(records[3].GetProperty("properties").EnumerateObject());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_line_cut_short_by_a_crash_does_not_swallow_the_next_event()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(EventsPath)!);
        // The fragment has no line feed at its end, so an event simply appended would join it and
        // make both unreadable.
        File.WriteAllText(EventsPath, "{\"time\":\"2026-12-22T18:00:00.000Z\",\"na");

        using (JsonLinesAnalyticsService analytics = Open())
        {
            analytics.Track("#app_launch", new Dictionary<string, object> { ["#user_id"] = "u" });
        }

        string[] lines = File.ReadAllLines(EventsPath);
        // The fragment stays as a line of its own and the new event starts on the second, which
        // parses by itself.
        Assert.Equal(2, lines.Length);
        Assert.Equal("#app_launch", JsonDocument.Parse(lines[1]).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_never_thrown()
    {
        // A plain file takes the name the events folder needs, so the folder cannot be created;
        // unlike a permission bit, this stops root as well.
        File.WriteAllText(_temporary.PathOf("analytics"), "a file where the folder belongs");
        using JsonLinesAnalyticsService analytics = Open();

        analytics.Track("#endless_mode", new Dictionary<string, object>());
        analytics.Track("#level_mode", new Dictionary<string, object>());

        // Both events failed to be written, yet only the first failure reached the log.
        LogLine line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Analytics -> cannot write", line.Text, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void On_a_full_disk_the_file_is_given_up_for_the_run_with_one_log_line_and_tracking_goes_on()
    {
        using LoopMount? mount = LoopMount.TryCreate(_temporary.Path, megabytes: 2, out string whyNot);
        // Without Linux, root or the mount tools the test is reported as skipped with the reason;
        // past this line mount is not null.
        Skip.If(mount is null, whyNot);
        var folder = new DataFolder(Path.Combine(mount.MountPoint, "data"));
        // The folder is made while there is still room, so what meets the full disk is the events
        // file itself.
        Directory.CreateDirectory(folder.PathOf(JsonLinesAnalyticsService.FolderName));
        mount.FillUp();
        // Declared after the mount and therefore disposed before it, so the events file is closed
        // by the time the disk is unmounted.
        using var analytics = new JsonLinesAnalyticsService(folder, _clock, _log);

        analytics.Track("#endless_mode", new Dictionary<string, object>());
        analytics.Track("#level_mode", new Dictionary<string, object>());
        // With room again, a retry could succeed, so the missing "#home" below shows that the
        // service did not try.
        mount.FreeSpace();
        analytics.Track("#home", new Dictionary<string, object>());

        LogLine line = Assert.Single(_log.Lines);
        Assert.StartsWith("Analytics -> cannot write", line.Text, StringComparison.Ordinal);
        // Given up for the rest of the run: freed space brings no retry and no second note.
        Assert.DoesNotContain("#home", File.ReadAllText(analytics.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void New_ids_are_distinct_GUIDs()
    {
        using JsonLinesAnalyticsService analytics = Open();

        string first = analytics.NewUuid();

        Assert.True(Guid.TryParse(first, out _));
        Assert.NotEqual(first, analytics.NewUuid());
    }
}
