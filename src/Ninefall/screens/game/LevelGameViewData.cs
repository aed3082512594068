/*
 * Pushed onto the main stack to open the level screen.
 */
using UI;

public sealed record LevelGameViewData : ViewData<LevelGameView>, IGameScreenData
{
    public override bool Mask => false;

    /// <summary>
    /// Null when HomeView starts a level.
    /// </summary>
    public ReplayPlayback? Playback { get; init; }
}
