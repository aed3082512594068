namespace GameMode.LevelGame.Check;

/// <summary>
/// The head of a JSON path into one level, <c>$.levels[3]</c>, or into the introduction keyed by a
/// level index, <c>$.levelNewBlock['3']</c>: its length and its digits.
/// </summary>
internal readonly record struct LevelIndexPath(int Length, string Digits, bool Intro)
{
    private const string LevelsHead = "$.levels[";
    private const string IntroHead = "$.levelNewBlock['";

    public static LevelIndexPath? Match(string path)
    {
        System.ArgumentNullException.ThrowIfNull(path);
        if (path.StartsWith(LevelsHead, System.StringComparison.Ordinal))
        {
            return Read(path, LevelsHead.Length, "]", intro: false);
        }
        return path.StartsWith(IntroHead, System.StringComparison.Ordinal) ? Read(path, IntroHead.Length, "']", intro: true) : null;
    }

    // One or more digits (of any script, as a pattern's \d takes them), then the closing text.
    private static LevelIndexPath? Read(string path, int start, string close, bool intro)
    {
        int end = start;
        while (end < path.Length && char.IsDigit(path[end]))
        {
            end++;
        }
        if (end == start || string.CompareOrdinal(path, end, close, 0, close.Length) != 0)
        {
            return null;
        }
        return new LevelIndexPath(end + close.Length, path[start..end], intro);
    }
}
