/// <summary>
/// The level game screen. For now only its event keys exist, so that level mode can already tell
/// it what happened; the screen itself is built with the other screens.
/// </summary>
public class LevelGameView : GameView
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
