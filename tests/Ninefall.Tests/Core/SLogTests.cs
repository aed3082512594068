/*
 * Pins SLog, the tagged log front: D writes at Info level, E at Error level, both as tag, arrow
 * and message. Lines appear only in development builds. Logging must never break its caller, so
 * the later tests feed it messages without text and a sink that throws.
 */
using System;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class SLogTests
{
    [Fact]
    public void Development_builds_write_tag_and_message_at_their_level()
    {
        HeadlessServices world = GameWorld.UseHeadless(developmentBuild: true);

        SLog.D("Game", "距离上次退出游戏12s");
        SLog.E("Level Goal", 3.5f);

        // The whole list is compared, so an extra line or a changed order fails as well as a wrong
        // text.
        Assert.Equal(
            [new LogLine(LogLevel.Info, "Game -> 距离上次退出游戏12s"), new LogLine(LogLevel.Error, "Level Goal -> 3.5")],
            world.Log.Lines);
    }

    [Fact]
    public void Release_builds_write_nothing_at_all()
    {
        HeadlessServices world = GameWorld.UseHeadless(developmentBuild: false);

        SLog.D("Game", "hello");
        SLog.E("Game", "failed");

        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void A_message_that_is_null_or_cannot_be_written_still_gives_a_line_and_never_throws()
    {
        HeadlessServices world = GameWorld.UseHeadless();

        SLog.D("Block", null);
        SLog.D("Block", new Unprintable());

        // A null message keeps the tag and the arrow with its trailing space, and nothing after
        // it.
        Assert.Equal("Block -> ", world.Log.Lines[0].Text);
        // Only the opening bracket of the substitute text is fixed here; its wording may change
        // freely.
        Assert.StartsWith("Block -> <", world.Log.Lines[1].Text);
    }

    [Fact]
    public void A_failing_log_sink_does_not_reach_the_caller()
    {
        GameWorld.UseHeadless();
        // Replaces the sink after UseHeadless, because building the world installs its own sink.
        Services.Log = new ThrowingSink();

        Exception? failure = Record.Exception(() =>
        {
            SLog.D("Game", "x");
            SLog.E("Game", "y");
        });

        Assert.Null(failure);
    }

    private sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Info(string line) => throw new InvalidOperationException(line);

        public void Error(string line) => throw new InvalidOperationException(line);
    }
}
