/*
 * Checks that FileLogSink writes each line to both the console and logs/ninefall.log, keeps the
 * file under a size cap, and goes on quietly when either cannot be written. A fixed clock and a
 * StringWriter as console make the output exact enough to compare as text.
 */
using System;
using System.IO;
using System.Linq;
using Ninefall.Desktop.Storage;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TemporaryFolder _temporary = new();
    /// <summary>
    /// 19:35:01.250 at +01:00 is 18:35:01.250 in UTC, the time expected in the lines below.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 22, 19, 35, 1, 250, TimeSpan.FromHours(1)));
    private readonly StringWriter _console = new();

    public void Dispose()
    {
        _console.Dispose();
        _temporary.Dispose();
    }

    private DataFolder Folder => new(_temporary.Path);

    [Fact]
    public void Each_line_goes_to_the_console_and_is_appended_to_the_file_with_a_UTC_time_and_level()
    {
        using (var sink = new FileLogSink(Folder, _clock, _console))
        {
            sink.Info("Game -> started");
        }

        // A second sink on the same file must add to it, not empty it. It also needs the console,
        // so the first sink must not have closed that.
        using (var sink = new FileLogSink(Folder, _clock, _console))
        {
            sink.Error("User -> 简体中文");
        }

        // INFO is padded to the width of ERROR, which keeps the messages in line.
        string expected = "2026-12-22T18:35:01.250Z INFO  Game -> started\n2026-12-22T18:35:01.250Z ERROR User -> 简体中文\n";
        Assert.Equal(expected, _console.ToString());
        Assert.Equal(expected, File.ReadAllText(_temporary.PathOf("logs/ninefall.log")));
    }

    [Fact]
    public void Past_the_cap_the_file_starts_anew_keeping_one_old_file()
    {
        // A line here takes 47 bytes: 31 for time and level, 15 for the message and 1 for the line
        // end. Four lines make 188 and a fifth would make 235, so the 20 lines need several new
        // files.
        const int Cap = 200;
        string[] written = Enumerable.Range(0, 20).Select(i => $"Game -> line {i:00}").ToArray();
        using (var sink = new FileLogSink(Folder, _clock, _console, maxBytes: Cap))
        {
            foreach (string line in written)
            {
                sink.Info(line);
            }
        }

        string current = _temporary.PathOf("logs/ninefall.log");
        string previous = _temporary.PathOf("logs/ninefall.1.log");
        Assert.All(new[] { current, previous }, path => Assert.InRange(new FileInfo(path).Length, 1, Cap));
        string[] kept = File.ReadAllLines(previous).Concat(File.ReadAllLines(current)).Select(l => l.Replace("2026-12-22T18:35:01.250Z INFO  ", "", StringComparison.Ordinal)).ToArray();
        // Old file and current file together must hold the newest lines, in order and without a
        // gap where one file ends and the next begins.
        Assert.Equal(written[^kept.Length..], kept);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_costs_one_note_and_never_an_exception()
    {
        // A plain file named "logs" keeps the log folder from being created.
        File.WriteAllText(_temporary.PathOf("logs"), "a file where the folder belongs");
        using var sink = new FileLogSink(Folder, _clock, _console);

        sink.Info("Game -> one");
        sink.Error("Game -> two");

        string[] console = _console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first line, one note about the file, and the second line: the second failure adds no
        // note.
        Assert.Equal(3, console.Length);
        Assert.Contains("cannot be written", console[1], StringComparison.Ordinal);
        Assert.EndsWith("Game -> two", console[2], StringComparison.Ordinal);

        // Writing to a disposed StringWriter throws, so this passes only if the sink keeps that
        // exception to itself.
        _console.Dispose();
        sink.Info("Game -> console closed too");
    }
}
