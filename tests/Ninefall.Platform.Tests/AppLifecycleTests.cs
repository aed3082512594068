/*
 * Checks how AppLifecycle passes application events on: quitting reaches its handler a single
 * time, while focus and pause changes go through at each raise. The handlers only count or log,
 * and the asserts read what they collected.
 */
using System.Collections.Generic;
using Platform;
using Xunit;

namespace Ninefall.Platform.Tests;

public sealed class AppLifecycleTests
{
    [Fact]
    public void Quit_runs_its_handlers_once_however_often_it_is_raised()
    {
        var lifecycle = new AppLifecycle();
        int quits = 0;
        lifecycle.Quitting += () =>
        {
            quits++;
            // A handler that ends the application itself must not start the quit over.
            lifecycle.RaiseQuit();
        };

        // The first raise covers the nested call in the handler, which would recurse without end
        // if it ran the handlers again; the second covers a raise after quitting has finished.
        lifecycle.RaiseQuit();
        lifecycle.RaiseQuit();

        Assert.Equal(1, quits);
        Assert.True(lifecycle.HasQuit);
    }

    [Fact]
    public void Focus_and_pause_changes_reach_their_handlers_every_time_with_the_state()
    {
        var lifecycle = new AppLifecycle();
        var seen = new List<string>();
        lifecycle.FocusChanged += hasFocus => seen.Add($"focus {hasFocus}");
        lifecycle.PauseChanged += paused => seen.Add($"pause {paused}");

        lifecycle.RaiseFocus(false);
        lifecycle.RaisePause(true);
        lifecycle.RaisePause(false);
        lifecycle.RaiseFocus(true);

        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], seen);
    }
}
