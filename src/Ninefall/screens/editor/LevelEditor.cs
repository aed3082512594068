using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using System.Text;
using GameMode.LevelGame;
using GameMode.LevelGame.Check;

namespace LevelEditing;

/// <summary>
/// One editing session of a level file: the file as edited, the level chosen, the undo and redo
/// history, the problems found at the last check, and saving. Every edit goes through
/// <see cref="Edit"/>, so each one can be undone; the file on disk is written only by <see cref="Save"/>.
/// </summary>
public sealed class LevelEditor
{
    private readonly Stack<(LevelFileState State, int Selected)> _undo = new();
    private readonly Stack<(LevelFileState State, int Selected)> _redo = new();
    private byte[]? _diskBytes;
    private bool _unreadableOnDisk;
    private string? _lastMergeKey;

    private LevelEditor(string path, LevelFileState state, LevelFileState saved)
    {
        Path = path;
        State = state;
        Saved = saved;
    }

    /// <summary>The file edited, as the editor was given it.</summary>
    public string Path { get; }

    public LevelFileState State { get; private set; }

    /// <summary>The file as it was read or last saved.</summary>
    public LevelFileState Saved { get; private set; }

    public int Selected { get; private set; }

    public bool HasUnsavedEdits => !State.Equals(Saved);

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>The problems of the last check (at opening, after each edit, at a save, before a play), in file order.</summary>
    public IReadOnlyList<EditorProblem> Problems { get; private set; } = [];

    /// <summary>Raised after anything shown changed: an edit, an undo, the choice of level, the problems.</summary>
    public event Action? Changed;

    public EditorLevel Level => State.Levels[Selected];

    /// <summary>
    /// Opens the file: a missing one starts a new file of one level, made on the first save; one
    /// the game cannot read opens empty, with its problems shown, and is not replaced without asking.
    /// </summary>
    public static LevelEditor Open(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (File.Exists(path) && new FileInfo(path).Length > LevelFileReader.MaxBytes)
        {
            // Far too large for a level file: taken for the wrong file, shown as such and never replaced without asking.
            var wrong = new LevelEditor(path, LevelFileState.Empty.Insert(0, EditorLevel.New), LevelFileState.Empty) { _unreadableOnDisk = true };
            wrong.Problems = [new EditorProblem(null, EditorField.File, $"{wrong.FileName}: larger than {LevelFileReader.MaxBytes / (1024 * 1024)} MB, not a level file")];
            return wrong;
        }
        byte[]? bytes = ReadDisk(path);
        if (bytes is null)
        {
            var fresh = new LevelEditor(path, LevelFileState.Empty.Insert(0, EditorLevel.New), LevelFileState.Empty);
            return fresh;
        }
        LevelConfigs? configs = LevelConfigLoader.TryParse(Decode(bytes));
        var editor = configs is null
            ? new LevelEditor(path, LevelFileState.Empty.Insert(0, EditorLevel.New), LevelFileState.Empty) { _unreadableOnDisk = true }
            : new LevelEditor(path, LevelFileState.From(configs), LevelFileState.From(configs));
        editor._diskBytes = bytes;
        if (editor.State.Levels.IsEmpty)
        {
            editor.State = editor.State.Insert(0, EditorLevel.New);
        }
        editor.Problems = editor.CheckBytes(bytes, editor.Saved);
        return editor;
    }

    public void Select(int index)
    {
        Selected = Math.Clamp(index, 0, State.Levels.Length - 1);
        Changed?.Invoke();
    }

    /// <summary>Applies an edit of the whole file, choosing <paramref name="select"/> after it; one undo step.</summary>
    /// <param name="mergeKey">Edits of one text field in a row share a key and make one undo step, not one a keystroke.</param>
    public void Edit(Func<LevelFileState, LevelFileState> edit, int? select = null, string? mergeKey = null)
    {
        ArgumentNullException.ThrowIfNull(edit);
        LevelFileState next = edit(State);
        if (next.Levels.IsEmpty || next.Equals(State))
        {
            return;
        }
        if (mergeKey is null || mergeKey != _lastMergeKey || _undo.Count == 0)
        {
            _undo.Push((State, Selected));
        }
        _lastMergeKey = mergeKey;
        _redo.Clear();
        State = next;
        Selected = Math.Clamp(select ?? Selected, 0, State.Levels.Length - 1);
        Recheck();
        Changed?.Invoke();
    }

    /// <summary>An edit of the chosen level.</summary>
    public void EditLevel(Func<EditorLevel, EditorLevel> edit)
    {
        ArgumentNullException.ThrowIfNull(edit);
        int at = Selected;
        Edit(state => state.WithLevel(at, edit(state.Levels[at])));
    }

    public void Undo() => Step(_undo, _redo);

    public void Redo() => Step(_redo, _undo);

    private void Step(Stack<(LevelFileState, int)> from, Stack<(LevelFileState, int)> to)
    {
        if (from.Count == 0)
        {
            return;
        }
        to.Push((State, Selected));
        (State, Selected) = from.Pop();
        _lastMergeKey = null;
        Recheck();
        Changed?.Invoke();
    }

    // The level list's operations, each one undo step.
    public void AddLevel() => Edit(s => s.Insert(Selected + 1, EditorLevel.New), Selected + 1);

    public void DuplicateLevel() => Edit(s => s.Insert(Selected + 1, s.Levels[Selected]), Selected + 1);

    public void DeleteLevel() => Edit(s => s.Levels.Length > 1 ? s.Remove(Selected) : s, Selected - (Selected == State.Levels.Length - 1 ? 1 : 0));

    public void MoveLevel(int by)
    {
        int to = Selected + by;
        if (to >= 0 && to < State.Levels.Length)
        {
            Edit(s => s.Swap(Selected, to), to);
        }
    }

    /// <summary>
    /// The chosen level's new block: null takes its introduction away; a kind keeps the texts it has,
    /// else starts from another introduction of that kind in the file (its texts, picture and tint).
    /// </summary>
    public void SetNewBlock(string? kind)
    {
        int at = Selected;
        Edit(s =>
        {
            if (kind is null)
            {
                return s.WithIntro(at, null);
            }
            if (s.Intros.TryGetValue(at, out EditorIntro? own))
            {
                return s.WithIntro(at, own with { Type = kind });
            }
            EditorIntro? like = s.Intros.Values.FirstOrDefault(i => i.Type == kind);
            EditorIntro made = like ?? new EditorIntro(kind, FirstTexts(kind), "Textures/block", "#FFFFFF");
            return s.WithIntro(at, made);
        });
    }

    // A first introduction of a kind is named in each language by the kind's caption, so that it
    // passes the check (no text may be empty) until the designer writes its own.
    private static ImmutableArray<EditorIntroText> FirstTexts(string kind) =>
        LevelFileChecker.LanguageNames.Select(name =>
        {
            string caption = EditorTexts.KindCaption(kind, LanguageBase.Languages[Enum.Parse<ELanguage>(name)]) ?? kind;
            return new EditorIntroText(name, caption, caption);
        }).ToImmutableArray();

    /// <summary>One text of the chosen level's introduction; typing into one field is one undo step.</summary>
    public void SetIntroText(string language, string? blockName = null, string? des = null)
    {
        int at = Selected;
        Edit(s =>
        {
            if (!s.Intros.TryGetValue(at, out EditorIntro? intro))
            {
                return s;
            }
            EditorIntroText text = intro.TextOf(language);
            return s.WithIntro(at, intro.WithText(text with { BlockName = blockName ?? text.BlockName, Des = des ?? text.Des }));
        }, mergeKey: $"{at}/{language}/{(blockName is null ? "des" : "name")}");
    }

    /// <summary>The text the file would hold now.</summary>
    public string Text => LevelFileWriter.Write(State);

    // The checks run after every edit, so a problem shows as it is made; the file is small.
    private void Recheck() => Problems = CheckBytes(Encoding.UTF8.GetBytes(Text), State);

    /// <summary>Runs the file's check and the editor's own on the file as edited; true when nothing but warnings was found.</summary>
    public bool Check()
    {
        Problems = CheckBytes(Encoding.UTF8.GetBytes(Text), State);
        Changed?.Invoke();
        return Problems.All(p => p.Warning);
    }

    /// <summary>
    /// Saves when the checks find nothing: the file is written whole beside itself and renamed over
    /// it. A file that changed on disk since it was read (or that could not be read) is replaced only
    /// with <paramref name="replaceChanged"/>; one that cannot be written keeps the edits here.
    /// </summary>
    public SaveOutcome Save(bool replaceChanged = false)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(Text);
        Problems = CheckBytes(bytes, State);
        if (Problems.Any(p => !p.Warning))
        {
            Changed?.Invoke();
            return SaveOutcome.Problems;
        }
        if (!replaceChanged && ChangedOnDisk())
        {
            return SaveOutcome.ChangedOnDisk;
        }
        try
        {
            WriteAtomically(Path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            Problems = [new EditorProblem(null, EditorField.File, $"{FileName}: cannot be written ({e.Message.ReplaceLineEndings(" ")}); the edits are kept here")];
            Changed?.Invoke();
            return SaveOutcome.Unwritable;
        }
        _diskBytes = bytes;
        _unreadableOnDisk = false;
        Saved = State;
        Changed?.Invoke();
        return SaveOutcome.Saved;
    }

    /// <summary>Whether the file on disk is no longer the one read or last saved (made, changed or removed meanwhile), or could not be read at all.</summary>
    public bool ChangedOnDisk()
    {
        if (_unreadableOnDisk)
        {
            return true;
        }
        byte[]? now = ReadDisk(Path);
        return _diskBytes is null ? now is not null : now is null || !now.AsSpan().SequenceEqual(_diskBytes);
    }

    /// <summary>The game's own reading of the file as edited, for a test play; null when it does not read.</summary>
    public LevelConfigs? ForPlay() => LevelConfigLoader.TryParse(Text);

    private string FileName => System.IO.Path.GetFileName(Path);

    private List<EditorProblem> CheckBytes(byte[] bytes, LevelFileState state)
    {
        LevelFileChecker checker = LevelFileChecker.Check(bytes);
        var problems = checker.Problems.Select(p => EditorProblem.FromChecker(p, FileName)).ToList();
        if (!_unreadableOnDisk || !ReferenceEquals(state, Saved))
        {
            problems.AddRange(PlayableChecks.Of(state));
        }
        return problems;
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The next save truncates it.
            }
            throw;
        }
    }

    private static byte[]? ReadDisk(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        return Encoding.UTF8.GetString(span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? span[3..] : span);
    }
}

/// <summary>How a save ended.</summary>
public enum SaveOutcome
{
    Saved,
    Problems,
    ChangedOnDisk,
    Unwritable,
}
