using Platform;
using Platform.Input;

namespace UI;

/// <summary>
/// What desktop players expect of the keyboard, read once a frame after the input step: Esc presses
/// the top popup's cancel (or asks the home question on a game screen; nothing on the home screen),
/// M mutes and unmutes, and on a game screen Tab or a click picks a next-row block, the arrows move
/// it by the drag rules and Space, Enter or Down drops the row by the drop control's rule; on a
/// replay's screen Space pauses and plays and the right arrow steps one round, and nothing moves a block.
/// </summary>
public sealed class KeyboardShortcuts
{
    private static readonly Key[] DropKeys = [Key.Space, Key.Enter, Key.Down];

    /// <summary>The topic of the mute toasts: the newest state replaces an older one not yet gone.</summary>
    public const string SoundToastTopic = "sound";

    private NextRowSelection? _selection;
    private GameView? _selectionView;

    public void Step()
    {
        UIManager ui = UIManager.Instance;
        // Nothing reaches what a blocker, the launch cover or a full-screen advertisement covers.
        if (!ui.IsBuilt || ui.IsTopMaskOn || ui.IsLoadingMaskOn || ui.TopStack.Splash.Node.Active || Ad.AdManager.Instance.IsFullScreenAdShowing)
        {
            return;
        }
        KeyboardInput keys = Services.Input.Keyboard;
        MuteForEachPress(ui, keys);
        if (ui.TopPopup() is { } popup)
        {
            if (keys.WasPressed(Key.Escape))
            {
                popup.CancelButton?.Click();
            }
            return;
        }
        if (ui.MainStack.Views.Count > 0 && ui.MainStack.Views[^1].SubView is GameView game)
        {
            PlayWithKeys(game, keys);
        }
    }

    private void PlayWithKeys(GameView game, KeyboardInput keys)
    {
        if (keys.WasPressed(Key.Escape))
        {
            game.homeBtn.Click();
            return;
        }
        if (game.Playback is { } playback)
        {
            WatchWithKeys(playback, keys);
            return;
        }
        NextRowSelection selection = SelectionFor(game);
        PickPressedBlock(selection);
        if (keys.WasPressed(Key.Tab))
        {
            selection.SelectNext();
        }
        if (keys.WasPressed(Key.Left))
        {
            selection.Move(-1);
        }
        if (keys.WasPressed(Key.Right))
        {
            selection.Move(1);
        }
        foreach (Key key in DropKeys)
        {
            if (keys.WasPressed(key))
            {
                game.startBtn.Click();
                break;
            }
        }
    }

    // A replay takes no move: Space pauses and plays, the right arrow steps one round.
    private static void WatchWithKeys(ReplayPlayback playback, KeyboardInput keys)
    {
        if (keys.WasPressed(Key.Space))
        {
            playback.TogglePause();
        }
        if (keys.WasPressed(Key.Right))
        {
            playback.StepRound();
        }
    }

    // A new game screen (a new board) starts with nothing selected.
    private NextRowSelection SelectionFor(GameView game)
    {
        if (_selection is null || !ReferenceEquals(_selectionView, game))
        {
            _selection = new NextRowSelection(game.puzzleGame.Control);
            _selectionView = game;
        }
        return _selection;
    }

    private static void PickPressedBlock(NextRowSelection selection)
    {
        PointerInput pointer = Services.Input.Pointer;
        if (pointer.PressedThisFrame && pointer.Router.HitTest(pointer.Position)?.GetComponentInParent<GridDrag>() is { } block)
        {
            selection.Select(block);
        }
    }

    // Two quick taps can fall within one frame: each one toggles, so the sound ends as the player counted.
    private static void MuteForEachPress(UIManager ui, KeyboardInput keys)
    {
        foreach (KeyPress press in keys.Presses)
        {
            if (press.Key == Key.M && !press.IsRepeat)
            {
                ToggleMute(ui);
            }
        }
    }

    private static void ToggleMute(UIManager ui)
    {
        bool muted = !SoundManager.Instance.IsMuted;
        SoundManager.Instance.SetPlayerMuted(muted);
        // One toast on the sound's state: a quick second press re-captions the first toast.
        ui.ShowToast(ToastType.Info, muted ? GameManager.Language.SoundOffTip : GameManager.Language.SoundOnTip, SoundToastTopic);
    }
}
