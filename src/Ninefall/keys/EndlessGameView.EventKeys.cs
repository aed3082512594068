/// <summary>
/// The event keys of the endless game screen: the model raises them, the screen listens. They are declared
/// apart from the screen so that the board, the modes and the player record see only the keys.
/// </summary>
public partial class EndlessGameView
{
    public enum EndlessEventKeys
    {
        /// <summary>A challenge started (argument: its goals).</summary>
        SetChallenge = 0,

        /// <summary>The challenge ended (no argument).</summary>
        EndChallenge = 1,

        /// <summary>The challenge's result that was applied, or none (argument: the result).</summary>
        ShowChallengeResult = 2,
    }
}
