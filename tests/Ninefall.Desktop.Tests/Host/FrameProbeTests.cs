/*
 * Tests which frames FrameProbe counts. Each test marks the probe as loaded, plays frames by
 * calling SetDraw and then Presented, and reads the figures back from FramesJson.
 */
using System;
using System.Text.Json;
using Ninefall.Desktop.Host;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

public sealed class FrameProbeTests
{
    [Fact]
    public void Draw_calls_are_given_for_the_last_frame_and_as_a_range_over_the_measured_frames_only()
    {
        var probe = new FrameProbe(DateTime.UtcNow, 0, frames: 6, warmup: 2);
        probe.MarkLoaded();
        // The frame count includes the warm-up, so 90 and 1 are dropped and 4, 7, 3, 5 are
        // measured: lowest 3, highest 7, last 5. A leaked warm-up frame would show as 1 or 90.
        long[] drawCalls = [90, 1, 4, 7, 3, 5];
        foreach (long calls in drawCalls)
        {
            probe.SetDraw(ticks: 10, drawCalls: calls, sprites: calls * 10);
            probe.Presented();
        }

        using JsonDocument json = JsonDocument.Parse(probe.FramesJson());
        JsonElement root = json.RootElement;
        Assert.Equal(5, root.GetProperty("draw_calls").GetInt64());
        Assert.Equal(50, root.GetProperty("sprites").GetInt64());
        Assert.Equal(3, root.GetProperty("draw_calls_min").GetInt64());
        Assert.Equal(7, root.GetProperty("draw_calls_max").GetInt64());
    }

    [Fact]
    public void Frames_before_the_screen_is_at_rest_are_not_counted_and_later_ones_all_are()
    {
        var probe = new FrameProbe(DateTime.UtcNow, 0, frames: 4, warmup: 1);
        probe.MarkLoaded();
        // Ready from the first frame (start-up is measured there), at rest from the fourth; a
        // frame that is not at rest after that still counts.
        bool[] atRest = [false, false, false, true, true, false, true];
        // 90, 80 and 70 come before rest and 9 is the one warm-up frame, which leaves 2, 4 and 3.
        // The highest, 4, belongs to the frame that is not at rest, so leaving that frame out
        // would give 3.
        long[] drawCalls = [90, 80, 70, 9, 2, 4, 3];
        for (int i = 0; i < atRest.Length && !probe.Done; i++)
        {
            // Set before Presented, so that the frame is judged by its own state.
            probe.AtRest = atRest[i];
            probe.SetDraw(ticks: 10, drawCalls: drawCalls[i], sprites: 1);
            probe.Presented();
        }

        Assert.True(probe.StartupMeasured);
        Assert.True(probe.Done);
        using JsonDocument json = JsonDocument.Parse(probe.FramesJson());
        Assert.Equal(2, json.RootElement.GetProperty("draw_calls_min").GetInt64());
        Assert.Equal(4, json.RootElement.GetProperty("draw_calls_max").GetInt64());
    }
}
