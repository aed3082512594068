namespace Platform;

/// <summary>The desktop's clipboard, for text the player takes elsewhere.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is none to take it (no display, no selection owner).</summary>
    bool TrySetText(string text);
}
