using System.Globalization;
using System.Linq;
using GameMode.LevelGame;
using UI;

namespace LevelEditing;

/// <summary>
/// A test play of the chosen level as a player meets it: the file as edited, read by the game's own
/// reader, the real level mode and screens; no energy is asked. Leaving the level returns to the
/// editor, which is the view under it.
/// </summary>
public static class EditorPlay
{
    /// <summary>Starts the play; what to tell the designer when it cannot start (empty when it started).</summary>
    public static string Start(LevelEditor editor)
    {
        System.ArgumentNullException.ThrowIfNull(editor);
        editor.Check();
        int level = editor.Selected;
        LevelConfigs? configs = editor.ForPlay();
        if (configs is null || editor.Problems.Any(p => !p.Warning && (p.Level == level || p.Level is null)))
        {
            return string.Format(CultureInfo.InvariantCulture, EditorTexts.PlayRefused, level + 1);
        }
        PuzzleGame.Config = configs;
        GameManager.User.GameLevel = level;
        // A board saved by an earlier play is of another edit: the level starts from its own.
        Platform.Services.Preferences.DeleteKey(SavedBoard.Key);
        UIManager.Instance.PushMain(new LevelGameViewData());
        return "";
    }
}
