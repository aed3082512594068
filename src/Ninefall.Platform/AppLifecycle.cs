using System;

namespace Platform;

/// <summary>The application's lifecycle notifications, raised by the host on the main thread.</summary>
public sealed class AppLifecycle
{
    public event Action? Quitting;
    public event Action<bool>? FocusChanged;
    public event Action<bool>? PauseChanged;

    public bool HasQuit { get; private set; }

    /// <summary>Raised once, however many times the host reports the end.</summary>
    public void RaiseQuit()
    {
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        Quitting?.Invoke();
    }

    public void RaiseFocus(bool hasFocus) => FocusChanged?.Invoke(hasFocus);

    public void RaisePause(bool paused) => PauseChanged?.Invoke(paused);
}
