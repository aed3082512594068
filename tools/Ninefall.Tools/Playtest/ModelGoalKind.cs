namespace Ninefall.Tools.Playtest;

/// <summary>What a goal counts, as the bots judge it.</summary>
internal enum ModelGoalKind
{
    SingleColor,
    Horizontal,
    ColorHorizontal,
    Vertical,
    ColorVertical,
    StaticBlock,
    ShadowBlock,
    FiveBlock,
    ColorFiveBlock,
    StopRadiationBlock,
    CountRadiationBlock,
}
