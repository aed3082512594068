/*
 * Checks how a SliderNode turns pointer positions and values set from code into its Value, and
 * when it raises ValueChanged. Each test takes a slider from Make, whose list records the notified
 * values in order, so a superfluous notification fails the test as well.
 */
using System.Collections.Generic;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Input;

public sealed class SliderTests
{
    // The track covers x 300..700.
    private static (InputFixture Fixture, SliderNode Slider, List<float> Changes) Make()
    {
        var f = new InputFixture();
        SliderNode slider = f.Add(new SliderNode(), 500f, 500f, 400f, 40f);
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        return (f, slider, changes);
    }

    [Theory]
    [InlineData(400f, 0.25f)]
    [InlineData(300f, 0f)]
    [InlineData(700f, 1f)]
    public void Pressing_the_track_puts_the_value_under_the_pointer(float x, float expected)
    {
        (InputFixture f, SliderNode slider, List<float> changes) = Make();
        // Starting at 0.5 makes each row a real change; from the initial 0, a press at x 300 would
        // notify nothing.
        slider.SetValueWithoutNotify(0.5f);

        f.Press(x, 505f);

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(new[] { expected }, changes);
    }

    [Fact]
    public void Dragging_moves_the_value_and_stops_at_the_ends_of_the_range()
    {
        (InputFixture f, SliderNode slider, List<float> changes) = Make();
        slider.MinValue = 10f;
        slider.MaxValue = 20f;

        f.Press(500f, 500f);
        f.Move(600f, 500f);
        f.Move(900f, 500f);
        f.Release(900f, 500f);

        // The press is halfway along the track, so 10 + 0.5 * 10 = 15; x 600 is three quarters,
        // 17.5; x 900 is past the end and stops at 20. The release changes nothing and so adds no
        // entry.
        Assert.Equal(new[] { 15f, 17.5f, 20f }, changes);
        Assert.Equal(700f - 500f, slider.Handle.Position.X);
        Assert.Equal(400f, slider.Fill.Size.X);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        (InputFixture f, SliderNode slider, List<float> changes) = Make();
        slider.Interactable = false;

        f.Press(650f, 500f);
        f.Move(690f, 500f);

        Assert.Equal(0f, slider.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void Setting_the_value_from_code_clamps_and_tells_only_when_it_changes()
    {
        (_, SliderNode slider, List<float> changes) = Make();

        // 2 is clamped to 1 and reported; setting 1 again is no change and stays silent.
        slider.Value = 2f;
        slider.Value = 1f;
        slider.NormalizedValue = 0.5f;
        slider.SetValueWithoutNotify(0.1f);

        Assert.Equal(new[] { 1f, 0.5f }, changes);
        Assert.Equal(0.1f, slider.Value);
    }
}
