/// <summary>What a cell's token in the board notation puts into the cell's main layer.</summary>
public enum CellKind
{
    Empty,
    Normal,
    Any,
    Gift,
    Radiation,
    RemoveStatic,
    UnRemoveStatic,
}
