using System;
using System.Collections.Generic;
using Common;
using Platform;

namespace GameMode.Daily;

/// <summary>
/// The day's game being played: an endless game whose every attempt starts from the day's seed and
/// a fresh board. The first attempt started on the day itself is the day's scored one; every other
/// attempt, and every attempt at a past day, is practice and leaves the streak alone. The game
/// counts for the day it was opened on, even when midnight passes while it runs. While it is open
/// it holds the process's random source, and gives the one it replaced back when closed.
/// </summary>
public sealed class DailyGame
{
    private readonly List<int> _roundStartScores = new();
    private IRandomSource? _replaced;
    private int _bestCombo;

    private DailyGame(DateOnly day)
    {
        Day = day;
        // Until the first attempt starts, what it is going to be.
        int today = DailyDate.TodayNumber;
        IsPractice = !(Number == today && DailyRecord.CanScore(today));
    }

    /// <summary>The day's game in play, if the running endless game is one.</summary>
    public static DailyGame? Current { get; private set; }

    /// <summary>Whether the running endless game is the day's game (a scored attempt or practice).</summary>
    public static bool IsDaily => Current is not null;

    public DateOnly Day { get; }

    /// <summary>The day's number, #1 being <see cref="DailyDate.FirstDay"/>.</summary>
    public int Number => DailyDate.NumberOf(Day);

    /// <summary>Whether the attempt in play is practice; false for the day's scored attempt.</summary>
    public bool IsPractice { get; private set; }

    /// <summary>Rows the player dropped in the attempt in play; the game's own first row is not one, as a replay counts them.</summary>
    public int Rounds => Math.Max(0, _roundStartScores.Count - 1);

    /// <summary>Opens the game of <paramref name="day"/> (today's, or a past day's from the calendar) for the endless screen that follows.</summary>
    public static DailyGame Open(DateOnly day)
    {
        Close();
        Current = new DailyGame(day);
        return Current;
    }

    /// <summary>The day's game is left: the random source it replaced comes back.</summary>
    public static void Close()
    {
        if (Current is { _replaced: { } replaced })
        {
            Services.Random = replaced;
        }
        Current = null;
    }

    /// <summary>Empties the process-wide state, for a fresh headless world.</summary>
    public static void Reset() => Current = null;

    /// <summary>
    /// An attempt starts, before anything is drawn: it is the scored one when the day is today and
    /// today's has not been used (a clock set back never scores twice), and the random source starts
    /// again from the day's seed.
    /// </summary>
    public void BeginAttempt()
    {
        int today = DailyDate.TodayNumber;
        IsPractice = !(Number == today && DailyRecord.ScoreAttempt(today));
        DailyRecord.MarkPlayed(Number);
        _replaced ??= Services.Random;
        Services.Random = new SeededRandom(DailyDate.SeedOf(Day));
        _roundStartScores.Clear();
        _bestCombo = 0;
        SLog.D(DailyRecord.Tag, $"day #{Number} ({DailyDate.Text(Day)}) starts, {(IsPractice ? "practice" : "scored")}");
    }

    /// <summary>A row drops on a board that has scored <paramref name="score"/> so far.</summary>
    public void NoteRound(int score) => _roundStartScores.Add(score);

    /// <summary>The game screen's combo counter reached <paramref name="count"/>.</summary>
    public void NoteCombo(int count) => _bestCombo = Math.Max(_bestCombo, count);

    /// <summary>The highest combo of the attempt in play.</summary>
    public int BestCombo => _bestCombo;

    /// <summary>The attempt is over with <paramref name="score"/>: a scored attempt offers it as the best daily score.</summary>
    public DailyResult Finish(int score)
    {
        if (!IsPractice)
        {
            DailyRecord.OfferScore(score);
        }
        var points = new int[_roundStartScores.Count];
        for (int i = 0; i < points.Length; i++)
        {
            int next = i + 1 < points.Length ? _roundStartScores[i + 1] : score;
            points[i] = next - _roundStartScores[i];
        }
        return new DailyResult(Number, score, Rounds, _bestCombo, DailyRecord.StreakOn(DailyDate.TodayNumber), IsPractice, DailySummaryGrid.Levels(points));
    }
}
