/// <summary>
/// The endless game screen. For now only its event keys exist, so that endless mode and its
/// challenges can already tell it what happened; the screen itself is built with the other screens.
/// </summary>
public class EndlessGameView : GameView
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
