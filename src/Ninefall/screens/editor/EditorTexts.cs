/*
 * Looks up captions and messages in GameManager.Language for the editor's view and its test play.
 * The properties read the current table at every access, so a caller gets a new language the next
 * time it asks, while text already set on a node stays until EditorView.Localization and Refresh
 * set it again. Some entries are plain captions; others are templates that callers pass to
 * string.Format, so their placeholders must fit the arguments given there. KindCaption and
 * GoalCaption turn the level file's names into captions and let unknown names through.
 */
using System;

namespace LevelEditing;

/// <summary>The editor's captions and messages in the language in play; the symbols on its small buttons are the same in all.</summary>
public static class EditorTexts
{
    public const string Minus = "-";
    public const string Plus = "+";
    public const string RemoveGoal = "x";

    /// <summary>
    /// The captions from here to AddGoal are set twice by EditorView, at construction and again in
    /// Localization; a new button needs both.
    /// </summary>
    public static string Undo => GameManager.Language.EditorUndo;
    public static string Redo => GameManager.Language.EditorRedo;
    public static string CopyBoard => GameManager.Language.EditorCopyBoard;
    public static string PasteBoard => GameManager.Language.EditorPasteBoard;
    public static string Check => GameManager.Language.EditorCheck;
    public static string Save => GameManager.Language.EditorSave;
    public static string Play => GameManager.Language.EditorPlay;
    public static string AddLevel => GameManager.Language.EditorAddLevel;
    public static string DuplicateLevel => GameManager.Language.EditorDuplicateLevel;
    public static string DeleteLevel => GameManager.Language.EditorDeleteLevel;
    public static string MoveUp => GameManager.Language.EditorMoveUp;
    public static string MoveDown => GameManager.Language.EditorMoveDown;
    public static string PreviousPage => GameManager.Language.EditorPreviousPage;
    public static string NextPage => GameManager.Language.EditorNextPage;
    public static string AddGoal => GameManager.Language.EditorAddGoal;
    public static string Colours => GameManager.Language.EditorColours;
    public static string Rounds => GameManager.Language.EditorRounds;
    public static string NewBlock => GameManager.Language.EditorNewBlock;
    /// <summary>
    /// Shown on the new block button when the level has no introduction, or one that names no kind.
    /// </summary>
    public static string NoNewBlock => GameManager.Language.EditorNoNewBlock;
    public static string BlockName => GameManager.Language.EditorBlockName;
    public static string Description => GameManager.Language.EditorDescription;
    public static string NoProblems => GameManager.Language.EditorNoProblems;
    public static string Unsaved => GameManager.Language.EditorUnsaved;
    public static string AllSaved => GameManager.Language.EditorAllSaved;
    /// <summary>
    /// A template: argument 0 is the file's name without its folder.
    /// </summary>
    public static string Saved => GameManager.Language.EditorSaved;
    /// <summary>
    /// The question asked before a changed file is replaced; argument 0 is the file's name.
    /// </summary>
    public static string ChangedOnDisk => GameManager.Language.EditorChangedOnDisk;
    public static string Copied => GameManager.Language.EditorCopied;
    public static string CopyFailed => GameManager.Language.EditorCopyFailed;
    public static string Pasted => GameManager.Language.EditorPasted;
    /// <summary>
    /// Argument 0 is the number of shadows dropped; used when that is not zero.
    /// </summary>
    public static string PastedWithoutShadows => GameManager.Language.EditorPastedWithoutShadows;
    public static string PasteNothing => GameManager.Language.EditorPasteNothing;
    /// <summary>
    /// Argument 0 is the message of the BoardTextException that stopped the paste.
    /// </summary>
    public static string PasteFault => GameManager.Language.EditorPasteFault;
    /// <summary>
    /// Argument 0 is the level's number counted from 1, so index 4 is told as 5.
    /// </summary>
    public static string PlayRefused => GameManager.Language.EditorPlayRefused;
    /// <summary>
    /// Argument 0 is the chosen level counted from 1, argument 1 the number of levels.
    /// </summary>
    public static string LevelOf => GameManager.Language.EditorLevelOf;
    /// <summary>
    /// Argument 0 counts the problems that are not warnings, argument 1 the warnings, and argument
    /// 2 is the chosen level's message.
    /// </summary>
    public static string ProblemsOf => GameManager.Language.EditorProblemsOf;
    /// <summary>
    /// Takes the same three arguments as ProblemsOf, but the message comes from another level or
    /// the file as a whole.
    /// </summary>
    public static string ProblemsElsewhere => GameManager.Language.EditorProblemsElsewhere;
    public static string Painting => GameManager.Language.EditorPainting;

    /// <summary>A kind's caption by its short name (null for an empty cell); a name the game does not know is shown as it is.</summary>
    public static string? KindCaption(string? kind) => KindCaption(kind, GameManager.Language);

    /// <summary>A kind's caption in one language's table.</summary>
    public static string? KindCaption(string? kind, LanguageBase language) => kind switch
    {
        null => language.EditorKindEmpty,
        "Normal" => language.EditorKindNormal,
        "Any" => language.EditorKindAny,
        "Gift" => language.EditorKindGift,
        "Radiation" => language.EditorKindRadiation,
        "Shadow" => language.EditorKindShadow,
        "RemoveStatic" => language.EditorKindRemoveStatic,
        "UnRemoveStatic" => language.EditorKindUnRemoveStatic,
        _ => kind,
    };

    /// <summary>A goal kind's short caption for its button; the problems name the file's own name.</summary>
    public static string GoalCaption(string type) => type switch
    {
        "SingleColor" => GameManager.Language.EditorGoalSingleColor,
        "Horizontal" => GameManager.Language.EditorGoalHorizontal,
        "ColorHorizontal" => GameManager.Language.EditorGoalColorHorizontal,
        "Vertical" => GameManager.Language.EditorGoalVertical,
        "ColorVertical" => GameManager.Language.EditorGoalColorVertical,
        "StaticBlock" => GameManager.Language.EditorGoalStaticBlock,
        "ShadowBlock" => GameManager.Language.EditorGoalShadowBlock,
        "FiveBlock" => GameManager.Language.EditorGoalFiveBlock,
        "ColorFiveBlock" => GameManager.Language.EditorGoalColorFiveBlock,
        "StopRadiationBlock" => GameManager.Language.EditorGoalStopRadiationBlock,
        "CountRadiationBlock" => GameManager.Language.EditorGoalCountRadiationBlock,
        _ => type,
    };
}
