using Microsoft.Xna.Framework.Input;
using Platform.Input;
using KeyboardInput = Platform.Input.KeyboardInput;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The keyboard read once a frame, where SDL's events cannot be had: keys still reach the game,
/// short of taps that go down and up within one frame.
/// </summary>
internal sealed class PolledKeys
{
    private static readonly (XnaKeys Xna, Key Game)[] KeyMap =
    {
        (XnaKeys.Escape, Key.Escape),
        (XnaKeys.Enter, Key.Enter),
        (XnaKeys.Back, Key.Backspace),
        (XnaKeys.Delete, Key.Delete),
        (XnaKeys.Left, Key.Left),
        (XnaKeys.Right, Key.Right),
        (XnaKeys.Up, Key.Up),
        (XnaKeys.Down, Key.Down),
        (XnaKeys.Home, Key.Home),
        (XnaKeys.End, Key.End),
        (XnaKeys.Space, Key.Space),
        (XnaKeys.Tab, Key.Tab),
        (XnaKeys.F11, Key.F11),
        (XnaKeys.R, Key.R),
        (XnaKeys.M, Key.M),
        (XnaKeys.Z, Key.Z),
        (XnaKeys.Y, Key.Y),
        (XnaKeys.S, Key.S),
        (XnaKeys.C, Key.C),
        (XnaKeys.V, Key.V),
        (XnaKeys.D1, Key.D1),
        (XnaKeys.D2, Key.D2),
        (XnaKeys.D3, Key.D3),
        (XnaKeys.D4, Key.D4),
        (XnaKeys.D5, Key.D5),
        (XnaKeys.D6, Key.D6),
    };

    private readonly bool[] _keyDown = new bool[KeyMap.Length];
    private readonly FullScreenKeys _fullScreenKeys = new();

    /// <summary>Sends the keys that changed since the last frame; true when full screen is to be toggled.</summary>
    public bool Poll(bool windowActive, KeyboardInput keyboard)
    {
        KeyboardState keys = Keyboard.GetState();
        bool toggle = windowActive && _fullScreenKeys.ToggleRequested(keys);
        // Alt+Enter belongs to the host (full screen); the game must not also take it as Enter.
        bool alt = keys.IsKeyDown(XnaKeys.LeftAlt) || keys.IsKeyDown(XnaKeys.RightAlt);
        for (int i = 0; i < KeyMap.Length; i++)
        {
            bool isDown = windowActive && keys.IsKeyDown(KeyMap[i].Xna) && !(alt && KeyMap[i].Game == Key.Enter);
            if (isDown != _keyDown[i])
            {
                _keyDown[i] = isDown;
                if (isDown)
                {
                    keyboard.KeyDown(KeyMap[i].Game);
                }
                else
                {
                    keyboard.KeyUp(KeyMap[i].Game);
                }
            }
        }
        return toggle;
    }
}
