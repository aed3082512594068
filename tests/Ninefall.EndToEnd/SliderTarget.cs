using System.Numerics;

namespace Ninefall.EndToEnd;

/// <summary>
/// A slider on the canvas: the points of its track for the values 0 and 1, where the pointer takes
/// it and its round handle shows, and the colour of the handle's middle.
/// </summary>
internal sealed record SliderTarget(string Name, Vector2 Start, Vector2 End, Rgb HandleColour)
{
    public Vector2 At(float value) => Vector2.Lerp(Start, End, value);

    /// <summary>The handle as it shows when the slider holds the value.</summary>
    public ScreenTarget Handle(float value) => new($"{Name} handle at {value:0.##}", At(value), At(value), HandleColour);
}
