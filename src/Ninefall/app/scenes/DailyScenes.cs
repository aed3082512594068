using GameMode.Daily;
using UI;
using UI.Popup;

/// <summary>The daily game's scenes: a practice game, its result card scored and practised, and the calendar with days played.</summary>
internal static class DailyScenes
{
    public const int Rounds = 57;
    public const int BestCombo = 6;
    public const int Streak = 4;

    /// <summary>The levels of a game that started slowly, caught fire and ended in a lean stretch.</summary>
    public static readonly int[] Grid = [1, 1, 2, 3, 4, 0];

    /// <summary>Today's game after today's scored attempt was used: the tag says practice.</summary>
    public static void OpenPractice(SceneBrowser browser, System.Action? then = null)
    {
        DailyRecord.ScoreAttempt(DailyDate.TodayNumber);
        DailyGame.Open(DailyDate.Today);
        browser.OpenGame(endless: true, then);
    }

    public static void OpenResult(SceneBrowser browser, bool practice)
    {
        OpenPractice(browser, () =>
        {
            var result = new DailyResult(DailyDate.TodayNumber, SceneFixture.Score, Rounds, BestCombo, Streak, practice, Grid);
            UIManager.Instance.PushPop(new PopDailyResultData(result));
        });
    }

    /// <summary>The calendar of today's month with today and the day before it played.</summary>
    public static void OpenCalendar()
    {
        int today = DailyDate.TodayNumber;
        DailyRecord.MarkPlayed(today);
        DailyRecord.MarkPlayed(today - 1);
        UIManager.Instance.PushPop(new PopDailyCalendarData());
    }
}
