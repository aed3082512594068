/*
 * Drives the level editor through its buttons, keys and files and checks what it holds, shows and
 * writes. All but the missing-file test open an EditorSessionFixture, which gives each a temporary
 * folder with the shipped level file, a given text or no file, and deletes it on disposal. Edits
 * go through the view's controls or straight to LevelEditor; the outcome is compared with the
 * editor's state and text, the bytes on disk and the verdict of LevelFileChecker. Level indexes in
 * the code start at 0, while the texts shown to the designer count from 1.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using GameMode.LevelGame;
using GameMode.LevelGame.Check;
using LevelEditing;
using Platform;
using Platform.Input;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests.Editor;

/// <summary>The level editor driven through its window's buttons, keys and files, headless.</summary>
public sealed class EditorTests
{
    /// <summary>
    /// Index of a board cell in view.cells, which runs row by row. With a size of 9, Cell(4, 8) is
    /// 8 * 9 + 4 = 76.
    /// </summary>
    private static int Cell(int x, int y) => y * PlayableChecks.Size + x;

    /// <summary>
    /// The palette buttons stand in the order of EditorKind.All, so a kind's index there is its
    /// button's. Null finds the nameless entry, which clears a cell; an unknown name gives -1, and
    /// indexing the buttons with it throws.
    /// </summary>
    private static int PaintOf(string? kind) => EditorKind.All.ToList().FindIndex(k => k.Name == kind);

    [Fact]
    public void A_save_without_edits_gives_the_shipped_file_byte_for_byte()
    {
        using var session = new EditorSessionFixture();
        byte[] before = File.ReadAllBytes(session.FilePath);

        session.Click(session.View.saveBtn);

        // Comparing bytes covers spacing and line ends too, so a save puts no noise in the
        // designer's file.
        Assert.False(session.Editor.HasUnsavedEdits);
        Assert.Equal(before, File.ReadAllBytes(session.FilePath));
        // The editor's own text is compared as well: the file alone would also match if the save
        // had written nothing.
        Assert.Equal(Encoding.UTF8.GetString(before), session.Editor.Text);
    }

    [Fact]
    public void Painting_with_the_palette_undoes_and_redoes_by_buttons_and_by_keys()
    {
        using var session = new EditorSessionFixture();
        EditorView view = session.View;
        session.Click(view.levelBtns[1]);
        EditorLevel before = session.Editor.Level;

        session.Click(view.paletteBtns[PaintOf("Any")]);
        session.Click(view.cells[Cell(4, 8)]);
        session.Click(view.paletteBtns[PaintOf("Shadow")]);
        session.Click(view.cells[Cell(5, 8)]);
        Assert.Equal("Any", session.Editor.Level.KindAt(4, 8));
        Assert.Equal("Shadow", session.Editor.Level.KindAt(5, 8));
        Assert.Equal(EditorKind.Of("Any").Mark, ((Platform.Display.TextNode)view.cells[Cell(4, 8)].Find("Mark")!).Text);

        // Two edits were made, so two undos are needed: the key takes back the Shadow, then the
        // button takes back the Any.
        session.Control(Key.Z);
        Assert.Null(session.Editor.Level.KindAt(5, 8));
        session.Click(view.undoBtn);
        Assert.Equal(before, session.Editor.Level);
        // Undoing back to the saved state clears the unsaved mark, so the mark follows the state
        // and does not just record that an edit took place.
        Assert.False(session.Editor.HasUnsavedEdits);

        // Both redo shortcuts are used, one for each edit: the first brings back the Any, the
        // second the Shadow.
        session.Control(Key.Y);
        session.Control(Key.Z, shift: true);
        Assert.Equal("Shadow", session.Editor.Level.KindAt(5, 8));
        session.Click(view.paletteBtns[PaintOf(null)]);
        session.Click(view.cells[Cell(5, 8)]);
        Assert.Null(session.Editor.Level.KindAt(5, 8));
        // Both redos are spent and a new edit has followed them, so nothing may be left to redo.
        Assert.False(session.Editor.CanRedo);
    }

    [Fact]
    public void Goals_colours_and_rounds_are_chosen_from_lists_and_held_to_what_the_check_takes()
    {
        using var session = new EditorSessionFixture();
        EditorView view = session.View;
        session.Click(view.levelBtns[0]);
        Assert.Equal([new EditorGoal("SingleColor", 6)], session.Editor.Level.Goals.ToArray());

        session.Click(view.addGoalBtn);
        session.Click(view.addGoalBtn);
        session.Click(view.addGoalBtn);
        Assert.Equal(["SingleColor", "Horizontal", "ColorHorizontal", "Vertical"], session.Editor.Level.Goals.Select(g => g.Type));
        // A colour for each goal: the level had three.
        Assert.Equal(4, session.Editor.Level.BlockCount);
        // More presses than there are colours to take away: the count has to stop at the number of
        // goals, here 4, since each goal needs a colour.
        for (int i = 0; i < 8; i++)
        {
            session.Click(view.colours.MinusBtn);
        }
        Assert.Equal(4, session.Editor.Level.BlockCount);

        // Along the list to the stones, whose count may be 0, and past them, where it may not.
        for (int i = 0; i < 4; i++)
        {
            session.Click(view.goalRows[1].TypeBtn);
        }
        Assert.Equal("StaticBlock", session.Editor.Level.Goals[1].Type);
        // Again more presses than needed, to show that the count stops at 0 and does not go
        // negative.
        for (int i = 0; i < 8; i++)
        {
            session.Click(view.goalRows[1].MinusBtn);
        }
        Assert.Equal(0, session.Editor.Level.Goals[1].Count);
        session.Click(view.goalRows[1].TypeBtn);
        // Changing the type raises the count from 0 to 1, because the zero that stones allow is
        // not valid for a shadow goal.
        Assert.Equal(new EditorGoal("ShadowBlock", 1), session.Editor.Level.Goals[1]);

        session.Click(view.goalRows[3].RemoveBtn);
        // Thirty presses run past the lower end of the rounds, which is 1.
        for (int i = 0; i < 30; i++)
        {
            session.Click(view.rounds.MinusBtn);
        }
        Assert.Equal(1, session.Editor.Level.RoundCount);
        Assert.Equal(3, session.Editor.Level.Goals.Length);
        // After all the pressing against the limits, the result must still be a file the check
        // accepts.
        Assert.Empty(LevelFileChecker.Check(Encoding.UTF8.GetBytes(session.Editor.Text)).Problems);
    }

    [Theory]
    [InlineData(false, 20270103UL)]
    [InlineData(true, 7UL)]   // a new file: its first introductions are the editor's own
    public void Every_edit_the_editor_can_make_gives_a_file_the_check_passes(bool newFile, ulong seed)
    {
        // Edits drawn from the seeded source, as a designer might click them in any order.
        var random = new SeededRandom(seed);
        // Quotes, backslashes and Chinese characters are here to test the escaping and encoding
        // when the text is written and read back.
        string[] texts = ["Stone", "石块", "a \"quoted\" \\ text", "Line one, line two", "萬能方塊 and more"];
        using var session = new EditorSessionFixture(newFile ? EditorSessionFixture.NoFile : null);
        LevelEditor editor = session.Editor;
        for (int step = 0; step < 1500; step++)
        {
            // Drawn without regard to how many goals the level has, so the edits must cope with an
            // index that names no goal. The upper end of Range is exclusive: this gives 0 to 3.
            int goal = random.Range(0, 4);
            // Draws 0 to 15, with 15 falling to the default, which paints. Adding, removing or
            // reordering draws changes the whole sequence a seed stands for.
            switch (random.Range(0, 16))
            {
                case 0: editor.AddLevel(); break;
                case 1: editor.DuplicateLevel(); break;
                case 2: editor.DeleteLevel(); break;
                // Turns a draw of 0 or 1 into a step of -1 or +1. The selected level may be the
                // first or last, so moves past the ends are tried too.
                case 3: editor.MoveLevel(random.Range(0, 2) * 2 - 1); break;
                case 4: editor.Select(random.Range(0, editor.State.Levels.Length)); break;
                case 5: editor.EditLevel(GoalEdits.Add); break;
                case 6: editor.EditLevel(l => GoalEdits.Remove(l, goal)); break;
                case 7: editor.EditLevel(l => GoalEdits.Type(l, goal, random.Range(1, 12))); break;
                case 8: editor.EditLevel(l => GoalEdits.Count(l, goal, random.Range(-20, 21))); break;
                case 9: editor.EditLevel(l => GoalEdits.Colours(l, random.Range(-3, 4))); break;
                case 10: editor.EditLevel(l => GoalEdits.Rounds(l, random.Range(-30, 31))); break;
                // Steps on from the kind the selected level introduces now, or from null when it
                // has no introduction.
                case 11: editor.SetNewBlock(GoalEdits.NextKind((editor.State.Intros.TryGetValue(editor.Selected, out EditorIntro? intro) ? intro.Type : null))); break;
                case 12:
                    string language = LevelFileChecker.LanguageNames[random.Range(0, 3)];
                    string text = texts[random.Range(0, texts.Length)];
                    // Each of the two texts is null or the chosen text by its own draw, so all
                    // four combinations come up, both null included.
                    editor.SetIntroText(language, random.Range(0, 2) == 0 ? text : null, random.Range(0, 2) == 0 ? null : text);
                    break;
                case 13: editor.Undo(); break;
                case 14: editor.Redo(); break;
                default:
                    string? kind = EditorKind.All[random.Range(0, EditorKind.All.Count)].Name;
                    editor.EditLevel(l => l.Paint(random.Range(0, 9), random.Range(0, 9), kind));
                    break;
            }
            // Checks after steps 49, 99 and so on up to 1499, thirty times in all, so a failure
            // comes from one of the last 50 edits.
            if (step % 50 == 49)
            {
                AssertChecked(editor);
            }
        }
        AssertChecked(editor);
    }

    /// <summary>
    /// Holds the editor to two rules: its text passes the file check, and parsing that text gives
    /// back an equal state, so nothing is lost or altered on the way through the file. The problems
    /// are joined into the failure message, since a bare count would not tell which edit went
    /// wrong.
    /// </summary>
    private static void AssertChecked(LevelEditor editor)
    {
        var problems = LevelFileChecker.Check(Encoding.UTF8.GetBytes(editor.Text)).Problems;
        Assert.True(problems.Count == 0, string.Join("\n", problems.Select(p => p.Format("edited.json"))));
        // What the game reads back is what the editor holds.
        Assert.Equal(editor.State, LevelFileState.From(LevelConfigLoader.Parse(editor.Text)));
    }

    [Fact]
    public void Play_starts_the_edited_level_without_energy_and_back_returns_to_the_editor_as_it_was()
    {
        using var session = new EditorSessionFixture();
        EditorView view = session.View;
        session.Click(view.levelBtns[4]);
        // Two presses rather than one, so that the single undo at the end can show that the
        // history still holds separate steps.
        session.Click(view.rounds.PlusBtn);
        session.Click(view.rounds.PlusBtn);
        // Taken before playing, to compare with the editor's state after the return.
        LevelFileState edited = session.Editor.State;
        int power = GameManager.User.Power;

        session.Click(view.playBtn);
        session.App.RunUntilSettled();

        var mode = (LevelGameMode)PuzzleGame.Cur!;
        Assert.NotNull(session.App.View<LevelGameView>());
        Assert.Equal(4, mode.CurLevel!.LevelIndex);
        Assert.Equal(edited.Levels[4].RoundCount, mode.CurLevel.RoundCount);
        Assert.Equal(power, GameManager.User.Power);
        // The player's own record is not the one played on.
        Assert.IsType<MemoryPreferenceStore>(Services.Preferences);

        // Leaving a level asks first, so the way back to the editor goes through the confirmation.
        session.App.View<LevelGameView>()!.OnHomeBtnClicked();
        session.App.RunUntilSettled();
        session.Click(session.App.View<PopCheckBox>()!.sureBtn);
        session.App.RunUntilSettled();

        Assert.Null(session.App.View<LevelGameView>());
        // The same view object must come back, not a new editor opened on the file, which would
        // have lost the unsaved edits.
        Assert.Same(view, session.View);
        Assert.Equal(4, session.Editor.Selected);
        Assert.Equal(edited, session.Editor.State);
        session.Click(view.undoBtn);
        // One undo takes off one of the two presses: the history survived the game as well as the
        // state.
        Assert.Equal(edited.Levels[4].RoundCount - 1, session.Editor.Level.RoundCount);
    }

    [Fact]
    public void A_level_with_a_problem_does_not_play_and_its_problem_is_shown_at_its_level_and_field()
    {
        using var session = new EditorSessionFixture();
        EditorView view = session.View;
        session.Click(view.levelBtns[2]);
        // A block of this kind at column 3 of row 0 makes the level fail the check, which gives
        // the test its board problem.
        session.Click(view.paletteBtns[PaintOf("UnRemoveStatic")]);
        session.Click(view.cells[Cell(3, 0)]);

        session.Click(view.playBtn);

        Assert.Null(session.App.View<LevelGameView>());
        Assert.Contains(session.Editor.Problems, p => p is { Level: 2, Field: EditorField.Board, Warning: false });
        Assert.True(view.boardAlert.Active);
        Assert.Equal(UI.UiColors.Warning, view.boardAlert.Color);
        // The problem is held at index 2 but shown as level 3.
        Assert.Contains("level 3", view.problemsTxt.Text, StringComparison.Ordinal);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, EditorTexts.PlayRefused, 3), view.Message);

        // From another level a press on the problems goes to the level with the problem, before any warning.
        session.Click(view.levelBtns[20]);
        session.Click(view.problemsBtn);
        Assert.Equal(2, session.Editor.Selected);
    }

    [Fact]
    public void A_file_changed_on_disk_under_unsaved_edits_is_replaced_only_when_the_designer_says_so()
    {
        using var session = new EditorSessionFixture();
        EditorView view = session.View;
        // An unsaved edit is needed first, so that both the editor and the disk have something to
        // lose.
        session.Click(view.rounds.PlusBtn);
        const string elsewhere = """{ "levels": [], "levelNewBlock": {} }""";
        File.WriteAllText(session.FilePath, elsewhere);

        session.Control(Key.S);
        session.App.RunUntilSettled();

        // The save has written nothing yet: the other program's content stands and the edits are
        // still marked unsaved until the question is answered.
        Assert.Equal(elsewhere, File.ReadAllText(session.FilePath));
        Assert.True(session.Editor.HasUnsavedEdits);
        PopCheckBox ask = session.App.View<PopCheckBox>()!;
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, EditorTexts.ChangedOnDisk, "levels.json"), ask.des.Text);

        session.Click(ask.sureBtn);

        Assert.Equal(session.Editor.Text, File.ReadAllText(session.FilePath));
        Assert.False(session.Editor.HasUnsavedEdits);
    }

    [Fact]
    public void A_file_that_cannot_be_written_says_so_and_keeps_the_edits()
    {
        using var session = new EditorSessionFixture();
        byte[] before = File.ReadAllBytes(session.FilePath);
        session.Click(session.View.rounds.PlusBtn);
        LevelFileState edited = session.Editor.State;
        // A folder where the save writes its temporary copy: the write fails as a read-only disk's would.
        Directory.CreateDirectory(session.FilePath + ".tmp");

        session.Click(session.View.saveBtn);

        // The save goes by way of the temporary copy, so a failure there leaves the old file
        // whole.
        Assert.Equal(before, File.ReadAllBytes(session.FilePath));
        Assert.Equal(edited, session.Editor.State);
        Assert.True(session.Editor.HasUnsavedEdits);
        // A null level marks a problem of the file as a whole, not of one level.
        Assert.Contains(session.Editor.Problems, p => p.Level is null && p.Message.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains("cannot be written", session.View.problemsTxt.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_board_copies_to_the_clipboard_in_the_board_notation_and_pastes_into_another_level()
    {
        using var session = new EditorSessionFixture();
        EditorView view = session.View;
        session.Click(view.levelBtns[12]);
        EditorLevel source = session.Editor.Level;

        session.Control(Key.C);
        string copied = Services.Clipboard.GetText()!;
        Assert.Equal(BoardText.Height, copied.TrimEnd('\n').Split('\n').Length);
        // The ninth and last line, index 8. The final newline is trimmed before splitting, as it
        // would otherwise count as one more, empty line.
        Assert.Equal(". S . . S . . S .", copied.TrimEnd('\n').Split('\n')[8]);

        session.Click(view.levelBtns[0]);
        session.Click(view.pasteBtn);
        Assert.Equal(source.Blocks.ToArray(), session.Editor.Level.Blocks.ToArray());

        // Colours and a shadow under a block cannot be kept by a file that names kinds only.
        Services.Clipboard.TrySetText(string.Join('\n', Enumerable.Repeat(BoardText.EmptyRow, 8)) + "\n2 G1+ R? A .+ . . U .");
        session.Control(Key.V);
        Assert.Equal(["Normal", "Gift", "Radiation", "Any", "Shadow", "UnRemoveStatic"], session.Editor.Level.Blocks.Select(b => b.Kind));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, EditorTexts.PastedWithoutShadows, 1), view.Message);

        Services.Clipboard.TrySetText("not a board");
        session.Click(view.pasteBtn);
        // Formatting with an empty reason leaves the fixed start of the message, so the test does
        // not depend on the wording of the reason.
        Assert.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, EditorTexts.PasteFault, ""), view.Message, StringComparison.Ordinal);
        // The refused paste leaves the six blocks of the paste before it.
        Assert.Equal(6, session.Editor.Level.Blocks.Length);
    }

    [Fact]
    public void The_checks_problems_are_placed_at_their_level_and_field_when_a_broken_file_opens()
    {
        // The first level is sound. The second has two faults in different fields: no rounds, and
        // a block at column 9 of a board whose columns end at 8.
        const string broken = """
            { "levels": [
              { "goal": [ { "type": "SingleColor", "count": 6 } ], "blockCount": 3, "roundCount": 9, "blocks": {} },
              { "goal": [ { "type": "Horizontal", "count": 2 } ], "blockCount": 3, "roundCount": 0, "blocks": { "9,1": "Any" } }
            ], "levelNewBlock": {} }
            """;
        using var session = new EditorSessionFixture(broken);

        Assert.Contains(session.Editor.Problems, p => p is { Level: 1, Field: EditorField.Rounds } && p.Message.Contains("(level 2).roundCount", StringComparison.Ordinal));
        Assert.Contains(session.Editor.Problems, p => p is { Level: 1, Field: EditorField.Board });
        Assert.Equal(UI.UiColors.Warning, session.View.levelBtns[1].Color);
        // A save with problems is refused and leaves the file as it was, broken text included.
        Assert.Equal(SaveOutcome.Problems, session.Editor.Save());
        Assert.Equal(broken, File.ReadAllText(session.FilePath));
    }

    [Fact]
    public void A_file_far_too_large_opens_empty_and_is_replaced_only_after_asking()
    {
        using var session = new EditorSessionFixture(EditorSessionFixture.NoFile);
        using (var large = new FileStream(session.FilePath, FileMode.Create))
        {
            // Sets the length one byte over the limit without writing any content.
            large.SetLength(LevelFileReader.MaxBytes + 1);
        }
        // A second editor is opened directly on the path, because the session's own started before
        // this file existed.
        LevelEditor editor = LevelEditor.Open(session.FilePath);

        Assert.Contains(editor.Problems, p => p.Level is null && p.Message.Contains("larger than 16 MB", StringComparison.Ordinal));
        // Nothing changed the file after opening, yet the save answers as if something had:
        // content the editor could not take in must not be overwritten without asking.
        Assert.Equal(SaveOutcome.ChangedOnDisk, editor.Save());
        Assert.Equal(LevelFileReader.MaxBytes + 1, new FileInfo(session.FilePath).Length);
    }

    [Fact]
    public void A_missing_file_starts_a_new_one_that_the_first_save_makes()
    {
        // Makes its own folder in place of the fixture; the finally block removes it even when an
        // assertion fails.
        string folder = Path.Combine(Path.GetTempPath(), "ninefall-editor-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string path = Path.Combine(folder, "new.json");
            HeadlessApp app = HeadlessApp.StartEditor(path);
            app.RunUntilSettled();
            LevelEditor editor = app.View<EditorView>()!.Editor!;
            // A new file begins with one level, so there is something to select and edit at once.
            Assert.Single(editor.State.Levels);

            Assert.Equal(SaveOutcome.Saved, editor.Save());

            Assert.Empty(LevelFileChecker.Check(File.ReadAllBytes(path)).Problems);
            // The temporary copy of the save must be gone once it has succeeded.
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
