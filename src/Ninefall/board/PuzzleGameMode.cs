/// <summary>The two ways to play.</summary>
public enum PuzzleGameMode
{
    Level = 0,
    Unlimited = 1,
}
