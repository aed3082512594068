using System;
using Common;
using UI;
using UI.Popup;

/// <summary>
/// Opens a replay on the game screen of its mode, from the list or the command line: a file that
/// cannot be played is one notice saying why, never a game that plays something else.
/// </summary>
public static class ReplayScreens
{
    /// <summary>Reads <paramref name="path"/> and plays it; <paramref name="onLeave"/> runs when the playback (or the notice) is over.</summary>
    public static bool OpenFile(string path, Action? onLeave)
    {
        ReplayFile file;
        try
        {
            file = ReplayReader.ReadFile(path);
        }
        catch (ReplayFileException e)
        {
            SLog.E(ReplayRecorder.Tag, "cannot play " + e.Message);
            Tell(ProblemText(e.Problem), onLeave);
            return false;
        }
        Open(new ReplayPlayback(file, ReplayPlaybackScope.Enter(), onLeave));
        return true;
    }

    /// <summary>The playback on a fresh game screen, on a fresh record of the replay's start.</summary>
    public static void Open(ReplayPlayback playback)
    {
        ArgumentNullException.ThrowIfNull(playback);
        playback.PrepareRecord();
        UIManager.Instance.PushMain(playback.File.Header.Mode == PuzzleGameMode.Level
            ? new LevelGameViewData { Playback = playback }
            : new EndlessGameViewData { Playback = playback });
    }

    /// <summary>The command line's replay: played once the home screen is up and the launch cover gone; leaving it is going home.</summary>
    public static void OpenWhenHomeIsUp(ReplayFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        UIManager ui = UIManager.Instance;
        if (ui.GetHomeView() is null || PuzzleGame.Config is null || ui.TopStack.Splash is UI.View.SplashView { IsClosed: false })
        {
            Platform.Services.MainThread.Post(() => OpenWhenHomeIsUp(file));
            return;
        }
        Open(new ReplayPlayback(file, ReplayPlaybackScope.Enter()));
    }

    /// <summary>A notice that closes itself when confirmed, then runs <paramref name="then"/>.</summary>
    public static void Tell(string text, Action? then) =>
        UIManager.Instance.PushPop(new PopTipData(text, () =>
        {
            UIManager.Instance.PopStack.Pop<PopTipData>();
            then?.Invoke();
        }));

    public static string ProblemText(ReplayProblem problem)
    {
        LanguageBase language = GameManager.Language;
        return problem switch
        {
            ReplayProblem.TooLarge => language.ReplayTooLargeTip,
            ReplayProblem.NewerFormat => language.ReplayNewerTip,
            ReplayProblem.OtherRules => language.ReplayOtherRulesTip,
            _ => language.ReplayDamagedTip,
        };
    }
}
