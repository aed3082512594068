/// <summary>
/// The event keys of the level game screen: the model raises them, the screen listens. They are declared
/// apart from the screen so that the board, the modes and the player record see only the keys.
/// </summary>
public partial class LevelGameView
{
    public enum LevelEventKeys
    {
        /// <summary>A level was set up; the screen reads the level in play (no argument).</summary>
        SetGoal = 0,

        /// <summary>The level was passed (argument: int, the score).</summary>
        OnLevelPass = 1,

        /// <summary>The level was lost (no argument).</summary>
        OnGameOver = 2,

        /// <summary>A tool's stock changed (no argument).</summary>
        RefreshTool = 3,
    }
}
