using System;
using System.Collections.Generic;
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
/// settled when the view is open, nothing is loading and no animation is left to end; a scene of
/// something that passes (a toast, a tip, a card) is caught the given time after it began instead.
/// </summary>
public sealed class SceneBrowser
{
    private readonly SceneEntry _entry;
    private bool _opened;
    private bool _waiting;
    private bool _holding;
    private bool _held;

    private SceneBrowser(SceneEntry entry)
    {
        _entry = entry;
    }

    public string Name => _entry.Name;

    public bool IsSettled => _opened && !_waiting && Services.Assets.PendingLoads == 0 && !AdsPending && (_holding ? _held : !Services.Tweens.HasEndingWork);

    // A popup's native advertisement arrives a moment after the popup; the shot waits for it.
    private static bool AdsPending => Services.Ads is Platform.Ads.SimulatedAdService { PendingNotifications: > 0 } || Services.MainThread.PendingCount > 0;

    /// <summary>Starts the game on the canvas with the fixture record and opens the scene; unknown names throw.</summary>
    public static SceneBrowser Start(Node canvas, string name, ELanguage language)
    {
        SceneEntry entry = SceneCatalogue.Find(name) ?? throw new ArgumentException($"no scene '{name}'; '--scene list' lists them");
        var memory = new MemoryPreferenceStore();
        SceneFixture.WriteRecord(memory, language);
        Services.Preferences = memory;
        // A scene's games are fixtures, not the player's: none is kept as a replay.
        ReplayRecorder.Current = null;
        GameApp.Start(canvas);
        var browser = new SceneBrowser(entry);
        ((SplashView)UIManager.Instance.TopStack.Splash).Dismiss();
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
            UIManager.Instance.PushMain(new EndlessGameViewData());
        }
        else
        {
            UIManager.Instance.PushMain(new LevelGameViewData());
        }
        WhenBoardStarted(board =>
        {
            PlaceFixtureBoard(board);
            _waiting = false;
            then?.Invoke();
        });
    }

    /// <summary>The scene counts as settled this long from now, whatever is still moving.</summary>
    internal void SettleAfter(float seconds)
    {
        _holding = true;
        _ = new Common.Timer(seconds, 1, () => _held = true);
    }

    internal void OpenIntroduction()
    {
        if (SceneCatalogue.FirstIntroduction() is { } entry)
        {
            UIManager.Instance.PushPop(new PopNewBlockIntroduceData(entry));
        }
    }

    internal void OpenChallengeResult()
    {
        OpenGame(endless: true, () =>
        {
            if (UIManager.Instance.MainStack.GetView<EndlessGameView>() is { } view)
            {
                view.ShowChallengeResult(new ClearBottomRowAllBlocks());
                SettleAfter(0.8f);
            }
        });
    }

    /// <summary>An endless game whose refresh tool has none left, just pressed: the greyed card and its toast.</summary>
    internal void OpenToolNoneLeft()
    {
        OpenGame(endless: true, () =>
        {
            if (UIManager.Instance.MainStack.GetView<EndlessGameView>()?.Node.GetComponentInChildren<GameToolElement>() is not { } tool
                || !GameManager.User.Tools.TryGetValue(tool.tool, out GameTool? stock))
            {
                return;
            }
            stock.Number = 0;
            tool.CheckUseTool();
            SettleAfter(0.8f);
        });
    }

    /// <summary>An endless game with the goals of the first level that has two; <paramref name="intro"/> catches them zoomed in.</summary>
    internal void OpenChallenge(bool intro)
    {
        OpenGame(endless: true, () =>
        {
            if (UIManager.Instance.MainStack.GetView<EndlessGameView>() is not { } view || SceneCatalogue.LevelWithGoals(2) is not { } config)
            {
                return;
            }
            var level = new GameMode.LevelGame.GameLevel();
            level.Init(config);
            level.InitGoals();
            view.SetChallenge(level.Goals);
            view.RefreshRoundCount(config.RoundCount);
            if (intro)
            {
                SettleAfter(0.8f);
            }
        });
    }

    /// <summary>An endless game caught just after a drop has completed three runs at once: the bursts and the points in the air.</summary>
    internal void OpenRemoval()
    {
        OpenGame(endless: true, () =>
        {
            if (PuzzleGame.Cur is not { } board || UIManager.Instance.MainStack.GetView<EndlessGameView>() is not { } view)
            {
                return;
            }
            PlaceRemovalBoard(board);
            board.GroupRemoved += CatchFirstGroup;
            view.StartGame();
        });
    }

    private void CatchFirstGroup(RemoveUnit unit, int points)
    {
        PuzzleGame.Cur!.GroupRemoved -= CatchFirstGroup;
        SettleAfter(0.15f);
    }

    /// <summary>The removal scene's board and next row, on a board with the fixture's four colours.</summary>
    internal static void PlaceRemovalBoard(PuzzleGame board)
    {
        ClearWithFixtureColours(board);
        BoardText.Read(board, SceneFixture.RemovalBoard);
        SetNextRow(board, SceneFixture.RemovalNextRow);
    }

    /// <summary>Fills the control bar's next row from one row of the board notation (plain blocks only).</summary>
    internal static void SetNextRow(PuzzleGame board, string row)
    {
        CellToken[] cells = BoardText.ReadRow(row, PuzzleGame.BlockColors.Count);
        IReadOnlyList<BlockSlot> next = board.Control.NextGridSlots;
        for (int column = 0; column < next.Count && column < cells.Length; column++)
        {
            next[column].RemoveAllBlock(false);
            if (cells[column] is { Kind: CellKind.Normal, ColorIndex: int colour })
            {
                BlockSlot slot = next[column];
                slot.GenerateBlock(typeof(Blocks.NormalBlock), PuzzleGame.BlockColors[colour]).Node.AddComponent(new GridDrag(board.Control, slot));
            }
        }
    }

    /// <summary>
    /// A game with the colour-blind symbols on: a level game shows them on the tiles and the goals,
    /// an endless one on the tiles and on the new-colour tip, caught slid in.
    /// </summary>
    internal void OpenColorBlind(bool endless)
    {
        ColorBlindOption.Enabled = true;
        OpenGame(endless, () =>
        {
            if (endless)
            {
                UIManager.Instance.ShowAddBlockTip(PuzzleGame.BlockColors[^1]);
                SettleAfter(0.5f);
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
        var splash = (SplashView)UIManager.Instance.TopStack.Splash;
        splash.Node.Active = true;
        splash.Node.GroupAlpha = 1f;
        splash.version.Text = "Version " + Services.Build.Version;
    }

    /// <summary>The scene's recorded game on the game screen at 4×, caught a moment after it has gone on from its round.</summary>
    internal void OpenReplay()
    {
        _waiting = true;
        var playback = new ReplayPlayback(SceneReplays.Game, ReplayPlaybackScope.Enter()) { StartAt = SceneReplays.PlaybackRound };
        playback.SetSpeed(4);
        ReplayScreens.Open(playback);
        WhenBoardStarted(_ =>
        {
            _waiting = false;
            SettleAfter(0.6f);
        });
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

    private static void ClearWithFixtureColours(PuzzleGame board)
    {
        board.ClearSlots(ClearSlotType.All, false);
        if (PuzzleGame.BlockColors.Count < SceneFixture.ColorCount)
        {
            board.AddColor(n => n < SceneFixture.ColorCount);
        }
    }

    private static void PlaceFixtureBoard(PuzzleGame board)
    {
        ClearWithFixtureColours(board);
        BoardText.Read(board, SceneFixture.Board);
        board.Score = SceneFixture.Score;
        EventCenter.Invoke(GameView.EventKeys.RefreshView);
    }
}
