namespace Platform;

/// <summary>The desktop's clipboard for text; main thread only.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or null when it holds none (or none could be read).</summary>
    string? GetText();

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is none to take it (no display, no selection owner).</summary>
    bool TrySetText(string text);
}
