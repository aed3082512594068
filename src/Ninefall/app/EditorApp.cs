using System;
using Common;
using LevelEditing;
using Platform;
using Platform.Display;
using UI;

/// <summary>
/// The level editor in the window (development builds): the whole game started as usual, with the
/// editor as the view at the bottom of the main stack, so that leaving a test play by any way home
/// comes back to the editor as it was. The player record lives in memory, as the sandbox's does:
/// test plays spend nothing and change nothing of the player's own record.
/// </summary>
public static class EditorApp
{
    public static LevelEditor Start(Node canvas, string path)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(path);
        LevelEditor editor = LevelEditor.Open(path);
        MemoryRecord.Use();
        GameManager.Instance.HomeScreen = () => new EditorViewData(editor);
        GameApp.Start(canvas, new EditorStandardViews());
        // A designer has seen the instructions; a test play starts at the board.
        GameManager.User.NewPlayerGuide = false;
        return editor;
    }

    /// <summary>The game's standard views, with the editor kept where the home screen would be.</summary>
    private sealed class EditorStandardViews : IStandardViews
    {
        private readonly StandardViews _game = new();

        public Type HomeView => typeof(EditorView);

        public ViewData Tip(string tip, Action? callback) => _game.Tip(tip, callback);

        public ViewData CheckBox(string des, Action? sureAction, Action? cancelAction) => _game.CheckBox(des, sureAction, cancelAction);

        public ViewData DebugPanel() => _game.DebugPanel();

        public TopStack BuildTopStack(Platform.Display.Node layer) => _game.BuildTopStack(layer);
    }
}
