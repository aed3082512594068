/// <summary>The kind of a removal group.</summary>
public enum RemoveType
{
    Horizontal = 0,
    Vertical = 1,
    Special = 2,
}
