using Microsoft.Xna.Framework;
using Platform;

namespace Ninefall.Desktop.Host;

/// <summary>Quitting from the game closes the window, which runs the same exit path as the close button.</summary>
internal sealed class WindowQuitService : IQuitService
{
    private readonly Game _game;

    public WindowQuitService(Game game)
    {
        _game = game;
    }

    public void Quit() => _game.Exit();
}
