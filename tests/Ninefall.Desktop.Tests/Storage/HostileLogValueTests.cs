using System;
using System.IO;
using System.Linq;
using Common;
using Ninefall.Desktop.Storage;
using Ninefall.Desktop.Tests.Layout;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

/// <summary>
/// Stored values reach the debug log as they are (a user id, the saved board, the language); whatever
/// they hold, every line a log call writes to standard error and the file starts with the call's own
/// time and level, and no control character but a tab reaches the terminal.
/// </summary>
[Collection(HeadlessWorldCollection.Name)]
public sealed class HostileLogValueTests : IDisposable
{
    private const string Stamp = "2026-12-22T18:35:01.250Z";
    private const string Ordinary = "简体中文 \"quoted\" C:\\saves\\a.json -> 繁體 ✓ 😀 #F7D967";

    private readonly TemporaryFolder _temporary = new();
    private readonly StringWriter _console = new();
    private readonly FileLogSink _sink;

    public HostileLogValueTests()
    {
        GameWorld.UseHeadless(developmentBuild: true);
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 22, 19, 35, 1, 250, TimeSpan.FromHours(1)));
        _sink = new FileLogSink(new DataFolder(_temporary.Path), clock, _console);
        Services.Log = _sink;
    }

    public void Dispose()
    {
        Services.Log = NullLogSink.Instance;
        _sink.Dispose();
        _console.Dispose();
        _temporary.Dispose();
    }

    public static TheoryData<string, string, string[]> Values => new()
    {
        // A line break and a forged level word: the forged text lands on a line of this call's level.
        { "User", "USER_ID 1f2e\n2026-12-22T18:35:01.250Z ERROR Game -> forged", ["USER_ID 1f2e", "2026-12-22T18:35:01.250Z ERROR Game -> forged"] },
        { "Level Game", "board data: 0,8:2\r\nERROR Level Game -> forged", ["board data: 0,8:2\\u000D", "ERROR Level Game -> forged"] },
        // Escape sequences: a colour, a cleared screen, a window title ended by a bell.
        { "Game", "LANGUAGE \u001b[31mEnglish\u001b[2J\u001b]0;title\u0007", ["LANGUAGE \\u001B[31mEnglish\\u001B[2J\\u001B]0;title\\u0007"] },
        // The one-character CSI and next-line of the C1 range, DEL and NUL; a tab only indents.
        { "Game", "\u009b31m\u0085\u007f\0\tx", ["\\u009B31m\\u0085\\u007F\\u0000\tx"] },
        // Viewers break lines at the line and paragraph separators too.
        { "Game", "a\u2028b\u2029c", ["a\\u2028b\\u2029c"] },
        { "User", Ordinary, [Ordinary] },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_line_of_a_log_call_carries_its_own_level_and_no_control_characters(string tag, string value, string[] shown)
    {
        SLog.D(tag, value);
        SLog.E(tag, value);
        // The host's storage, renderer and audio write to the sink directly.
        Services.Log.Error($"{tag} -> {value}");

        string Lines(string level) =>
            $"{Stamp} {level} {tag} -> {shown[0]}\n" + string.Concat(shown[1..].Select(line => $"{Stamp} {level} {line}\n"));
        string expected = Lines("INFO ") + Lines("ERROR") + Lines("ERROR");
        Assert.Equal(expected, _console.ToString());
        Assert.Equal(expected, File.ReadAllText(_temporary.PathOf("logs/ninefall.log")));
        string[] lines = expected.Split('\n')[..^1];
        Assert.All(lines, line => Assert.DoesNotContain(line, c => (char.IsControl(c) && c != '\t') || c is '\u2028' or '\u2029'));
    }

    [Fact]
    public void An_event_with_properties_keeps_its_lines_each_stamped()
    {
        SLog.D("Remote Event", "上报事件 [#cur_level]\n{\n\t#level: 3\n}");

        Assert.Equal(
            $"{Stamp} INFO  Remote Event -> 上报事件 [#cur_level]\n{Stamp} INFO  {{\n{Stamp} INFO  \t#level: 3\n{Stamp} INFO  }}\n",
            _console.ToString());
    }
}
