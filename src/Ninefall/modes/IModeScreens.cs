using System;
using GameMode.LevelGame;
using Platform;

namespace GameMode;

/// <summary>
/// What the modes ask of the screens: the popups and tips they open. The modes never hold a
/// screen; the UI puts its own implementation in <see cref="ModeScreens.Current"/>.
/// </summary>
public interface IModeScreens
{
    /// <summary>The top stack's new-colour tip, in that colour.</summary>
    void ShowAddBlockTip(Color color);

    /// <summary>The endless result popup (restart or revive).</summary>
    void PushGameResult();

    /// <summary>The tip popup with a text; <paramref name="onClosed"/> runs when the player closes it.</summary>
    void ShowTip(string text, Action? onClosed);

    /// <summary>Closes every view but the home screen.</summary>
    void BackToHome();

    /// <summary>The introduction popup of a new block kind.</summary>
    void PushNewBlockIntroduce(LevelNewBlockConfig entry);

    /// <summary>The tool-shortage popup, with the tool's stored key and its shown name.</summary>
    void PushGameToolNotEnough(string countKey, string toolName);
}
