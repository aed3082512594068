using System;
using GameMode.Daily;
using Platform;
using UI;
using UI.Popup;

/// <summary>
/// The daily game's scenes: a practice game, its result card scored and practised, and the
/// calendar with days played. They stand on a fixed day, so a shot is the same whenever taken.
/// </summary>
internal static class DailyScenes
{
    public static readonly DateTimeOffset FixtureNow = new(2027, 2, 17, 12, 0, 0, TimeSpan.Zero);

    public const int Rounds = 57;
    public const int BestCombo = 6;
    public const int Streak = 4;

    /// <summary>The levels of a game that started slowly, caught fire and ended in a lean stretch.</summary>
    public static readonly int[] Grid = [1, 1, 2, 3, 4, 0];

    /// <summary>Today's game after today's scored attempt was used: the tag says practice.</summary>
    public static void OpenPractice(SceneBrowser browser, Action? then = null)
    {
        StandOnFixtureDay();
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

    /// <summary>The calendar of the fixture day's month, with some days of the last weeks played.</summary>
    public static void OpenCalendar()
    {
        StandOnFixtureDay();
        int today = DailyDate.TodayNumber;
        foreach (int back in new[] { 0, 1, 2, 3, 5, 6, 9, 12, 13, 14, 20 })
        {
            DailyRecord.MarkPlayed(today - back);
        }
        UIManager.Instance.PushPop(new PopDailyCalendarData());
    }

    // A scene's clock is a fixture too: nothing of the player's is kept by it.
    private static void StandOnFixtureDay() => Services.Clock = new ManualClock(FixtureNow);
}
