/// <summary>Which layers a board clear takes away.</summary>
public enum ClearSlotType
{
    None = 0,
    All = 1,
    Normal = 2,
    NotNormal = 3,
    SecondBlock = 4,
}
