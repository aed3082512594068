/// <summary>
/// The game screen. For now only its event keys exist, so that the board can already tell it what
/// changed; the screen itself is built with the other screens.
/// </summary>
public class GameView
{
    public enum EventKeys
    {
        /// <summary>Whether the drop control may be used (argument: bool).</summary>
        ModifyStartBtnStatus = 0,

        /// <summary>A group of a removal pass was found (no argument).</summary>
        CheckCombo = 1,

        /// <summary>The score or the board changed (no argument).</summary>
        RefreshView = 2,

        /// <summary>A goal's count changed (no argument).</summary>
        RefreshGoal = 3,

        /// <summary>The rounds left changed (argument: int).</summary>
        RefreshRoundCount = 4,
    }
}
