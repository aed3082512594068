using System;
using System.Numerics;
using Common;
using GameMode.EndlessGame;
using Platform;
using Platform.Ads;
using Platform.Display;
using UI;
using UI.Popup;
using UI.View;

/// <summary>
/// A player for long runs of the whole game: it plays endless mode through the screens with real
/// pointer presses (so hit testing, buttons and popups take part), drops rows and slides blocks,
/// revives or restarts when a game ends, goes home now and then and starts again, opens and closes
/// the settings, and watches the rewarded advertisements that revivals and energy cost. It acts at
/// a player's pace, once every <see cref="ActSeconds"/>, and never while a blocker or the launch
/// cover is up. The same seed makes the same choices.
/// </summary>
public sealed class ScreenBot
{
    /// <summary>Seconds between two actions.</summary>
    public const float ActSeconds = 0.2f;

    private readonly SeededRandom _random;
    private readonly PointerGesture _gesture = new();
    private float _wait;
    private IFrameStep? _frameHook;

    public ScreenBot(ulong seed)
    {
        _random = new SeededRandom(seed);
    }

    /// <summary>What the bot has done so far.</summary>
    public ScreenBotCounts Counts { get; } = new();

    /// <summary>Starts playing every frame, after the frame's input has been read.</summary>
    public static ScreenBot Attach(ulong seed)
    {
        var bot = new ScreenBot(seed);
        bot._frameHook = Services.Frame.Add(FramePhase.Timers, bot.Step);
        return bot;
    }

    /// <summary>Stops playing: the bot's frame step is taken off.</summary>
    public void Detach()
    {
        if (_frameHook is not null)
        {
            Services.Frame.Remove(FramePhase.Timers, _frameHook);
            _frameHook = null;
        }
    }

    public void Step(float deltaSeconds)
    {
        if (_gesture.Step())
        {
            return;
        }
        _wait -= deltaSeconds;
        if (_wait > 0f)
        {
            return;
        }
        _wait = ActSeconds;
        if (!AnswerAdvertisement() && CanAct(UIManager.Instance))
        {
            Act(UIManager.Instance);
        }
    }

    private static bool CanAct(UIManager ui) =>
        ui.IsBuilt && !ui.IsTopMaskOn && !ui.IsLoadingMaskOn && !ui.TopStack.Splash.Node.Active;

    // A full-screen advertisement covers everything: close it once it lets itself be closed.
    private bool AnswerAdvertisement()
    {
        if (Services.Ads is not SimulatedAdService ads)
        {
            return false;
        }
        if (ads.Rewarded is { Root.IsDestroyed: false } rewarded)
        {
            if (rewarded.CanClose && rewarded.Root.Find("Close") is { } close)
            {
                Counts.AdvertisementsWatched++;
                Click(close);
            }
            return true;
        }
        if (ads.Splash is { Root.IsDestroyed: false } splash && splash.Root.Find("Skip") is { } skip)
        {
            Click(skip);
            return true;
        }
        return false;
    }

    private void Act(UIManager ui)
    {
        if (ui.TopPopup() is { } popup)
        {
            AnswerPopup(popup);
            return;
        }
        switch (ui.MainStack.Views.Count > 0 ? ui.MainStack.Views[^1].SubView : null)
        {
            case HomeView home:
                PlayHome(home);
                break;
            case EndlessGameView game:
                PlayGame(game);
                break;
            case GameView other:
                Click(other.homeBtn);
                break;
        }
    }

    private void PlayHome(HomeView home)
    {
        if (Chance(4))
        {
            Counts.PopupsOpened++;
            Click(home.settingBtn);
            return;
        }
        Counts.GamesStarted++;
        Click(home.unlimitedStartGameBtn);
    }

    private void PlayGame(EndlessGameView game)
    {
        if (!game.puzzleGame.GameStatus || game.puzzleGame.IsCheckRunning)
        {
            return;
        }
        if (Chance(100))
        {
            // The home question: now and then the bot goes home, else it plays on.
            Counts.PopupsOpened++;
            Click(game.homeBtn);
        }
        else if (Chance(3) && PickBlock(game.puzzleGame) is { } block)
        {
            Counts.Drags++;
            float cells = _random.Range(-4, 5) * BoardLayout.CellPitch;
            _gesture.Drag(block.Node.WorldPosition, block.Node.WorldPosition + new Vector2(cells, 0f));
        }
        else if (game.startBtn.IsInteractableInHierarchy)
        {
            Counts.Drops++;
            Click(game.startBtn);
        }
    }

    private void AnswerPopup(PopupBase popup)
    {
        switch (popup)
        {
            case PopGameResult result when result.revive.IsInteractableInHierarchy && Chance(2):
                Counts.Revives++;
                Click(result.revive);
                break;
            case PopGameResult result:
                Counts.Restarts++;
                Click(result.restart);
                break;
            case PopCheckBox question when Chance(3):
                Counts.HomeTrips++;
                Click(question.sureBtn);
                break;
            case PopCheckBox question:
                Click(question.cancelBtn);
                break;
            case PopPowerNotEnough lack:
                Click(lack.receivePowerBtn);
                break;
            case PopSetting settings when Chance(3):
                Click(settings.colorBlindBtn);
                break;
            default:
                if (popup.CancelButton is { } cancel)
                {
                    Click(cancel);
                }
                break;
        }
    }

    private GridDrag? PickBlock(PuzzleGame board)
    {
        var slots = board.Control.NextGridSlots;
        int start = _random.Range(0, Math.Max(1, slots.Count));
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[(start + i) % slots.Count].SubBlock?.Node.GetComponent<GridDrag>() is { } handler)
            {
                return handler;
            }
        }
        return null;
    }

    private bool Chance(int oneIn) => _random.Range(0, oneIn) == 0;

    private void Click(Node node)
    {
        Counts.Clicks++;
        _gesture.Click(node.LocalToWorld(new Vector2(node.LocalRect.X + node.LocalRect.Width / 2f, node.LocalRect.Y + node.LocalRect.Height / 2f)));
    }
}
