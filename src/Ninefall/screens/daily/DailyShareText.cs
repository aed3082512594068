using System.Globalization;
using GameMode.Daily;

namespace UI.Popup;

/// <summary>
/// The few lines a player shares after a daily game: the game's name and the day's number (marked
/// when practice), score and rounds, best combo and streak, then the summary grid
/// (<see cref="DailySummaryGrid"/>), which tells how the game went without showing its board.
/// </summary>
public static class DailyShareText
{
    /// <summary>"Daily #N", or "Daily #N · Practice": the game screen's tag and the card's title.</summary>
    public static string DayTag(int day, bool practice, LanguageBase language) =>
        string.Format(CultureInfo.InvariantCulture, practice ? language.DailyPracticeGameTag : language.DailyGameTag, day);

    /// <summary>The lines above the grid, in <paramref name="language"/>.</summary>
    public static string Lines(DailyResult result, LanguageBase language) =>
        string.Format(CultureInfo.InvariantCulture, language.DailyShareText, FixedTexts.GameName, result.Day,
            result.Practice ? language.DailySharePractice : string.Empty, result.Score, result.Rounds, result.BestCombo, result.Streak);

    /// <summary>The whole text for the clipboard: the lines, then the grid when the game had a round.</summary>
    public static string Of(DailyResult result, LanguageBase language)
    {
        string grid = DailySummaryGrid.Text(result.Grid);
        return grid.Length == 0 ? Lines(result, language) : Lines(result, language) + "\n" + grid;
    }
}
