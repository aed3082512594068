namespace Ninefall.Tools.Playtest;

/// <summary>
/// One removal group of a modelled round, with what the goals look at: its kind, its colour (the
/// first cell's main block), its size, and the special blocks it takes.
/// </summary>
internal readonly record struct ModelGroup(
    RemoveType Type,
    int Color,
    int Size,
    bool IsShadowGroup,
    bool IsStaticGroup,
    int Radiation);
