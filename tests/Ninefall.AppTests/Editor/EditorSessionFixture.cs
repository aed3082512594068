using System;
using System.IO;
using LevelEditing;
using Platform.Input;

namespace Ninefall.AppTests.Editor;

/// <summary>A copy of the shipped level file in a folder of its own, and the editor started on it.</summary>
internal sealed class EditorSessionFixture : IDisposable
{
    public EditorSessionFixture(string? text = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "ninefall-editor-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        FilePath = Path.Combine(Folder, "levels.json");
        if (text is null)
        {
            File.Copy(ShippedFile, FilePath);
        }
        else if (!ReferenceEquals(text, NoFile))
        {
            File.WriteAllText(FilePath, text);
        }
        App = HeadlessApp.StartEditor(FilePath);
        App.RunUntilSettled();
    }

    /// <summary>Given as the text: the editor starts on a file that does not exist yet.</summary>
    public static readonly string NoFile = new('-', 1);

    /// <summary>The shipped level file, as the build copies it beside the tests.</summary>
    public static string ShippedFile => Path.Combine(AppContext.BaseDirectory, "assets", "Config", "level_config.json");

    public string Folder { get; }

    public string FilePath { get; }

    public HeadlessApp App { get; }

    public EditorView View => App.View<EditorView>() ?? throw new InvalidOperationException("the editor is not open");

    public LevelEditor Editor => View.Editor!;

    public void Click(Platform.Display.Node node) => App.Click(node);

    /// <summary>Ctrl and the key, down and up within the next frame.</summary>
    public void Control(Key key, bool shift = false)
    {
        KeyboardInput keys = App.World.Input.Keyboard;
        keys.KeyDown(key, modifiers: KeyModifiers.Control | (shift ? KeyModifiers.Shift : KeyModifiers.None));
        keys.KeyUp(key);
        App.RunFrames(1);
    }

    public void Dispose()
    {
        foreach (string path in Directory.EnumerateFileSystemEntries(Folder, "*", SearchOption.AllDirectories))
        {
            File.SetAttributes(path, FileAttributes.Normal);
        }
        Directory.Delete(Folder, recursive: true);
    }
}
