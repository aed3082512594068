using System;

/// <summary>The tool that refreshes the control bar's next row and preview.</summary>
public sealed class RefreshBlock : GameTool
{
    /// <summary>
    /// What a use does: the control bar's refresh, wired in when the bar is built. Until then a use
    /// still spends the tool but changes nothing on screen.
    /// </summary>
    public static Action? RefreshControlBar { get; set; }

    protected override void Use() => RefreshControlBar?.Invoke();
}
