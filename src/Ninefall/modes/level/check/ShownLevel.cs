using System.Globalization;

namespace GameMode.LevelGame.Check;

/// <summary>
/// The file counts its levels from 0, the game shows them from 1: a path into a level, or into the
/// introduction keyed by a level index, gets the number the game shows beside the index,
/// <c>$.levels[0] (level 1).roundCount</c>.
/// </summary>
internal static class ShownLevel
{
    public static string Annotate(string path)
    {
        if (LevelIndexPath.Match(path) is not { } match
            || !int.TryParse(match.Digits, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index == int.MaxValue)
        {
            return path;
        }
        int end = match.Length;
        return string.Create(CultureInfo.InvariantCulture, $"{path[..end]} (level {index + 1}){path[end..]}");
    }
}
