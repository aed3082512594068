/*
 * Shows one month of daily games in a fixed grid of 42 day buttons, built once in the constructor
 * and refilled whenever the month changes. OnCreate picks the opening month and wires the buttons,
 * and the arrows and Localization go through ShowMonth, which stores the month in _month and fills
 * the grid through ShowCell. DailyMonth does the date arithmetic, and a click turns the cell's
 * index back into a date with the same _month, so what is drawn and what is played agree. Arrange
 * only changes sizes and gaps, and runs again when the canvas changes.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using GameMode.Daily;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The days of the daily game by month: the previous and next month, the days that can be played
/// (from the first day up to today) as buttons, today ringed, the days already played filled.
/// Today plays as the home button does; a past day plays as practice and never changes the streak.
/// </summary>
public sealed class PopDailyCalendar : PopupBase
{
    public const float CellSize = 96f;
    private const float CellGap = 12f;

    /// <summary>A wide window's canvas is 1080 units tall: smaller days keep the six weeks and the buttons on it.</summary>
    public const float LandscapeCellSize = 64f;
    /// <summary>
    /// Six weeks of 64 with five gaps of 8 take 424 units, against 636 at the tall window's 96 and
    /// 12.
    /// </summary>
    private const float LandscapeCellGap = 8f;
    private static readonly Platform.Color PlayedColor = UiColors.Primary;
    private static readonly Platform.Color OpenColor = UiColors.Secondary;

    internal readonly TextNode title;
    internal readonly TextNode monthTxt;
    internal readonly ButtonNode previousBtn;
    internal readonly ButtonNode nextBtn;
    internal readonly TextNode[] weekdays = new TextNode[DailyMonth.Columns];
    /// <summary>
    /// Row by row from the top left: row 2, column 3 is cell 17. Six rows always suffice, since at
    /// most 6 empty cells come before at most 31 days, 37 in all, which five rows (35) could not
    /// hold.
    /// </summary>
    internal readonly ButtonNode[] cells = new ButtonNode[DailyMonth.Columns * DailyMonth.Rows];
    internal readonly TextNode note;
    internal readonly ButtonNode closeBtn;
    internal readonly TextNode closeBtnTxt;

    /// <summary>
    /// Indexed as cells is, like the rings below, so one cell number reaches the button, its
    /// caption and its ring.
    /// </summary>
    private readonly TextNode[] _cellTxt = new TextNode[DailyMonth.Columns * DailyMonth.Rows];
    private readonly ImageNode[] _todayRing = new ImageNode[DailyMonth.Columns * DailyMonth.Rows];
    private readonly HorizontalStack _weekdayRow;
    private readonly VerticalStack _grid;
    private readonly HorizontalStack[] _weeks = new HorizontalStack[DailyMonth.Rows];
    /// <summary>
    /// Starts on a real month so that Localization, which redraws this field, has one to draw even
    /// if it runs before OnCreate.
    /// </summary>
    private DailyMonth _month = DailyMonth.Of(DailyDate.FirstDay);

    /// <summary>
    /// Must stay public and without parameters: ScreenCatalogue finds popups by that constructor
    /// and makes them through it.
    /// </summary>
    public PopDailyCalendar()
    {
        title = Layout.Title;
        Layout.Content.Spacing = 16f;
        var header = Layout.Add(new HorizontalStack("MonthRow") { Spacing = 24f });
        previousBtn = header.AddChild(Kit.IconButton("PreviousBtn", UiSprites.IconArrowLeft, CellSize, UiColors.Secondary));
        monthTxt = header.AddChild(Kit.Text("MonthTxt", UiFont.Title, new Vector2(480f, CellSize), UiColors.TextPrimary));
        nextBtn = header.AddChild(Kit.IconButton("NextBtn", UiSprites.IconArrowRight, CellSize, UiColors.Secondary));
        var names = Layout.Add(new HorizontalStack("Weekdays") { Spacing = CellGap });
        _weekdayRow = names;
        for (int i = 0; i < weekdays.Length; i++)
        {
            weekdays[i] = names.AddChild(Kit.Text("Weekday", UiFont.Small, new Vector2(CellSize, 48f), UiColors.TextSecondary));
        }
        var grid = Layout.Add(new VerticalStack("Days") { Spacing = CellGap });
        _grid = grid;
        for (int row = 0; row < DailyMonth.Rows; row++)
        {
            var line = grid.AddChild(new HorizontalStack("Week") { Spacing = CellGap });
            _weeks[row] = line;
            for (int column = 0; column < DailyMonth.Columns; column++)
            {
                int cell = row * DailyMonth.Columns + column;
                cells[cell] = line.AddChild(Kit.Card("Day", new Vector2(CellSize, CellSize), OpenColor));
                // Every cell gets its own ring here; ShowCell leaves only today's active.
                _todayRing[cell] = cells[cell].AddChild(Kit.Image("Today", UiSprites.Round24Outline, new Vector2(CellSize, CellSize), UiColors.Accent, sliced: true));
                _cellTxt[cell] = cells[cell].AddChild(Kit.Text("DayTxt", UiFont.Body, new Vector2(CellSize - 8f, CellSize - 8f), UiColors.TextPrimary));
            }
        }
        note = Layout.Description("Note", 96f, UiFont.Small, VerticalTextAlignment.Middle);
        note.HorizontalAlignment = HorizontalTextAlignment.Center;
        closeBtn = Layout.Button("CloseBtn", UiColors.Secondary, UiSprites.IconClose);
        closeBtnTxt = PopupLayout.Caption(closeBtn);
        // Comes after the whole tree is built, because it touches the header, weeks, cells, rings
        // and captions. The sizes given above are the tall window's, and this call replaces them
        // when the window is wide.
        Arrange();
        Services.Canvas.Changed += Arrange;
    }

    protected override void OnDestroyed()
    {
        // The canvas event would otherwise keep a reference to this popup and go on calling
        // Arrange on nodes that have been destroyed.
        Services.Canvas.Changed -= Arrange;
        base.OnDestroyed();
    }

    /// <summary>The days' size for the window's shape: full in a tall window, smaller in a wide one.</summary>
    private void Arrange()
    {
        bool wide = Services.Canvas.Arrangement == Arrangement.Landscape;
        float size = wide ? LandscapeCellSize : CellSize;
        float gap = wide ? LandscapeCellGap : CellGap;
        Resize(previousBtn, size);
        Resize(nextBtn, size);
        // Only the height follows the arrows beside it; the width stays, so the month's name keeps
        // its room.
        monthTxt.Size = new Vector2(monthTxt.Size.X, size);
        _weekdayRow.Spacing = gap;
        _grid.Spacing = gap;
        foreach (HorizontalStack week in _weeks)
        {
            week.Spacing = gap;
        }
        foreach (TextNode weekday in weekdays)
        {
            weekday.Size = new Vector2(size, weekday.Size.Y);
        }
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i].Size = new Vector2(size, size);
            _todayRing[i].Size = new Vector2(size, size);
            _cellTxt[i].Size = new Vector2(size - 8f, size - 8f);
        }
        // Runs once, after the last size and gap are set, so the layout is worked out from the
        // complete new set.
        LayoutPass.Run(Layout.Root);
    }

    // A round icon button and its icon, which takes half of it.
    private static void Resize(ButtonNode button, float size)
    {
        button.Size = new Vector2(size, size);
        // Resizes every direct child, so a child added to an arrow button besides its icon would
        // also become half the button's size.
        foreach (Node child in button.Children)
        {
            child.Size = new Vector2(size * 0.5f, size * 0.5f);
        }
    }

    public override ButtonNode? CancelButton => closeBtn;

    /// <summary>The month shown.</summary>
    public DailyMonth Month => _month;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.DailyCalendarTitle;
        note.Text = language.DailyCalendarNote;
        closeBtnTxt.Text = language.SureText;
        // The table's names must run from Monday, because DailyMonth puts Monday in column 0. A
        // list shorter than seven leaves the remaining captions blank.
        string[] names = language.DailyWeekdays.Split(',');
        for (int i = 0; i < weekdays.Length; i++)
        {
            weekdays[i].Text = i < names.Length ? names[i] : string.Empty;
        }
        // The month's title is built from language texts too, so the month is drawn again.
        ShowMonth(_month);
    }

    public override void OnCreate(ViewData viewData)
    {
        DateOnly today = DailyDate.Today;
        // A clock set before the first day would give a month with nothing to play, so the first
        // day's month is asked for instead.
        ShowMonth(DailyMonth.Of(today < DailyDate.FirstDay ? DailyDate.FirstDay : today));
        // The arrows read _month when clicked, not now, so each click steps on from the month then
        // shown.
        previousBtn.Clicked += () => ShowMonth(_month.Previous);
        nextBtn.Clicked += () => ShowMonth(_month.Next);
        closeBtn.Clicked += CloseView;
        for (int i = 0; i < cells.Length; i++)
        {
            // A copy per pass is needed: the handlers would otherwise share i, which ends at 42,
            // and no month has a day in that cell.
            int cell = i;
            cells[i].Clicked += () => Play(cell);
        }
    }

    /// <summary>Plays the day in <paramref name="cell"/>, when it is one that can be played.</summary>
    public void Play(int cell)
    {
        // The date is worked out and checked again at the click, as this method can be called
        // without the button and today may have changed since the grid was drawn. In a month
        // starting on a Wednesday two cells come first, so cell 2 is the 1st and cell 0 gives
        // null.
        if (!IsOpen || _month.DayAt(cell) is not { } day || !DailyMonth.IsPlayable(day, DailyDate.Today))
        {
            return;
        }
        CloseView();
        HomeView.StartDaily(day);
    }

    private void ShowMonth(DailyMonth month)
    {
        DateOnly today = DailyDate.Today;
        // Returns before anything is changed, so a request for a month with no playable day leaves
        // the shown month and grid as they were.
        if (!month.HasPlayable(today))
        {
            return;
        }
        _month = month;
        LanguageBase language = GameManager.Language;
        string[] monthNames = language.DailyMonthNames.Split(',');
        // Month 3 reads entry 2 of the list; when the list is too short, the month's number stands
        // in for its name.
        string monthName = month.Month - 1 < monthNames.Length ? monthNames[month.Month - 1] : month.Month.ToString(CultureInfo.InvariantCulture);
        monthTxt.Text = string.Format(CultureInfo.InvariantCulture, language.DailyMonthTitle, month.Year, monthName);
        // With today on 15 March, April's 1st is still ahead, so the next arrow is disabled; on 1
        // April it becomes enabled at the next redraw.
        Kit.SetEnabled(previousBtn, month.Previous.HasPlayable(today));
        Kit.SetEnabled(nextBtn, month.Next.HasPlayable(today));
        // Read once per redraw and passed to the 42 cells. It holds day numbers rather than dates,
        // hence the NumberOf conversion in ShowCell.
        SortedSet<int> played = DailyRecord.PlayedDays();
        for (int i = 0; i < cells.Length; i++)
        {
            ShowCell(i, month.DayAt(i), today, played);
        }
    }

    private void ShowCell(int cell, DateOnly? day, DateOnly today, SortedSet<int> played)
    {
        ButtonNode button = cells[cell];
        // Cells are reused between months, so this must be set both ways. An empty cell keeps its
        // old caption and colour, but is inactive until a month gives it a date again.
        button.Active = day is not null;
        if (day is not { } date)
        {
            return;
        }
        bool playable = DailyMonth.IsPlayable(date, today);
        _cellTxt[cell].Text = date.Day.ToString(CultureInfo.InvariantCulture);
        button.Color = played.Contains(DailyDate.NumberOf(date)) ? PlayedColor : OpenColor;
        _todayRing[cell].Active = date == today;
        // Days of the month outside the playable range still show their number, but their buttons
        // are disabled.
        Kit.SetEnabled(button, playable);
    }
}
