using SkiaSharp;

namespace Ninefall.Art;

/// <summary>
/// One board tile as the game stacks it: the cell, then (when there is a block) its face in the
/// block's tint, the gloss over the face, and the kind's overlay on top.
/// </summary>
internal sealed record BoardSample(string Label, string? Face, SKColor FaceTint, string? Overlay, SKColor OverlayTint, bool Held = false);
