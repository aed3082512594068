using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Platform;

namespace Common;

/// <summary>
/// The player's pace for the animations they wait on, as a percent of the normal speed, and the
/// reduced-motion switch (no zooms, slides or flights: short fades instead). Only durations change,
/// every one of a kind by the same factor, so the board's steps keep their order and a game plays
/// out the same at every pace. Real-time countdowns (energy, advertisements, the combo's seconds,
/// how long a message stays) never read it. It is the player's setting rather than a world's state:
/// a fresh headless world keeps it, and the start-up sequence reads it from the store.
/// </summary>
public static class AnimationPace
{
    public const string SpeedKey = "ANIMATION_SPEED";
    public const string ReducedMotionKey = "REDUCED_MOTION";
    public const int NormalSpeed = 100;

    /// <summary>The fade that stands in for a zoom, a slide or a flight under reduced motion.</summary>
    public const float FadeTime = 0.15f;

    private const string Tag = "Motion";

    /// <summary>The speeds the settings offer, slowest first.</summary>
    public static readonly IReadOnlyList<int> Speeds = [50, 100, 150, 200];

    public static int SpeedPercent { get; private set; } = NormalSpeed;

    public static bool ReducedMotion { get; private set; }

    /// <summary>An animation's duration at the player's pace.</summary>
    public static float Seconds(float seconds) =>
        SpeedPercent == NormalSpeed ? seconds : seconds * NormalSpeed / SpeedPercent;

    /// <summary>The short fade of reduced motion, at the player's pace.</summary>
    public static float FadeSeconds => Seconds(FadeTime);

    public static bool IsSpeed(int percent) => Speeds.Contains(percent);

    /// <summary>Takes both settings from the store; a value that is not one of the choices reads as the default, with a log line.</summary>
    public static void Load(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        Apply(ReadChoice(store, SpeedKey, NormalSpeed, IsSpeed), ReadChoice(store, ReducedMotionKey, 0, v => v is 0 or 1) == 1);
    }

    /// <summary>Sets both for this run without storing them (a test, a tool).</summary>
    public static void Apply(int speedPercent, bool reducedMotion)
    {
        if (!IsSpeed(speedPercent))
        {
            throw new ArgumentOutOfRangeException(nameof(speedPercent), speedPercent, "the speed is one of 50, 100, 150 and 200");
        }
        SpeedPercent = speedPercent;
        ReducedMotion = reducedMotion;
    }

    /// <summary>The player's choice of speed: applied at once and stored.</summary>
    public static void ChooseSpeed(int speedPercent)
    {
        Apply(speedPercent, ReducedMotion);
        Services.Preferences.SetInt(SpeedKey, speedPercent);
    }

    /// <summary>The player's reduced-motion switch: applied at once and stored.</summary>
    public static void ChooseReducedMotion(bool on)
    {
        Apply(SpeedPercent, on);
        Services.Preferences.SetInt(ReducedMotionKey, on ? 1 : 0);
    }

    private static int ReadChoice(IPreferenceStore store, string key, int otherwise, Func<int, bool> isChoice)
    {
        if (!store.HasKey(key))
        {
            return otherwise;
        }
        // A value of another kind reads as whichever default is asked for; a stored number never does.
        int value = store.GetInt(key, 0);
        bool whole = value == store.GetInt(key, 1);
        if (whole && isChoice(value))
        {
            return value;
        }
        string held = whole ? value.ToString(CultureInfo.InvariantCulture) : "a value that is not a whole number";
        SLog.E(Tag, $"{key} holds {held}, which is not one of its choices: {otherwise.ToString(CultureInfo.InvariantCulture)} is used");
        return otherwise;
    }
}
