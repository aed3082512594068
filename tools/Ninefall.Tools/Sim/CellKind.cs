namespace Ninefall.Tools.Sim;

/// <summary>What a scenario token puts into a cell's main layer.</summary>
internal enum CellKind
{
    Empty,
    Normal,
    Any,
    Gift,
    Radiation,
    RemoveStatic,
    UnRemoveStatic,
}
