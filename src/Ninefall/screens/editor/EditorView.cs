/*
 * Builds the editor's nodes once, then redraws them from a LevelEditor session. The constructor
 * creates and arranges the nodes; OnCreate takes the session, subscribes to its Changed event and
 * binds the buttons. From then on a click or shortcut calls the session, and Refresh copies the
 * session's state back to the nodes. The view itself holds just the paint, the text language, the
 * last message and a flag that keeps Refresh from being mistaken for typing. OnDestroyed undoes
 * the subscriptions and clears the session, after which Refresh, TypeText and ReadKeys return at
 * once.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using GameMode.LevelGame;
using GameMode.LevelGame.Check;
using LevelEditing;
using Platform;
using Platform.Display;
using Platform.Input;
using UI;
using static LevelEditing.EditorWidgets;

/// <summary>
/// The level editor (development builds): the file's levels, the chosen level's board, painted a
/// cell at a time, its goals, colours, rounds and new block with its texts, the problems of the last
/// check, and undo, redo, copy, paste, check, save and a test play. Every edit goes through the
/// session (<see cref="LevelEditor"/>), so the view only shows what the session holds.
/// </summary>
public sealed class EditorView : ViewBase
{
    /// <summary>
    /// EditorArrange.Levels lays these out five to a row with room for five rows, so a larger page
    /// needs a change there too.
    /// </summary>
    public const int LevelsPerPage = 25;
    /// <summary>
    /// Goals past this count are not shown, and the add button is off once a level has this many.
    /// EditorArrange moves the rows below by the length of goalRows.
    /// </summary>
    public const int MaxGoalRows = 4;
    public const int MaxCount = 999;

    internal readonly Node page;
    internal readonly ButtonNode undoBtn, redoBtn, copyBtn, pasteBtn, checkBtn, saveBtn, playBtn;
    internal readonly TextNode statusTxt;
    internal readonly TextNode levelTitle;
    internal readonly ButtonNode addBtn, duplicateBtn, deleteBtn, upBtn, downBtn, previousPageBtn, nextPageBtn;
    internal readonly ButtonNode[] levelBtns = new ButtonNode[LevelsPerPage];
    internal readonly ImageNode boardFrame;

    /// <summary>A band round the board in the colour of its worst problem: red stops a save, yellow warns.</summary>
    internal readonly ImageNode boardAlert;
    /// <summary>
    /// Row by row: cell i is x = i % Size, y = i / Size. Bind, Refresh and EditorArrange.Board must
    /// agree on this order.
    /// </summary>
    internal readonly ButtonNode[] cells = new ButtonNode[PlayableChecks.Size * PlayableChecks.Size];
    /// <summary>
    /// Index for index with EditorKind.All, which both Bind and Refresh rely on.
    /// </summary>
    internal readonly ButtonNode[] paletteBtns = new ButtonNode[EditorKind.All.Count];
    internal readonly TextNode paintTxt;
    internal readonly TextNode problemsTxt;
    internal readonly ButtonNode problemsBtn;
    internal readonly GoalRow[] goalRows = new GoalRow[MaxGoalRows];
    internal readonly ButtonNode addGoalBtn;
    internal readonly NumberRow colours, rounds;
    internal readonly TextNode newBlockLabel;
    internal readonly ButtonNode newBlockBtn;
    internal readonly ButtonNode[] languageBtns = new ButtonNode[LevelFileChecker.LanguageNames.Count];
    internal readonly InputFieldNode nameField, desField;

    private LevelEditor? _editor;
    /// <summary>
    /// Null is a real choice here, the empty paint, and does not mean that nothing is chosen.
    /// </summary>
    private string? _paint = "Normal";
    /// <summary>
    /// The index comes from ELanguage's names but is also used on LevelFileChecker.LanguageNames
    /// and languageBtns, so the lists must keep the same order.
    /// </summary>
    private int _language = Array.IndexOf(Enum.GetNames<ELanguage>(), nameof(ELanguage.English));
    /// <summary>
    /// Stays through later refreshes until the next Say replaces it; when empty, the status line
    /// leaves it out.
    /// </summary>
    private string _message = "";
    /// <summary>
    /// True while Refresh fills the nodes, so that TypeText ignores changes the view makes to its
    /// own fields.
    /// </summary>
    private bool _showing;

    public EditorView()
    {
        ImageNode root = ScreenParts.ViewRoot(ViewTemplates.NameOf(typeof(EditorView)));
        page = root.AddChild(new Node("Page") { Pivot = System.Numerics.Vector2.Zero });
        undoBtn = Button(page, "UndoBtn", EditorTexts.Undo, 140f);
        redoBtn = Button(page, "RedoBtn", EditorTexts.Redo, 140f);
        copyBtn = Button(page, "CopyBtn", EditorTexts.CopyBoard, 140f);
        pasteBtn = Button(page, "PasteBtn", EditorTexts.PasteBoard, 140f);
        checkBtn = Button(page, "CheckBtn", EditorTexts.Check, 140f);
        saveBtn = Button(page, "SaveBtn", EditorTexts.Save, 140f, UiColors.Primary);
        playBtn = Button(page, "PlayBtn", EditorTexts.Play, 140f, UiColors.Primary);
        // A starting size: both layouts in EditorArrange set the status text's width again.
        statusTxt = Label(page, "Status", new System.Numerics.Vector2(EditorArrange.SideWidth * 2, RowHeight));

        levelTitle = Label(page, "LevelTitle", new System.Numerics.Vector2(EditorArrange.SideWidth, RowHeight));
        addBtn = Button(page, "AddLevelBtn", EditorTexts.AddLevel, EditorArrange.ThirdWidth);
        duplicateBtn = Button(page, "DuplicateLevelBtn", EditorTexts.DuplicateLevel, EditorArrange.ThirdWidth);
        deleteBtn = Button(page, "DeleteLevelBtn", EditorTexts.DeleteLevel, EditorArrange.ThirdWidth, UiColors.Warning);
        upBtn = Button(page, "MoveUpBtn", EditorTexts.MoveUp, EditorArrange.HalfWidth);
        downBtn = Button(page, "MoveDownBtn", EditorTexts.MoveDown, EditorArrange.HalfWidth);
        for (int i = 0; i < LevelsPerPage; i++)
        {
            // The caption is left empty because the number depends on the page shown; Refresh sets
            // it.
            levelBtns[i] = Button(page, "Level" + i.ToString(CultureInfo.InvariantCulture), "", EditorArrange.FifthWidth, UiColors.PanelInset);
        }
        previousPageBtn = Button(page, "PreviousPageBtn", EditorTexts.PreviousPage, EditorArrange.HalfWidth);
        nextPageBtn = Button(page, "NextPageBtn", EditorTexts.NextPage, EditorArrange.HalfWidth);

        // Wider and taller than the frame by twice AlertWidth and placed AlertWidth up and left of
        // it, so an even band of 6 shows round the board.
        boardAlert = page.AddChild(Kit.Image("BoardAlert", UiSprites.Round32, EditorArrange.BoardSize + new System.Numerics.Vector2(2 * EditorArrange.AlertWidth), UiColors.Warning, sliced: true));
        boardFrame = page.AddChild(Kit.Image("BoardFrame", UiSprites.Round24, EditorArrange.BoardSize, UiColors.BoardFrame, sliced: true));
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = Cell(page, "Cell" + i.ToString(CultureInfo.InvariantCulture), EditorArrange.CellSize);
        }
        for (int i = 0; i < paletteBtns.Length; i++)
        {
            paletteBtns[i] = Cell(page, "Paint" + i.ToString(CultureInfo.InvariantCulture), EditorArrange.PaletteSize);
        }
        paintTxt = Label(page, "Painting", new System.Numerics.Vector2(EditorArrange.BoardSize.X, RowHeight));
        // A press on the problems goes to the level of the next one.
        problemsBtn = page.AddChild(new ButtonNode("ProblemsBtn") { Size = new System.Numerics.Vector2(EditorArrange.BoardSize.X, EditorArrange.ProblemsHeight), Color = UiColors.Clear });
        problemsTxt = Label(page, "Problems", new System.Numerics.Vector2(EditorArrange.BoardSize.X, EditorArrange.ProblemsHeight), wrap: true);
        // Lets a press on the message through to problemsBtn, which covers the same rectangle.
        problemsTxt.RaycastTarget = false;
        problemsTxt.VerticalAlignment = VerticalTextAlignment.Top;

        for (int i = 0; i < MaxGoalRows; i++)
        {
            goalRows[i] = new GoalRow(page, i);
        }
        addGoalBtn = Button(page, "AddGoalBtn", EditorTexts.AddGoal, EditorArrange.SideWidth);
        colours = new NumberRow(page, "Colours", EditorTexts.Colours);
        rounds = new NumberRow(page, "Rounds", EditorTexts.Rounds);
        newBlockLabel = Label(page, "NewBlockLabel", new System.Numerics.Vector2(EditorArrange.LabelWidth, RowHeight));
        newBlockLabel.Text = EditorTexts.NewBlock;
        newBlockBtn = Button(page, "NewBlockBtn", EditorTexts.NoNewBlock, EditorArrange.SideWidth - EditorArrange.LabelWidth - Gap);
        for (int i = 0; i < languageBtns.Length; i++)
        {
            languageBtns[i] = Button(page, "Language" + i.ToString(CultureInfo.InvariantCulture), LanguageCaption(i), EditorArrange.ThirdWidth, UiColors.PanelInset);
        }
        nameField = Field(page, "NameField", EditorArrange.SideWidth);
        nameField.PlaceholderText = EditorTexts.BlockName;
        desField = Field(page, "DesField", EditorArrange.SideWidth);
        desField.PlaceholderText = EditorTexts.Description;
        foreach (InputFieldNode field in new[] { nameField, desField })
        {
            // A description is longer than a line: it wraps in its box.
            field.TextComponent.WordWrap = true;
        }

        root.AddComponent(this);
        // Reads the node fields set above, so it has to come after the last of them is created.
        Arrange();
        // Subscribed here and not in OnCreate, so OnDestroyed removes it even when no session was
        // ever set.
        Services.Canvas.Changed += Arrange;
        LayoutPass.Run(root);
    }

    /// <summary>The session shown; null until the view is opened on one.</summary>
    public LevelEditor? Editor => _editor;

    /// <summary>The kind a click on a cell paints; null paints the cell empty.</summary>
    public string? Paint => _paint;

    /// <summary>The last thing a button said (saved, copied, a refusal), shown beside the file's name.</summary>
    public string Message => _message;

    /// <summary>The language whose introduction texts the two fields show.</summary>
    public string Language => LevelFileChecker.LanguageNames[_language];

    /// <summary>The captions that do not change with the session; the rest are set as it is shown.</summary>
    public override void Localization()
    {
        (ButtonNode Button, string Caption)[] captions =
        [
            (undoBtn, EditorTexts.Undo), (redoBtn, EditorTexts.Redo), (copyBtn, EditorTexts.CopyBoard), (pasteBtn, EditorTexts.PasteBoard),
            (checkBtn, EditorTexts.Check), (saveBtn, EditorTexts.Save), (playBtn, EditorTexts.Play),
            (addBtn, EditorTexts.AddLevel), (duplicateBtn, EditorTexts.DuplicateLevel), (deleteBtn, EditorTexts.DeleteLevel),
            (upBtn, EditorTexts.MoveUp), (downBtn, EditorTexts.MoveDown), (previousPageBtn, EditorTexts.PreviousPage),
            (nextPageBtn, EditorTexts.NextPage), (addGoalBtn, EditorTexts.AddGoal),
        ];
        foreach ((ButtonNode button, string caption) in captions)
        {
            SetCaption(button, caption);
        }
        colours.Caption.Text = EditorTexts.Colours;
        rounds.Caption.Text = EditorTexts.Rounds;
        newBlockLabel.Text = EditorTexts.NewBlock;
        nameField.PlaceholderText = EditorTexts.BlockName;
        desField.PlaceholderText = EditorTexts.Description;
        // Sets the texts that depend on the session, such as the level title and the paint's name;
        // without a session it does nothing.
        Refresh();
    }

    public override void OnCreate(ViewData viewData)
    {
        // The view data must be an EditorViewData; another type fails at this cast.
        _editor = ((EditorViewData)viewData).Editor;
        _editor.Changed += Refresh;
        // Needs _editor set. It adds handlers without removing earlier ones, so a second call
        // would make one click act twice.
        Bind();
        Services.Frame.Add(FramePhase.Timers, _ => ReadKeys());
        Refresh();
    }

    protected override void OnDestroyed()
    {
        Services.Canvas.Changed -= Arrange;
        // The session can outlive the view, so its event must let go of Refresh; this has to
        // happen before the reference is cleared.
        if (_editor is not null)
        {
            _editor.Changed -= Refresh;
        }
        _editor = null;
        base.OnDestroyed();
    }

    private void Bind()
    {
        LevelEditor editor = _editor!;
        undoBtn.Clicked += editor.Undo;
        redoBtn.Clicked += editor.Redo;
        copyBtn.Clicked += CopyBoard;
        pasteBtn.Clicked += PasteBoard;
        checkBtn.Clicked += () => editor.Check();
        // The target is worked out at the click, so repeated presses walk through the troubled
        // levels in turn.
        problemsBtn.Clicked += () => editor.Select(NextTroubledLevel(editor));
        saveBtn.Clicked += () => Save(replaceChanged: false);
        // Start returns an empty text when the play began, which also clears an older message.
        playBtn.Clicked += () => Say(EditorPlay.Start(editor));
        addBtn.Clicked += editor.AddLevel;
        duplicateBtn.Clicked += editor.DuplicateLevel;
        deleteBtn.Clicked += editor.DeleteLevel;
        upBtn.Clicked += () => editor.MoveLevel(-1);
        downBtn.Clicked += () => editor.MoveLevel(1);
        // Goes to the first level of the page before: from index 30, on page 1, to index 0. On
        // page 0 the sum is -25 and is held to 0.
        previousPageBtn.Clicked += () => editor.Select(Math.Max(0, (PageOf(editor.Selected) - 1) * LevelsPerPage));
        // From index 30 this selects 50. Refresh turns the button off when no further page exists,
        // which keeps the index inside the list.
        nextPageBtn.Clicked += () => editor.Select((PageOf(editor.Selected) + 1) * LevelsPerPage);
        for (int i = 0; i < LevelsPerPage; i++)
        {
            // A for loop's variable is shared by the lambdas made in it, so a copy is captured;
            // with i itself, every button would use the final value.
            int slot = i;
            // The page is read at the click, not at binding: slot 3 selects level index 3 on page
            // 0 and 28 on page 1.
            levelBtns[i].Clicked += () => editor.Select(PageOf(editor.Selected) * LevelsPerPage + slot);
        }
        for (int i = 0; i < cells.Length; i++)
        {
            int x = i % PlayableChecks.Size, y = i / PlayableChecks.Size;
            // The coordinates are fixed per cell, while _paint is read at the click, so a newly
            // chosen paint works without binding again.
            cells[i].Clicked += () => editor.EditLevel(level => level.Paint(x, y, _paint));
        }
        for (int i = 0; i < paletteBtns.Length; i++)
        {
            string? kind = EditorKind.All[i].Name;
            paletteBtns[i].Clicked += () =>
            {
                // The paint belongs to the view and not to the session, so no Changed event
                // follows and Refresh is called by hand.
                _paint = kind;
                Refresh();
            };
        }
        foreach (GoalRow row in goalRows)
        {
            row.Bind(editor);
        }
        addGoalBtn.Clicked += () => editor.EditLevel(GoalEdits.Add);
        colours.Bind(() => editor.EditLevel(l => GoalEdits.Colours(l, -1)), () => editor.EditLevel(l => GoalEdits.Colours(l, 1)));
        rounds.Bind(() => editor.EditLevel(l => GoalEdits.Rounds(l, -1)), () => editor.EditLevel(l => GoalEdits.Rounds(l, 1)));
        // Hands the present kind, or null without an introduction, to GoalEdits.NextKind and makes
        // its answer the level's new block.
        newBlockBtn.Clicked += () => editor.SetNewBlock(GoalEdits.NextKind(CurrentIntro()?.Type));
        for (int i = 0; i < languageBtns.Length; i++)
        {
            int language = i;
            languageBtns[i].Clicked += () =>
            {
                // Changes which texts are shown, not the level, so it leaves nothing to undo.
                _language = language;
                Refresh();
            };
        }
        // Each field passes its own text and null for the other, so null stands for the text that
        // was not typed.
        nameField.ValueChanged += text => TypeText(text, null);
        desField.ValueChanged += text => TypeText(null, text);
    }

    private void TypeText(string? blockName, string? des)
    {
        // Without the _showing test, filling the fields in Refresh could come back here as an edit
        // and write to the session in the middle of a redraw.
        if (!_showing && _editor is not null)
        {
            _editor.SetIntroText(Language, blockName, des);
        }
    }

    /// <summary>Saves; a file changed on disk meanwhile asks first, and is replaced only on a yes.</summary>
    public void Save(bool replaceChanged)
    {
        LevelEditor editor = _editor!;
        switch (editor.Save(replaceChanged))
        {
            case SaveOutcome.Saved:
                Say(string.Format(CultureInfo.InvariantCulture, EditorTexts.Saved, System.IO.Path.GetFileName(editor.Path)));
                break;
            case SaveOutcome.ChangedOnDisk:
                // A yes calls Save again with replaceChanged true; no handler is given for a no,
                // so the file then stays as it is on disk.
                UIManager.Instance.ShowCheckBox(string.Format(CultureInfo.InvariantCulture, EditorTexts.ChangedOnDisk, System.IO.Path.GetFileName(editor.Path)),
                    () => Save(replaceChanged: true), null);
                break;
            default:
                // Clears the message, so that an earlier "saved" does not stand beside a save that
                // did not happen.
                Say("");
                break;
        }
    }

    public void CopyBoard() => Say(Services.Clipboard.TrySetText(EditorBoardText.Write(_editor!.Level)) ? EditorTexts.Copied : EditorTexts.CopyFailed);

    public void PasteBoard()
    {
        if (Services.Clipboard.GetText() is not { } text)
        {
            Say(EditorTexts.PasteNothing);
            return;
        }
        try
        {
            // Read runs in full before the edit, so faulty text throws here and leaves the level
            // untouched.
            var blocks = EditorBoardText.Read(text, out int shadowsDropped);
            // Replaces just the blocks; the level keeps its goals, colours and rounds.
            _editor!.EditLevel(level => level with { Blocks = blocks });
            Say(shadowsDropped == 0 ? EditorTexts.Pasted : string.Format(CultureInfo.InvariantCulture, EditorTexts.PastedWithoutShadows, shadowsDropped));
        }
        catch (BoardTextException e)
        {
            Say(string.Format(CultureInfo.InvariantCulture, EditorTexts.PasteFault, e.Message));
        }
    }

    private void Say(string message)
    {
        _message = message;
        Refresh();
    }

    // Ctrl+Z, Ctrl+Y (and Ctrl+Shift+Z), Ctrl+S, Ctrl+C and Ctrl+V, while no text field has the keys and the editor is in front.
    private void ReadKeys()
    {
        // The editor must be the last view on the main stack with no popup open. During a test
        // play the level lies above it, so the shortcuts do nothing there.
        if (_editor is null || !Node.ActiveInHierarchy || UIManager.Instance.MainStack.Views.LastOrDefault()?.SubView != this || UIManager.Instance.TopPopup() is not null)
        {
            return;
        }
        foreach (KeyPress press in Services.Input.Keyboard.Presses)
        {
            if (!press.Modifiers.HasFlag(KeyModifiers.Control))
            {
                continue;
            }
            bool shift = press.Modifiers.HasFlag(KeyModifiers.Shift);
            switch (press.Key)
            {
                // Has to stand before the plain Z case, which would otherwise take Ctrl+Shift+Z
                // and undo instead of redo.
                case Key.Z when shift:
                case Key.Y:
                    _editor.Redo();
                    break;
                case Key.Z:
                    _editor.Undo();
                    break;
                // A held key saves once, and copy and paste do the same; undo and redo have no
                // such test, so holding them steps on through the history.
                case Key.S when !press.IsRepeat:
                    Save(replaceChanged: false);
                    break;
                case Key.C when !press.IsRepeat:
                    CopyBoard();
                    break;
                case Key.V when !press.IsRepeat:
                    PasteBoard();
                    break;
            }
        }
    }

    /// <summary>The first level after the chosen one (round to the start) with a problem, else one with a warning; the chosen one when there is none.</summary>
    public static int NextTroubledLevel(LevelEditor editor)
    {
        System.ArgumentNullException.ThrowIfNull(editor);
        int count = editor.State.Levels.Length;
        // Two full rounds: the first looks for problems that stop a save, the second for warnings,
        // so a distant error comes before a warning next door.
        foreach (bool warnings in new[] { false, true })
        {
            // Steps run from 1 to count, so the chosen level is tried last: with five levels and
            // index 3 chosen, the order is 4, 0, 1, 2, 3. An empty list skips the loop, and so the
            // division by zero.
            for (int step = 1; step <= count; step++)
            {
                int level = (editor.Selected + step) % count;
                // A problem of the file as a whole has a null Level and matches no index, so it is
                // never a target here.
                if (editor.Problems.Any(p => p.Level == level && p.Warning == warnings))
                {
                    return level;
                }
            }
        }
        return editor.Selected;
    }

    /// <summary>
    /// Introductions are kept by level index beside the levels; null means the chosen level has
    /// none, or no session is set.
    /// </summary>
    private EditorIntro? CurrentIntro() =>
        _editor is { } editor && editor.State.Intros.TryGetValue(editor.Selected, out EditorIntro? intro) ? intro : null;

    /// <summary>
    /// Pages count from 0: level index 24 is on page 0, 25 on page 1.
    /// </summary>
    private static int PageOf(int level) => level / LevelsPerPage;

    /// <summary>
    /// Each language is named in its own script whatever the language in play, so Localization need
    /// not set these again.
    /// </summary>
    private static string LanguageCaption(int index) => LevelFileChecker.LanguageNames[index] switch
    {
        nameof(ELanguage.SimplifiedChinese) => "简体",
        nameof(ELanguage.TraditionalChinese) => "繁體",
        _ => "English",
    };

    private static ButtonNode Cell(Node parent, string name, float size)
    {
        ButtonNode cell = parent.AddChild(Kit.Card(name, new System.Numerics.Vector2(size, size), UiColors.Cell));
        // ShowKind finds this child by the name "Mark", so the two must change together.
        cell.AddChild(Kit.Text("Mark", UiFont.Body, new System.Numerics.Vector2(size, size), UiColors.TextPrimary));
        return cell;
    }

    /// <summary>
    /// Marked means dimmed: the palette passes true for the paints not chosen, which leaves the
    /// chosen one at full strength. The cell must come from Cell, or the lookup of its mark fails.
    /// </summary>
    internal static void ShowKind(ButtonNode cell, EditorKind kind, bool marked)
    {
        cell.Color = kind.Tint;
        var mark = (TextNode)cell.Find("Mark")!;
        mark.Text = kind.Mark;
        mark.Color = kind.Ink;
        cell.GroupAlpha = marked ? 0.45f : 1f;
    }

    private void Arrange() => EditorArrange.Apply(this, Services.Canvas.Size, Services.Canvas.Arrangement);

    /// <summary>Shows the session's state: everything is set from it, so an undo shows exactly what was.</summary>
    public void Refresh()
    {
        if (_editor is not { } editor)
        {
            return;
        }
        // Cleared on the last line; a return added in between would leave the flag set and typing
        // in the text fields ignored.
        _showing = true;
        EditorLevel level = editor.Level;
        IReadOnlyList<EditorProblem> problems = editor.Problems;
        // The parts of the chosen level that have a real problem, and below those that have a
        // warning; a part can be in both sets.
        HashSet<EditorField> here = problems.Where(p => p.Level == editor.Selected && !p.Warning).Select(p => p.Field).ToHashSet();
        HashSet<EditorField> warned = problems.Where(p => p.Level == editor.Selected && p.Warning).Select(p => p.Field).ToHashSet();
        // Can hold null for a problem of the whole file, which colours no level button because no
        // index equals null.
        HashSet<int?> troubled = problems.Where(p => !p.Warning).Select(p => p.Level).ToHashSet();

        string file = System.IO.Path.GetFileName(editor.Path);
        string state = editor.HasUnsavedEdits ? EditorTexts.Unsaved : EditorTexts.AllSaved;
        statusTxt.Text = _message.Length == 0 ? $"{file} · {state}" : $"{file} · {state} · {_message}";
        Kit.SetEnabled(undoBtn, editor.CanUndo);
        Kit.SetEnabled(redoBtn, editor.CanRedo);
        levelTitle.Text = string.Format(CultureInfo.InvariantCulture, EditorTexts.LevelOf, editor.Selected + 1, editor.State.Levels.Length);
        levelTitle.Color = here.Contains(EditorField.Level) ? UiColors.Warning : UiColors.TextPrimary;
        // With index 30 chosen this is 25, so the buttons show the numbers 26 to 50.
        int first = PageOf(editor.Selected) * LevelsPerPage;
        for (int i = 0; i < LevelsPerPage; i++)
        {
            int index = first + i;
            ButtonNode button = levelBtns[i];
            // On a last page that is not full, the slots past the end are hidden and so cannot
            // select a missing level.
            button.Active = index < editor.State.Levels.Length;
            SetCaption(button, (index + 1).ToString(CultureInfo.InvariantCulture));
            // The chosen level's colour wins over the warning colour; its own problems show at the
            // fields instead.
            button.Color = index == editor.Selected ? UiColors.Primary : troubled.Contains(index) ? UiColors.Warning : UiColors.PanelInset;
        }
        Kit.SetEnabled(previousPageBtn, first > 0);
        Kit.SetEnabled(nextPageBtn, first + LevelsPerPage < editor.State.Levels.Length);
        // The last remaining level cannot be deleted from here, so there is still one to show.
        Kit.SetEnabled(deleteBtn, editor.State.Levels.Length > 1);
        Kit.SetEnabled(upBtn, editor.Selected > 0);
        Kit.SetEnabled(downBtn, editor.Selected < editor.State.Levels.Length - 1);

        boardAlert.Active = here.Contains(EditorField.Board) || warned.Contains(EditorField.Board);
        // An error outranks a warning when the board has both.
        boardAlert.Color = here.Contains(EditorField.Board) ? UiColors.Warning : UiColors.Accent;
        for (int i = 0; i < cells.Length; i++)
        {
            // A kind the game does not know is drawn with a question mark and stays in the level
            // until painted over.
            ShowKind(cells[i], EditorKind.Of(level.KindAt(i % PlayableChecks.Size, i / PlayableChecks.Size)), marked: false);
        }
        for (int i = 0; i < paletteBtns.Length; i++)
        {
            ShowKind(paletteBtns[i], EditorKind.All[i], marked: EditorKind.All[i].Name != _paint);
        }
        paintTxt.Text = string.Format(CultureInfo.InvariantCulture, EditorTexts.Painting, EditorKind.Of(_paint).Caption);
        problemsTxt.Text = ProblemsText(problems, editor.Selected);
        // The empty list is tested first because All is true for it, which would otherwise show
        // "no problems" in the warning tint.
        problemsTxt.Color = problems.Count == 0 ? UiColors.TextSecondary : problems.All(p => p.Warning) ? UiColors.Accent : UiColors.Warning;

        for (int i = 0; i < MaxGoalRows; i++)
        {
            // Rows past the level's last goal are given null. The problem flag is the same for all
            // rows, since a goal problem does not say which goal it is in.
            goalRows[i].Show(i < level.Goals.Length ? level.Goals[i] : null, here.Contains(EditorField.Goals));
        }
        Kit.SetEnabled(addGoalBtn, GoalEdits.CanAdd(level) && level.Goals.Length < MaxGoalRows);
        colours.Show(level.BlockCount, here.Contains(EditorField.Colours));
        rounds.Show(level.RoundCount, here.Contains(EditorField.Rounds));
        EditorIntro? intro = CurrentIntro();
        newBlockLabel.Color = here.Contains(EditorField.Intro) ? UiColors.Warning : UiColors.TextPrimary;
        // An introduction can exist without a kind, and then reads the same as having none.
        SetCaption(newBlockBtn, intro?.Type is { } type ? EditorKind.Of(type).Caption : EditorTexts.NoNewBlock);
        for (int i = 0; i < languageBtns.Length; i++)
        {
            languageBtns[i].Active = intro is not null;
            languageBtns[i].Color = i == _language ? UiColors.Primary : UiColors.PanelInset;
        }
        nameField.Active = desField.Active = intro is not null;
        if (intro is not null)
        {
            EditorIntroText text = intro.TextOf(Language);
            // Assigned only when different, so a refresh during typing leaves a field that already
            // agrees with the session alone.
            if (nameField.Text != text.BlockName)
            {
                nameField.Text = text.BlockName;
            }
            if (desField.Text != text.Des)
            {
                desField.Text = text.Des;
            }
        }
        _showing = false;
    }

    // The chosen level's first problem, else the first of the file; the box holds one message.
    private static string ProblemsText(IReadOnlyList<EditorProblem> problems, int selected)
    {
        if (problems.Count == 0)
        {
            return EditorTexts.NoProblems;
        }
        // False sorts before true and the sort keeps equal items in order, so this is the level's
        // first error, or its first warning when it has no error.
        EditorProblem? mine = problems.Where(p => p.Level == selected).OrderBy(p => p.Warning).FirstOrDefault();
        int warnings = problems.Count(p => p.Warning);
        // The counts cover the whole file in both texts; just the message depends on the chosen
        // level. First cannot fail, as the empty list has already returned.
        string text = mine is not null
            ? string.Format(CultureInfo.InvariantCulture, EditorTexts.ProblemsOf, problems.Count - warnings, warnings, mine.Message)
            : string.Format(CultureInfo.InvariantCulture, EditorTexts.ProblemsElsewhere, problems.Count - warnings, warnings, problems.OrderBy(p => p.Warning).First().Message);
        // A text of 130 characters passes whole; one of 131 is cut to 129 and the ellipsis, which
        // makes 130 again.
        return text.Length <= EditorArrange.ProblemChars ? text : text[..(EditorArrange.ProblemChars - 1)] + "…";
    }
}
