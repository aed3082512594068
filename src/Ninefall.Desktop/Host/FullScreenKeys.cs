/*
 * Turns successive keyboard snapshots into full-screen toggles by comparing each with the key
 * states kept from the previous call, so a held key asks only once.
 */
using Microsoft.Xna.Framework.Input;

namespace Ninefall.Desktop.Host;

/// <summary>F11 or Alt+Enter toggles full screen, once per key press.</summary>
internal sealed class FullScreenKeys
{
    private bool _f11Down;
    private bool _enterDown;

    public bool ToggleRequested(KeyboardState keys)
    {
        bool f11 = keys.IsKeyDown(Keys.F11);
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        bool enter = keys.IsKeyDown(Keys.Enter);
        // Only Enter's own change from up to down counts, so pressing Alt while Enter is already
        // held toggles nothing.
        bool toggle = (f11 && !_f11Down) || (alt && enter && !_enterDown);
        _f11Down = f11;
        _enterDown = enter;
        return toggle;
    }
}
