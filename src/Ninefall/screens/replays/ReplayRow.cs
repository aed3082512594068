/*
 * Draws one replay as a pressable card that PopReplayList reuses from page to page. The
 * constructor builds the nodes once, and each call to Show refills them or hides the card. Show
 * has ModeBox size the top line, then writes either a problem label with the date or the mode,
 * score, date and rounds. The press handler is attached once and runs whatever action Show stored
 * last.
 */
using System;
using System.Globalization;
using System.Numerics;
using GameMode.Daily;
using Platform.Display;

namespace UI.Popup;

/// <summary>One stored game in the replay list: mode and level, score, date and length; a damaged file says so.</summary>
public sealed class ReplayRow
{
    public static readonly Vector2 Size = new(PopupLayout.Width - 2f * PopupLayout.Margin, 112f);

    private const float Inset = 32f;
    /// <summary>
    /// Static fields are initialised in textual order, so this has to stay below Size, which it
    /// reads.
    /// </summary>
    private static readonly float TextWidth = Size.X - 2f * Inset;
    private readonly TextNode _mode;
    private readonly TextNode _score;
    private readonly TextNode _detail;
    private Action? _pressed;

    public ReplayRow(Node parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Button = parent.AddChild(Kit.Card(name, Size, UiColors.Secondary));
        float width = TextWidth;
        _mode = Button.AddChild(Kit.Text("ModeTxt", UiFont.Body, new Vector2(width, 48f), UiColors.TextPrimary, HorizontalTextAlignment.Left));
        ModeBox(scored: true);
        _score = Button.AddChild(Kit.Text("ScoreTxt", UiFont.Body, new Vector2(width * 0.4f, 48f), UiColors.Accent, HorizontalTextAlignment.Right));
        // The score is 0.4 of the width with its middle at +0.3, so it spans +0.1 to +0.5, just
        // right of the mode's box.
        _score.Position = new Vector2(width * 0.3f, -22f);
        _detail = Button.AddChild(Kit.Text("DetailTxt", UiFont.Small, new Vector2(width, 44f), UiColors.TextSecondary, HorizontalTextAlignment.Left));
        _detail.Position = new Vector2(0f, 26f);
        // Reads the field at press time, so showing another entry replaces the action instead of
        // adding a second handler.
        Button.Clicked += () => _pressed?.Invoke();
    }

    public ButtonNode Button { get; }

    public ReplaySummary? Entry { get; private set; }

    public string ModeText => _mode.Text;

    public string DetailText => _detail.Text;

    /// <summary>Shows <paramref name="entry"/>, or hides the row when there is none; a press runs <paramref name="pressed"/>.</summary>
    public void Show(ReplaySummary? entry, Action<ReplaySummary> pressed)
    {
        Entry = entry;
        Button.Active = entry is not null;
        if (entry is null)
        {
            _pressed = null;
            return;
        }
        // Set before the damaged case returns, so a press on such a row still reaches the list,
        // which explains the problem.
        _pressed = () => pressed(entry);
        LanguageBase language = GameManager.Language;
        string date = entry.Started.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        ModeBox(entry.IsPlayable);
        if (!entry.IsPlayable)
        {
            // These two problems get the other-version label; any other one is labelled damaged.
            _mode.Text = entry.Problem is ReplayProblem.NewerFormat or ReplayProblem.OtherRules ? language.ReplayRowOtherVersion : language.ReplayRowDamaged;
            _mode.Color = UiColors.Warning;
            _score.Text = string.Empty;
            _detail.Text = date;
            return;
        }
        _mode.Color = UiColors.TextPrimary;
        _mode.Text = ModeName(entry, language);
        _score.Text = string.Format(CultureInfo.InvariantCulture, language.ReplayRowScore, entry.Score);
        // Both formats receive the same arguments: the date as {0} and the rounds as {1}.
        _detail.Text = string.Format(CultureInfo.InvariantCulture, entry.Ended ? language.ReplayRowDetail : language.ReplayRowUnfinished, date, entry.Rounds);
    }

    // The day's game is named by its number, as its card and the home screen name it.
    private static string ModeName(ReplaySummary entry, LanguageBase language)
    {
        if (entry.Mode == PuzzleGameMode.Level)
        {
            // Levels are stored from zero, so level 0 is shown as 1.
            return string.Format(CultureInfo.InvariantCulture, language.ReplayModeLevel, entry.Level + 1);
        }
        // A day that is absent or not in this exact form falls through to the endless name.
        if (entry.Daily is { } day && DateOnly.TryParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly date))
        {
            return string.Format(CultureInfo.InvariantCulture, language.DailyGameTag, DailyDate.NumberOf(date));
        }
        return language.ReplayModeEndless;
    }

    // A damaged file has no score beside its line, which then takes the row's whole width.
    private void ModeBox(bool scored)
    {
        float width = scored ? TextWidth * 0.6f : TextWidth;
        _mode.Size = new Vector2(width, 48f);
        // Shifts the narrower box so its left edge stays put: at 0.6 of the width the middle moves
        // to -0.2, spanning -0.5 to +0.1. At full width the shift is 0.
        _mode.Position = new Vector2((width - TextWidth) / 2f, -22f);
    }
}
