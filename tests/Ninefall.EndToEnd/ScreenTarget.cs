using System;
using System.Numerics;

namespace Ninefall.EndToEnd;

/// <summary>
/// A thing on the canvas the player clicks or looks at: where its middle is, a point of it clear of
/// captions and icons, and the colour that point shows when the thing is on screen, undimmed (none
/// for a thing without a colour of its own, such as a see-through button).
/// </summary>
internal sealed record ScreenTarget(string Name, Vector2 Centre, Vector2 Probe, Rgb? Expected)
{
    public Rgb SeenIn(Screenshot shot) => SceneLayoutCheck.At(shot, Probe);

    public bool IsShownIn(Screenshot shot) =>
        SeenIn(shot).IsNear(Expected ?? throw new InvalidOperationException($"{Name} has no colour to look for"), SceneLayoutCheck.Tolerance);

    public string Describe(Screenshot shot) => $"{Name} at canvas {Probe} shows {SeenIn(shot)}, {Expected} when on screen";
}
