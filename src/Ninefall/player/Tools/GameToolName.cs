/// <summary>The kinds of in-game tool the player can hold.</summary>
public enum GameToolName
{
    RefreshBlock = 0,
    ChangeBlockLocation = 1,
}
