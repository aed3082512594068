using System;
using Common;
using GameMode.EndlessGame;
using Platform;
using Platform.Ads;
using Platform.Display;
using UI;
using UI.Popup;
using UI.View;

/// <summary>
/// Opens one view or popup over fixture data in the real window, for the people who build screens.
/// The player's own data is never touched: the scene plays on a record in memory. It counts as
/// settled when the view is open, nothing is loading and no animation is left to end.
/// </summary>
public sealed class SceneBrowser
{
    private readonly SceneEntry _entry;
    private bool _opened;
    private bool _waiting;

    private SceneBrowser(SceneEntry entry)
    {
        _entry = entry;
    }

    public string Name => _entry.Name;

    public bool IsSettled =>
        _opened && !_waiting && Services.Assets.PendingLoads == 0 && !Services.Tweens.HasEndingWork &&
        Services.MainThread.PendingCount == 0 && !(Services.Ads is SimulatedAdService { PendingNotifications: > 0 });

    /// <summary>Starts the game on the canvas with the fixture record and opens the scene; unknown names throw.</summary>
    public static SceneBrowser Start(Node canvas, string name, ELanguage language)
    {
        SceneEntry entry = SceneCatalogue.Find(name) ?? throw new ArgumentException($"no scene '{name}'; '--scene list' lists them");
        var memory = new MemoryPreferenceStore();
        SceneFixture.WriteRecord(memory, language);
        Services.Preferences = memory;
        GameApp.Start(canvas);
        var browser = new SceneBrowser(entry);
        UIManager.Instance.TopStack.Splash.Dismiss();
        browser.OpenWhenHomeIsUp();
        return browser;
    }

    private void OpenWhenHomeIsUp()
    {
        if (UIManager.Instance.GetHomeView() is null || PuzzleGame.Config is null)
        {
            Services.MainThread.Post(OpenWhenHomeIsUp);
            return;
        }
        _opened = true;
        _entry.Open(this);
    }

    /// <summary>A game screen of the mode with the fixture board; <paramref name="then"/> runs once the board is on it.</summary>
    internal void OpenGame(bool endless, Action? then = null)
    {
        _waiting = true;
        if (endless)
        {
            UIManager.Instance.PushMain<EndlessGameViewData>();
        }
        else
        {
            UIManager.Instance.PushMain<LevelGameViewData>();
        }
        WhenBoardStarted(board =>
        {
            PlaceFixtureBoard(board);
            _waiting = false;
            then?.Invoke();
        });
    }

    internal void OpenIntroduction()
    {
        if (SceneCatalogue.FirstIntroduction() is { } entry)
        {
            UIManager.Instance.PushPop<PopNewBlockIntroduceData>(entry);
        }
    }

    internal void OpenChallengeResult()
    {
        OpenGame(endless: true, () =>
        {
            if (UIManager.Instance.MainStack.GetView<EndlessGameView>() is { } view)
            {
                view.ShowChallengeResult(new ClearBottomRowAllBlocks());
            }
        });
    }

    internal void OpenDataRecovered()
    {
        new DataRecoveryNotice("preferences.damaged-20261225-101500.json", 41, DataRecoveryNotice.LostUnknown).WriteTo(Services.Preferences);
        DataRecoveryTip.ShowIfPending();
    }

    internal void ShowSplash()
    {
        SplashView splash = UIManager.Instance.TopStack.Splash;
        splash.Node.Active = true;
        splash.Node.GroupAlpha = 1f;
        splash.version.Text = "Version " + Services.Build.Version;
    }

    private static void WhenBoardStarted(Action<PuzzleGame> then)
    {
        if (PuzzleGame.Cur is not { GameStatus: true } board || board.IsCheckRunning)
        {
            Services.MainThread.Post(() => WhenBoardStarted(then));
            return;
        }
        then(board);
    }

    private static void PlaceFixtureBoard(PuzzleGame board)
    {
        board.ClearSlots(ClearSlotType.All, false);
        if (PuzzleGame.BlockColors.Count < SceneFixture.ColorCount)
        {
            board.AddColor(n => n < SceneFixture.ColorCount);
        }
        BoardText.Read(board, SceneFixture.Board);
        board.Score = SceneFixture.Score;
        EventCenter.Invoke(GameView.EventKeys.RefreshView);
    }
}
