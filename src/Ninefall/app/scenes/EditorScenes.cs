using System.IO;
using LevelEditing;
using Platform;
using UI;

/// <summary>The level editor's scenes: the shipped file read (never written), a level with special blocks chosen.</summary>
internal static class EditorScenes
{
    /// <summary>The shipped level with a row of stones, which the scenes show.</summary>
    public const int ShownLevel = 13;

    public static void Open(bool problem)
    {
        LevelEditor editor = LevelEditor.Open(Path.Combine(Services.Assets.RootFolder, "Config", "level_config.json"));
        editor.Select(ShownLevel);
        if (problem)
        {
            // Iron in the top row, which ends the game at the first drop, and a plain block over a hole.
            editor.EditLevel(level => level.Paint(4, 0, "UnRemoveStatic").Paint(2, 3, "Normal"));
            editor.Check();
        }
        UIManager.Instance.PushMain(new EditorViewData(editor));
    }
}
