/// <summary>
/// The event keys of the game screen: the model raises them, the screen listens. They are declared
/// apart from the screen so that the board, the modes and the player record see only the keys.
/// </summary>
public partial class GameView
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
