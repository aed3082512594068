using System.Numerics;
using Common;
using Platform;
using Platform.Display;

namespace Ninefall.Desktop.Sandbox;

/// <summary>
/// The designers' sandbox (development builds, <c>--sandbox</c>): a real board with its control bar
/// and preview on a dark canvas, played with the mouse and the keyboard, without the game's screens.
/// Its player record lives in memory, so sandbox games never touch the player's own best score or
/// energy; only the two volume settings are taken over from the player's preferences.
/// </summary>
public static class SandboxScene
{
    /// <summary>Builds the sandbox; with <paramref name="autoplay"/> it plays by itself.</summary>
    public static void Build(Node root, bool autoplay)
    {
        MemoryRecord.Use();
        SoundManager.Instance.Init();
        GameManager.User.Init(0);
        BoardTemplates.Register(Services.Assets);

        root.AddChild(new ImageNode("Background")
        {
            Color = Color.FromHex(SandboxLayout.BackgroundColor),
            StretchToParent = true,
            Pivot = Vector2.Zero,
            RaycastTarget = false,
        });
        // The board sits in the middle of the canvas; its control bar lays itself out below it.
        Node board = root.AddChild(new Node("Board") { Position = SandboxLayout.BoardCentre });
        var game = (SandboxMode)board.AddComponent(new SandboxMode());
        SandboxInput input = Attach(root, game);
        if (autoplay)
        {
            SandboxAutoplay.Attach(input, game);
        }
        game.OnGameInit.Add(game.StartGame);
        game.Init();
    }

    /// <summary>The screen around a board: what it shows, and the keys, read once every frame.</summary>
    public static SandboxInput Attach(Node root, SandboxMode game)
    {
        var input = new SandboxInput(game, new SandboxHud(root, game));
        Services.Frame.Add(FramePhase.Timers, _ => input.Step());
        return input;
    }
}
