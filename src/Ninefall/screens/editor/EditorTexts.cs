namespace LevelEditing;

/// <summary>The editor's captions: it is a designers' tool of development builds, so they are English only.</summary>
public static class EditorTexts
{
    public const string Undo = "Undo";
    public const string Redo = "Redo";
    public const string CopyBoard = "Copy";
    public const string PasteBoard = "Paste";
    public const string Check = "Check";
    public const string Save = "Save";
    public const string Play = "Play";
    public const string AddLevel = "Add";
    public const string DuplicateLevel = "Clone";
    public const string DeleteLevel = "Delete";
    public const string MoveUp = "Move up";
    public const string MoveDown = "Move down";
    public const string PreviousPage = "Back";
    public const string NextPage = "More";
    public const string AddGoal = "Add goal";
    public const string Colours = "Colours";
    public const string Rounds = "Rounds";
    public const string NewBlock = "New block";
    public const string NoNewBlock = "None";
    public const string BlockName = "Name";
    public const string Description = "Text";
    public const string Minus = "-";
    public const string Plus = "+";
    public const string RemoveGoal = "x";
    public const string NoProblems = "No problems found.";
    public const string Unsaved = "unsaved edits";
    public const string AllSaved = "no unsaved edits";
    public const string Saved = "Saved {0}.";
    public const string ChangedOnDisk = "{0} changed on disk since it was read. Replace it with the edits here?";
    public const string Copied = "Board copied.";
    public const string CopyFailed = "The clipboard took nothing.";
    public const string Pasted = "Board pasted.";
    public const string PastedWithoutShadows = "Board pasted; {0} shadows under blocks were left out (a cell holds one kind).";
    public const string PasteNothing = "The clipboard holds no text.";
    public const string PasteFault = "The clipboard is not a board: {0}";
    public const string PlayRefused = "Mend the problems of level {0} first.";
    public const string LevelOf = "Level {0} of {1}";
    public const string ProblemsOf = "{0} problems, {1} warnings. Here: {2}";
    public const string ProblemsElsewhere = "{0} problems, {1} warnings, none here. First: {2}";
    public const string Painting = "Paint: {0}";
}
