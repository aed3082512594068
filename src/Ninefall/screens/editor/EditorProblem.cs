using System.Globalization;
using GameMode.LevelGame.Check;

namespace LevelEditing;

/// <summary>
/// A problem as the editor shows it: the level it belongs to (null for the file as a whole), the
/// field it is in, and the message, the checker's own line where the checker found it. A warning
/// is shown in place but stops neither a save nor a play.
/// </summary>
public sealed record EditorProblem(int? Level, EditorField Field, string Message, bool Warning = false)
{
    /// <summary>Places a checker line by its JSON path: the level's index and the field under it.</summary>
    internal static EditorProblem FromChecker(JsonProblem problem, string fileName)
    {
        string message = problem.Format(fileName).ReplaceLineEndings(" ");
        if (LevelIndexPath.Match(problem.Path) is not { } match
            || !int.TryParse(match.Digits, NumberStyles.None, CultureInfo.InvariantCulture, out int level))
        {
            return new EditorProblem(null, EditorField.File, message);
        }
        if (match.Intro)
        {
            return new EditorProblem(level, EditorField.Intro, message);
        }
        string rest = problem.Path[match.Length..];
        EditorField field = rest switch
        {
            _ when rest.StartsWith(".goal", System.StringComparison.Ordinal) => EditorField.Goals,
            _ when rest.StartsWith(".blockCount", System.StringComparison.Ordinal) => EditorField.Colours,
            _ when rest.StartsWith(".roundCount", System.StringComparison.Ordinal) => EditorField.Rounds,
            _ when rest.StartsWith(".blocks", System.StringComparison.Ordinal) => EditorField.Board,
            _ => EditorField.Level,
        };
        return new EditorProblem(level, field, message);
    }
}

/// <summary>The parts of the editor a problem can be shown at.</summary>
public enum EditorField
{
    File,
    Level,
    Board,
    Goals,
    Colours,
    Rounds,
    Intro,
}
