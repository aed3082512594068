/// <summary>What both game screens' records carry: the replay to play again, none for a game of the player's.</summary>
public interface IGameScreenData
{
    ReplayPlayback? Playback { get; }
}
