using System;

namespace Platform;

/// <summary>A clipboard of a headless run: it keeps the last text, or refuses every text when made unavailable.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public MemoryClipboard(bool available = true)
    {
        Available = available;
    }

    /// <summary>False stands for a desktop with no clipboard to write to.</summary>
    public bool Available { get; set; }

    /// <summary>The last text taken, or null when none has been.</summary>
    public string? Text { get; private set; }

    public string? GetText() => Available ? Text : null;

    public bool TrySetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!Available)
        {
            return false;
        }
        Text = text;
        return true;
    }
}
