namespace Ninefall.Desktop.Rendering;

/// <summary>
/// How much of the screen a frame painted, in screens (rotated quads by their upright bounds):
/// everything its list holds, what was drawn, and what was drawn with blending; and how many
/// items lay wholly under opaque ones and were left out.
/// </summary>
public readonly record struct OverdrawFigures(double ListedScreens, double DrawnScreens, double BlendedScreens, int Hidden);
