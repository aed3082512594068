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
}
