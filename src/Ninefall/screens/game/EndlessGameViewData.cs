/*
 * Carries an optional replay to the endless game screen.
 */
using UI;

public sealed record EndlessGameViewData : ViewData<EndlessGameView>, IGameScreenData
{
    public override bool Mask => true;

    /// <summary>
    /// When null, GameView.OpenPlayback returns early and the tools stay active.
    /// </summary>
    public ReplayPlayback? Playback { get; init; }
}
