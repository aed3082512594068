/*
 * Checks how a finished daily game is summed up and shared, and how its days are numbered and
 * seeded. Per-round points become levels from 0 to 4 in DailySummaryGrid, a DailyResult carries
 * such levels with the figures, and DailyShareText writes them as lines of text. DailyDate is
 * tested apart from these, as a mapping between dates, day numbers and seeds.
 */
using System;
using System.Linq;
using GameMode.Daily;
using UI.Popup;
using Xunit;

namespace Ninefall.Tests.Modes;

public sealed class DailyResultTextTests
{
    [Theory]
    [InlineData(0, 0, "")]
    // Under one stretch: one square, by the points per round.
    [InlineData(4, 0, "0")]
    [InlineData(4, 2, "1")]
    [InlineData(4, 3, "2")]
    [InlineData(4, 8, "3")]
    [InlineData(4, 20, "4")]
    // Ten rounds a square; the last stretch may be shorter.
    [InlineData(25, 5, "222")]
    // Past 200 rounds the stretches grow so that 20 squares hold the game.
    [InlineData(200, 1, "11111111111111111111")]
    [InlineData(420, 1, "11111111111111111111")]
    public void Each_square_sums_a_stretch_of_rounds_by_its_points_per_round(int rounds, int pointsEachRound, string levels)
    {
        // Equal points in each round make a stretch's average equal to the input, so the rows show
        // the level limits directly. With 25 rounds of 5 the stretches hold 10, 10 and 5 rounds,
        // all at level 2; 420 rounds need stretches of 21 to fit 20 squares.
        int[] points = Enumerable.Repeat(pointsEachRound, rounds).ToArray();

        Assert.Equal(levels, string.Concat(DailySummaryGrid.Levels(points)));
    }

    [Fact]
    public void A_stretch_is_coloured_by_its_own_rounds_only()
    {
        // Sums of 0, 300 and 12 give averages of 0, 30 and 4. The last is divided by its 3 rounds;
        // divided by 10 it would be 1.2 and fall to level 1.
        int[] points = [.. Enumerable.Repeat(0, 10), .. Enumerable.Repeat(30, 10), .. Enumerable.Repeat(4, 3)];

        Assert.Equal([0, 4, 2], DailySummaryGrid.Levels(points));
    }

    [Fact]
    public void The_shared_text_names_the_game_the_day_and_the_figures_then_the_squares_ten_a_line()
    {
        // Twelve squares fill one line of ten and leave two for the next, and the first five show
        // each level's colour once.
        int[] grid = [0, 1, 2, 3, 4, 4, 3, 2, 1, 0, 2, 2];
        var result = new DailyResult(Day: 3, Score: 1234, Rounds: 118, BestCombo: 7, Streak: 4, Practice: false, Grid: grid);

        string text = DailyShareText.Of(result, LanguageBase.Languages[ELanguage.English]);

        Assert.Equal("Ninefall Daily #3\nScore 1234 · Rounds 118\nBest combo 7 · Streak 4\n⬛🟦🟩🟨🟧🟧🟨🟩🟦⬛\n🟩🟩", text);
    }

    [Theory]
    [InlineData(ELanguage.English, "Ninefall Daily #12 (practice)")]
    [InlineData(ELanguage.SimplifiedChinese, "Ninefall 每日挑战 #12（练习）")]
    [InlineData(ELanguage.TraditionalChinese, "Ninefall 每日挑戰 #12（練習）")]
    public void A_practice_attempt_says_so_in_its_first_line_and_a_game_without_rounds_has_no_squares(ELanguage language, string first)
    {
        var result = new DailyResult(12, 0, 0, 0, 0, Practice: true, Grid: []);

        string[] lines = DailyShareText.Of(result, LanguageBase.Languages[language]).Split('\n');

        Assert.Equal(first, lines[0]);
        // Title, score and combo lines only: a trailing line break would already make a fourth.
        Assert.Equal(3, lines.Length);
    }

    [Theory]
    [InlineData("2027-01-01", 1)]
    [InlineData("2027-01-03", 3)]
    [InlineData("2028-01-01", 366)]
    [InlineData("2026-12-31", 0)]
    public void Days_are_numbered_from_the_first_day(string date, int number)
    {
        var day = DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture);

        // Counting starts at 1, so 1 January 2028 is 366 after the 365 days of 2027, and the day
        // before the first gives 0 instead of failing.
        Assert.Equal(number, DailyDate.NumberOf(day));
        Assert.Equal(day, DailyDate.DayOf(number));
    }

    [Fact]
    public void Each_date_has_its_own_seed_and_keeps_it()
    {
        // Fixed: a change here would give the players of a day different games.
        Assert.Equal(0x328F2BA65E6A1B22UL, DailyDate.SeedOf(new DateOnly(2027, 1, 3)));
        // A set drops repeats, so its count reaches 1098 only if all those consecutive days have
        // different seeds.
        var seeds = Enumerable.Range(0, 3 * 366).Select(n => DailyDate.SeedOf(DailyDate.FirstDay.AddDays(n))).ToHashSet();
        Assert.Equal(3 * 366, seeds.Count);
    }
}
