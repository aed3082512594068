/*
 * Reads one snapshot of the player's statistics when the popup is created and spreads it over
 * figure tiles and two bar charts. The constructor builds two blocks, the figures and the charts,
 * and Arrange moves both into the tall or the wide stack, again at each canvas change until
 * OnDestroyed unsubscribes. Localization writes the captions and the empty-chart lines, while Show
 * writes the values, so either can run again without undoing the other.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Common;
using GameMode.Daily;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The statistics page: games by mode, the endless scores (best, median, average) and their
/// histogram, the attempts of the latest levels reached with the passed ones marked, the longest
/// combo, blocks removed, levels passed and the daily streaks; a button to the replays. Tall
/// windows show the figures over the charts, wide ones the two side by side.
/// </summary>
public sealed class PopStats : PopupBase
{
    /// <summary>The level chart shows at most this many levels, the latest reached: each bar's room holds three digits.</summary>
    public const int ChartLevels = 10;

    private const float PortraitWidth = 960f;
    /// <summary>
    /// Holds both blocks side by side: 864 for a row of three tiles, the 48 gap and 800 for a chart
    /// make 1712, which leaves 48 at either side.
    /// </summary>
    private const float LandscapeWidth = 1808f;
    private const float ColumnGap = 48f;
    private const float RowGap = 16f;
    private const float ChartTitleHeight = 50f;
    private const float SwatchSize = 28f;

    internal static readonly Color HistogramBar = UiColors.Accent;
    /// <summary>
    /// The level bars and the legend swatches both take their colour from this field and the next,
    /// so the legend can't drift from the chart.
    /// </summary>
    internal static readonly Color PassedBar = UiColors.Reward;
    internal static readonly Color NotPassedBar = UiColors.TextSecondary;

    internal readonly TextNode title;
    internal readonly StatTile endlessGames;
    internal readonly StatTile levelGames;
    internal readonly StatTile dailyGames;
    internal readonly StatTile bestScore;
    internal readonly StatTile medianScore;
    internal readonly StatTile averageScore;
    internal readonly StatTile longestCombo;
    internal readonly StatTile blocksRemoved;
    internal readonly StatTile levelsPassed;
    internal readonly StatTile dailyStreak;
    internal readonly StatTile bestStreak;
    internal readonly TextNode histogramTitle;
    internal readonly BarChart histogram;
    internal readonly TextNode levelChartTitle;
    internal readonly TextNode passedLegend;
    internal readonly TextNode notPassedLegend;
    internal readonly BarChart levelChart;
    internal readonly ButtonNode replaysBtn;
    internal readonly SButton closeBtn;

    /// <summary>
    /// Both stacks stay in the layout for the popup's whole life; Arrange keeps just one of them
    /// active.
    /// </summary>
    private readonly VerticalStack _tall;
    private readonly HorizontalStack _wide;
    /// <summary>
    /// This block and _charts are built without a parent, and Arrange gives them one. The tiles and
    /// charts are thus made once and only moved, keeping their texts and bars when the window
    /// turns.
    /// </summary>
    private readonly VerticalStack _figures;
    private readonly VerticalStack _charts;

    /// <summary>Figures in rows of three over the two charts; the replays and close buttons.</summary>
    public PopStats()
        : base(PortraitWidth)
    {
        title = Layout.Title;
        _tall = Layout.Add(new VerticalStack("Tall") { Spacing = ColumnGap / 2f });
        _wide = Layout.Add(new HorizontalStack("Wide") { Spacing = ColumnGap });
        _figures = new VerticalStack("Figures") { Spacing = RowGap };
        HorizontalStack row = FigureRow("Games");
        (endlessGames, levelGames, dailyGames) = (new(row, "EndlessGames"), new(row, "LevelGames"), new(row, "DailyGames"));
        row = FigureRow("Scores");
        (bestScore, medianScore, averageScore) = (new(row, "BestScore"), new(row, "MedianScore"), new(row, "AverageScore"));
        row = FigureRow("Records");
        (longestCombo, blocksRemoved, levelsPassed) = (new(row, "LongestCombo"), new(row, "BlocksRemoved"), new(row, "LevelsPassed"));
        row = FigureRow("Streaks");
        (dailyStreak, bestStreak) = (new(row, "DailyStreak"), new(row, "BestStreak"));

        _charts = new VerticalStack("Charts") { Spacing = RowGap };
        histogramTitle = _charts.AddChild(ChartTitle("HistogramTitle", BarChart.Size.X));
        histogram = new BarChart(_charts, "Histogram");
        var levelHead = _charts.AddChild(new HorizontalStack("LevelChartHead") { Spacing = 12f, SizeToContent = Axes.None, Size = new Vector2(BarChart.Size.X, ChartTitleHeight) });
        // The head must fit the chart's 800: the title's 392, two swatches of 28, two legends of
        // 150 and four gaps of 12 come to 796. A wider title or legend has to take its room from
        // the others.
        levelChartTitle = levelHead.AddChild(ChartTitle("LevelChartTitle", 392f));
        passedLegend = Legend(levelHead, "Passed", PassedBar);
        notPassedLegend = Legend(levelHead, "NotPassed", NotPassedBar);
        levelChart = new BarChart(_charts, "LevelChart");

        replaysBtn = Layout.Button("ReplaysBtn", UiColors.Secondary, UiSprites.IconReplay);
        // Relies on Layout.Button attaching an SButton; without one this field would be null and
        // OnCreate would fail on its first line.
        closeBtn = Layout.Button("CloseBtn", UiColors.Primary, UiSprites.IconCheck).GetComponent<SButton>()!;
        // Needed once by hand, after both blocks exist: the event below reports only later
        // changes, and until this call the blocks hang nowhere.
        Arrange();
        Services.Canvas.Changed += Arrange;
    }

    public override ButtonNode? CancelButton => closeBtn.Button;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.StatsTitle;
        endlessGames.Label.Text = language.StatsEndlessGames;
        levelGames.Label.Text = language.StatsLevelGames;
        dailyGames.Label.Text = language.StatsDailyGames;
        bestScore.Label.Text = language.StatsBestScore;
        medianScore.Label.Text = language.StatsMedianScore;
        averageScore.Label.Text = language.StatsAverageScore;
        longestCombo.Label.Text = language.StatsLongestCombo;
        blocksRemoved.Label.Text = language.StatsBlocksRemoved;
        levelsPassed.Label.Text = language.StatsLevelsPassed;
        dailyStreak.Label.Text = language.StatsDailyStreak;
        bestStreak.Label.Text = language.StatsBestStreak;
        histogramTitle.Text = language.StatsHistogramTitle;
        // Sets only the wording; BarChart.Show decides whether the line is seen.
        histogram.Empty.Text = language.StatsNoEndlessGames;
        levelChartTitle.Text = language.StatsLevelChartTitle;
        passedLegend.Text = language.StatsPassedLegend;
        notPassedLegend.Text = language.StatsNotPassedLegend;
        levelChart.Empty.Text = language.StatsNoLevelGames;
        PopupLayout.Caption(replaysBtn).Text = language.StatsReplaysBtn;
        closeBtn.SetButtonText(language.Done);
    }

    public override void OnCreate(ViewData viewData)
    {
        closeBtn.Button.Clicked += CloseView;
        replaysBtn.Clicked += () => UIManager.Instance.PushPop(new PopReplayListData());
        // With no config or no level list the level count is passed as 0 rather than failing.
        Show(StatsSnapshot.Read(Services.Preferences, PuzzleGame.Config?.Levels?.Count ?? 0, DailyDate.TodayNumber));
    }

    /// <summary>Fills the figures and the charts.</summary>
    internal void Show(StatsSnapshot stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        endlessGames.Value.Text = Whole(stats.EndlessGames);
        levelGames.Value.Text = Whole(stats.LevelGames);
        dailyGames.Value.Text = Whole(stats.DailyGames);
        // A null best score shows the no-value text, whereas a real best of 0 shows as "0".
        bestScore.Value.Text = stats.BestScore is int best ? Whole(best) : FixedTexts.NoValue;
        medianScore.Value.Text = Figure(stats.MedianScore);
        averageScore.Value.Text = Figure(stats.AverageScore);
        longestCombo.Value.Text = Whole(stats.LongestCombo);
        blocksRemoved.Value.Text = Whole(stats.BlocksRemoved);
        levelsPassed.Value.Text = Whole(stats.LevelsPassed);
        dailyStreak.Value.Text = Whole(stats.DailyStreak);
        bestStreak.Value.Text = Whole(stats.DailyBestStreak);
        histogram.Show(HistogramBars(stats.Histogram));
        levelChart.Show(LevelBars(stats.Levels));
    }

    protected override void OnDestroyed()
    {
        // The canvas holds a reference to this popup through the event; left subscribed, it would
        // keep the popup alive and run Arrange on destroyed nodes.
        Services.Canvas.Changed -= Arrange;
        base.OnDestroyed();
    }

    /// <summary>
    /// One bar per bucket, in order: the index picks the caption through ScoreHistogram.Label, so
    /// the counts must keep that class's bucket order. Empty buckets keep their slot and caption.
    /// </summary>
    internal static List<ChartBar> HistogramBars(IReadOnlyList<int> counts)
    {
        var bars = new List<ChartBar>(counts.Count);
        for (int i = 0; i < counts.Count; i++)
        {
            bars.Add(new ChartBar(counts[i], BarChart.Compact(counts[i]), ScoreHistogram.Label(i), HistogramBar));
        }
        return bars;
    }

    /// <summary>The latest <see cref="ChartLevels"/> levels, numbered from 1 as the game shows them.</summary>
    internal static List<ChartBar> LevelBars(IReadOnlyList<LevelAttempts> levels)
    {
        var bars = new List<ChartBar>(ChartLevels);
        // Starts so that the last ten entries remain: with 14 levels it runs from index 4 to 13,
        // and with 6 the maximum lifts -4 to 0. The list must therefore be in ascending level
        // order.
        for (int i = Math.Max(0, levels.Count - ChartLevels); i < levels.Count; i++)
        {
            LevelAttempts level = levels[i];
            // Only the text is cut short at 1000; the bar's height still follows the true number
            // of attempts.
            string attempts = level.Attempts < 1000 ? level.Attempts.ToString(CultureInfo.InvariantCulture) : FixedTexts.ThousandsOrMore;
            bars.Add(new ChartBar(level.Attempts, attempts, (level.Level + 1).ToString(CultureInfo.InvariantCulture), level.Passed ? PassedBar : NotPassedBar));
        }
        return bars;
    }

    // Tall: the figures over the charts in a panel of the usual width; wide: side by side.
    private void Arrange()
    {
        bool wide = Services.Canvas.Arrangement == Arrangement.Landscape;
        // Anything but landscape counts as tall.
        Node parent = wide ? _wide : _tall;
        _figures.SetParent(parent);
        _charts.SetParent(parent);
        _wide.Active = wide;
        _tall.Active = !wide;
        Layout.Panel.Size = new Vector2(wide ? LandscapeWidth : PortraitWidth, 0f);
    }

    /// <summary>
    /// Makes a full row 64 wider than a chart: (800 + 64 - 3 * 272) / 2 gives gaps of 24, and three
    /// tiles with two gaps take 864. The streaks row has two tiles at the same gap.
    /// </summary>
    private HorizontalStack FigureRow(string name) =>
        _figures.AddChild(new HorizontalStack(name) { Spacing = (BarChart.Size.X + 64f - 3f * StatTile.Size.X) / 2f });

    private static TextNode ChartTitle(string name, float width) =>
        Kit.Text(name, UiFont.Body, new Vector2(width, ChartTitleHeight), UiColors.TextPrimary, HorizontalTextAlignment.Left);

    private static TextNode Legend(Node row, string name, Color color)
    {
        row.AddChild(Kit.Image(name + "Swatch", UiSprites.Round16, new Vector2(SwatchSize, SwatchSize), color, sliced: true));
        return row.AddChild(Kit.Text(name + "Legend", UiFont.Small, new Vector2(150f, ChartTitleHeight), UiColors.TextSecondary, HorizontalTextAlignment.Left));
    }

    /// <summary>A figure with its thousands marked; from ten million on as a bar's value shows it ("12M"), to fit its tile.</summary>
    internal static string Whole(int value) =>
        value < 10_000_000 ? value.ToString("N0", CultureInfo.InvariantCulture) : BarChart.Compact(value);

    /// <summary>
    /// Takes the median and the average, which may be fractions or missing: null gives the no-value
    /// text and 1234.56 gives "1,234.6". From ten million on the fraction is dropped and Whole
    /// shortens the rest, with the value capped first so that the cast to int can't overflow.
    /// </summary>
    private static string Figure(double? value) => value switch
    {
        null => FixedTexts.NoValue,
        < 10_000_000d => value.Value.ToString("#,0.#", CultureInfo.InvariantCulture),
        _ => Whole((int)Math.Min(value.Value, int.MaxValue)),
    };
}
