using System;
using System.Collections.Generic;
using Common;
using GameMode.LevelGame;
using Platform;

namespace GameMode;

/// <summary>
/// Screens that show nothing: each request is kept in <see cref="Requests"/> and logged. Headless
/// runs and the tools play on it; a tip's close action runs at once, as if the player closed it.
/// </summary>
public sealed class LoggedModeScreens : IModeScreens
{
    public const string Tag = "Screens";

    private readonly List<string> _requests = new();

    public IReadOnlyList<string> Requests => _requests;

    public void ShowAddBlockTip(Color color) => Note($"AddBlockTip {color}");

    public void PushGameResult() => Note("PopGameResult");

    public void ShowTip(string text, Action? onClosed)
    {
        Note("Tip " + text);
        onClosed?.Invoke();
    }

    public void BackToHome() => Note("BackToHome");

    public void PushNewBlockIntroduce(LevelNewBlockConfig entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Note("PopNewBlockIntroduce " + entry.Type);
    }

    public void PushGameToolNotEnough(string countKey, string toolName) => Note($"PopGameToolNotEnough {countKey} {toolName}");

    public void Clear() => _requests.Clear();

    private void Note(string request)
    {
        _requests.Add(request);
        SLog.D(Tag, request);
    }
}
