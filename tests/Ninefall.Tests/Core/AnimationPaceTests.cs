/*
 * Checks how AnimationPace turns stored preferences and direct choices into a speed and a
 * reduced-motion setting, and how the speed scales the length of a board step. The load test
 * writes values of several kinds into a headless world's preferences through Put and reads them
 * with Load; the other tests go through the choosing methods or Apply. The settings are static and
 * outlive a test, so Dispose puts back normal speed and full motion after each case.
 */
using System;
using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class AnimationPaceTests : IDisposable
{
    public void Dispose() => AnimationPace.Apply(AnimationPace.NormalSpeed, reducedMotion: false);

    public enum Stored
    {
        /// <summary>
        /// Put has no case for this kind, so the key stays absent, which reads as the default
        /// without an error line.
        /// </summary>
        Nothing,
        Int,
        Float,
        Text,
    }

    /// <summary>What is stored under each key, and the setting it reads as; anything but a choice is the default and one error line.</summary>
    [Theory]
    [InlineData(Stored.Nothing, "", Stored.Nothing, "", 100, false, 0)]
    [InlineData(Stored.Int, "50", Stored.Int, "1", 50, true, 0)]
    [InlineData(Stored.Int, "150", Stored.Int, "0", 150, false, 0)]
    [InlineData(Stored.Int, "200", Stored.Nothing, "", 200, false, 0)]
    [InlineData(Stored.Int, "75", Stored.Nothing, "", 100, false, 1)]
    [InlineData(Stored.Int, "0", Stored.Int, "2", 100, false, 2)]
    [InlineData(Stored.Int, "-100", Stored.Int, "-1", 100, false, 2)]
    [InlineData(Stored.Int, "-2147483648", Stored.Nothing, "", 100, false, 1)]
    [InlineData(Stored.Float, "1.5", Stored.Float, "1", 100, false, 2)]
    [InlineData(Stored.Text, "200", Stored.Text, "on", 100, false, 2)]
    [InlineData(Stored.Text, "", Stored.Int, "1", 100, true, 1)]
    public void A_stored_value_that_is_not_a_choice_reads_as_the_default_with_a_log_line(
        Stored speedKind, string speed, Stored motionKind, string motion, int expectedSpeed, bool expectedReduced, int errorLines)
    {
        HeadlessServices world = GameWorld.UseHeadless();
        // Starts from values other than the defaults, so a row expecting 100 and false passes only
        // if Load sets them itself.
        AnimationPace.Apply(150, reducedMotion: true);
        Put(world.Preferences, AnimationPace.SpeedKey, speedKind, speed);
        Put(world.Preferences, AnimationPace.ReducedMotionKey, motionKind, motion);

        AnimationPace.Load(world.Preferences);

        Assert.Equal((expectedSpeed, expectedReduced), (AnimationPace.SpeedPercent, AnimationPace.ReducedMotion));
        // Each bad key costs its own line: speed 0 with motion 2 gives two, speed 75 with no
        // motion stored gives one.
        Assert.Equal(errorLines, world.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("not one of its choices", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_choice_applies_at_once_and_is_stored_and_a_speed_not_offered_is_refused()
    {
        HeadlessServices world = GameWorld.UseHeadless();

        AnimationPace.ChooseSpeed(200);
        AnimationPace.ChooseReducedMotion(true);

        // At 200 percent a length of 0.3 s is halved to 0.15 s.
        Assert.Equal(0.15f, AnimationPace.Seconds(0.3f), 6);
        Assert.Equal((200, 1), (world.Preferences.GetInt(AnimationPace.SpeedKey), world.Preferences.GetInt(AnimationPace.ReducedMotionKey)));
        Assert.Throws<ArgumentOutOfRangeException>(() => AnimationPace.ChooseSpeed(300));
        // The refused 300 must not have reached the store, which still holds the earlier choice.
        Assert.Equal(200, world.Preferences.GetInt(AnimationPace.SpeedKey));
    }

    [Theory]
    [InlineData(50, 0.6f)]
    [InlineData(100, 0.3f)]
    [InlineData(150, 0.2f)]
    [InlineData(200, 0.15f)]
    public void A_board_step_lasts_its_normal_length_divided_by_the_speed(int speed, float seconds)
    {
        AnimationPace.Apply(speed, reducedMotion: false);

        // The normal step is 0.3 s, so 50 percent gives 0.3 * 100 / 50 = 0.6 s.
        Assert.Equal(seconds, PuzzleGame.StepTime, 6);
    }

    private static void Put(IPreferenceStore store, string key, Stored kind, string value)
    {
        switch (kind)
        {
            case Stored.Int:
                store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case Stored.Float:
                // The invariant culture keeps "1.5" at one and a half where the machine's decimal
                // sign is a comma.
                store.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case Stored.Text:
                store.SetString(key, value);
                break;
        }
    }
}
