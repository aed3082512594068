using System;
using Common;
using Platform;

namespace Ninefall.Desktop.Sandbox;

/// <summary>
/// Plays the sandbox by itself, so that frame probes can measure play (falls, removals, cascades)
/// and not only a board at rest: each row is dropped as dealt as soon as a drop is allowed, and a
/// lost game starts again once its last check is over.
/// </summary>
public sealed class SandboxAutoplay
{
    private readonly SandboxMode _game;
    private readonly SandboxHud _hud;

    public SandboxAutoplay(SandboxMode game, SandboxHud hud)
    {
        _game = game;
        _hud = hud;
    }

    /// <summary>Rows dropped so far.</summary>
    public int Drops { get; private set; }

    /// <summary>Games started again after a game over.</summary>
    public int Restarts { get; private set; }

    /// <summary>Plays every frame, after the frame's input has been read.</summary>
    public static SandboxAutoplay Attach(SandboxInput input, SandboxMode game)
    {
        ArgumentNullException.ThrowIfNull(input);
        var autoplay = new SandboxAutoplay(game, input.Hud);
        Services.Frame.Add(FramePhase.Timers, _ => autoplay.Step());
        return autoplay;
    }

    public void Step()
    {
        if (_hud.Drop.Interactable)
        {
            Drops++;
            _hud.Drop.Click();
        }
        else if (_hud.IsGameOverShown && !_game.IsCheckRunning)
        {
            Restarts++;
            _game.StartGame();
        }
    }
}
