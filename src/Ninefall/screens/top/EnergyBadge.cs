using System;
using System.Globalization;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// The energy count that players expect to see in a top bar, with the time to the next point. It
/// reads the player record once a frame and writes its texts only when they change, so a frame at
/// rest allocates nothing.
/// </summary>
public sealed class EnergyBadge : Element, IFrameStep
{
    internal readonly TextNode count;
    internal readonly TextNode next;

    // Every countdown text of one language, made once when the language is first shown, so that
    // the once-a-second change at rest allocates nothing.
    private static readonly string?[][] _countdowns = new string?[Enum.GetValues<ELanguage>().Length][];

    private int _shownPower = int.MinValue;
    private int _shownSeconds = int.MinValue;
    private ELanguage _shownLanguage;

    public EnergyBadge(TextNode count, TextNode next)
    {
        this.count = count;
        this.next = next;
    }

    // Once every frame, for as long as the badge exists.
    protected override void OnAttached() => Services.Frame.Add(FramePhase.Timers, this);

    protected override void OnDestroyed() => Services.Frame.Remove(FramePhase.Timers, this);

    /// <summary>Once a frame while the badge is on screen.</summary>
    public void Step(float deltaSeconds)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            return;
        }
        User user = GameManager.User;
        int power = user.Power;
        int seconds = power >= User.MaxPower ? -1 : SecondsToNextPoint(user);
        if (power == _shownPower && seconds == _shownSeconds && GameManager.LanguageType == _shownLanguage)
        {
            return;
        }
        // The countdown changes every second: only what changed is made again, as one string.
        if (power != _shownPower || GameManager.LanguageType != _shownLanguage)
        {
            count.Text = string.Create(CultureInfo.InvariantCulture, $"{power}/{User.MaxPower}");
        }
        _shownPower = power;
        _shownSeconds = seconds;
        _shownLanguage = GameManager.LanguageType;
        next.Text = seconds < 0 ? GameManager.Language.EnergyFull : Countdown(GameManager.LanguageType, seconds);
    }

    private static string Countdown(ELanguage language, int seconds)
    {
        string?[] texts = _countdowns[(int)language] ??= new string?[User.PowerInterval + 1];
        if (seconds > User.PowerInterval)
        {
            return NextIn(LanguageBase.Languages[language].EnergyNextIn, seconds);
        }
        if (texts[seconds] is null)
        {
            string format = LanguageBase.Languages[language].EnergyNextIn;
            for (int s = 0; s < texts.Length; s++)
            {
                texts[s] = NextIn(format, s);
            }
        }
        return texts[seconds]!;
    }

    // The language's "{0}" filled with m:ss, without the format's boxing and intermediate strings.
    private static string NextIn(string format, int seconds)
    {
        int at = format.IndexOf("{0}", StringComparison.Ordinal);
        Span<char> time = stackalloc char[16];
        if (at < 0 || !time.TryWrite(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}", out int length))
        {
            return string.Format(CultureInfo.InvariantCulture, format, string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}"));
        }
        return string.Concat(format.AsSpan(0, at), time[..length], format.AsSpan(at + 3));
    }

    private static int SecondsToNextPoint(User user)
    {
        float elapsed = user.PowerTimer?.Elapsed ?? 0f;
        return Math.Max(0, (int)Math.Ceiling(User.PowerInterval - elapsed));
    }
}
