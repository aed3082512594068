using System.Globalization;
using Platform;
using Platform.Display;
using UI;

/// <summary>
/// A game screen playing a replay: the drop figure and the tools make way for the playback's
/// controls, a cover keeps every press from the game, and the board plays what was recorded.
/// </summary>
public abstract partial class GameView
{
    private ReplayPlayback? _playback;
    private ReplayControls? _replayControls;
    private bool _reopening;

    /// <summary>The replay this screen plays; none for a game of the player's.</summary>
    public ReplayPlayback? Playback => _playback;

    internal ReplayControls? ReplayControls => _replayControls;

    /// <summary>Opens the replay a record carries on this screen, before its board builds.</summary>
    private void OpenPlayback(ViewData viewData)
    {
        if ((viewData as IGameScreenData)?.Playback is not { } playback)
        {
            return;
        }
        _playback = playback;
        _dropPlace.Active = false;
        Tools.Active = false;
        _replayControls = new ReplayControls(Node, playback, LeavePlayback);
        loadingMask.SetAsLastSibling();
        playback.Departed += TellDeparture;
        playback.Reopen += ReopenAt;
        playback.Jumped += EndCombo;
        Services.Frame.Add(FramePhase.Timers, playback);
        Arrange();
        _replayControls.Show();
        LayoutPass.Run(Node);
    }

    /// <summary>Back, Esc or the home button: the replay's screen closes, nothing asked, nothing kept.</summary>
    public void LeavePlayback()
    {
        if (_playback is null || IsDestroyed)
        {
            return;
        }
        puzzleGame.EndGame();
        CloseView();
    }

    private void TellDeparture(ReplayDeparture departure) =>
        ReplayScreens.Tell(string.Format(CultureInfo.InvariantCulture, GameManager.Language.ReplayDepartedTip, departure.Round + 1), null);

    // A seek back: a fresh screen replays from the start, this one goes without ending the playback.
    private void ReopenAt(ReplayPlayback next)
    {
        _reopening = true;
        LeavePlayback();
        ReplayScreens.Open(next);
    }

    private void ClosePlayback()
    {
        if (_playback is not { } playback)
        {
            return;
        }
        Services.Frame.Remove(FramePhase.Timers, playback);
        playback.Departed -= TellDeparture;
        playback.Reopen -= ReopenAt;
        playback.Jumped -= EndCombo;
        _replayControls?.Detach();
        if (!_reopening)
        {
            playback.End();
            playback.OnLeave?.Invoke();
        }
    }
}
