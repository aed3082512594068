namespace Platform;

/// <summary>The system's clipboard for text; main thread only.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or null when it holds none (or none could be read).</summary>
    string? GetText();

    /// <summary>Puts the text on the clipboard; false when the system refused it.</summary>
    bool SetText(string text);
}

/// <summary>A clipboard of the process's own, for headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string? _text;

    public string? GetText() => _text;

    public bool SetText(string text)
    {
        System.ArgumentNullException.ThrowIfNull(text);
        _text = text;
        return true;
    }
}
