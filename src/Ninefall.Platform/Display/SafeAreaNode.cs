using System;
using System.Numerics;

namespace Platform.Display;

/// <summary>
/// The part of the canvas the device leaves clear: its parent's rectangle less the notch at the
/// top (and <see cref="Margins"/>). Put it under a node that covers the canvas and anchor a
/// screen's bars to it. The notch is read at every layout pass, so a change shows at the next.
/// Its own <see cref="Node.Anchors"/> are not used.
/// </summary>
public sealed class SafeAreaNode : Node
{
    public SafeAreaNode(string name = "SafeArea")
        : base(name)
    {
        Pivot = Vector2.Zero;
    }

    /// <summary>Room kept clear on top of what the device takes.</summary>
    public Insets Margins { get; set; }

    /// <summary>What the device takes from the canvas's edges: the notch's height at the top.</summary>
    public static Insets DeviceInsets => new(0f, MathF.Max(0f, Services.Build.NotchHeight), 0f, 0f);

    protected internal override Anchors? PlacementAnchors => Display.Anchors.Fill with { Insets = DeviceInsets + Margins };
}
