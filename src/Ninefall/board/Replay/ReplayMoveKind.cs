/// <summary>What a player did between two drops.</summary>
public enum ReplayMoveKind
{
    Slide = 0,
    Tool = 1,
    Revive = 2,
    NextLevel = 3,
}
