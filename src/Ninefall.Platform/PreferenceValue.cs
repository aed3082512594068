/*
 * Holds a setting as a kind plus one field per type, built through the Of overloads, which leave
 * the unused fields at zero or null.
 */
using System;
using System.Globalization;

namespace Platform;

/// <summary>One stored value: an integer, a float or a text.</summary>
public readonly record struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, long integer, double real, string? text)
    {
        Kind = kind;
        // Both casts are lossless, since Of(int) and Of(float) only widened the values.
        Integer = (int)integer;
        Real = (float)real;
        Text = text;
    }

    public PreferenceKind Kind { get; }
    public int Integer { get; }
    public float Real { get; }
    public string? Text { get; }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, null);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);
    /// <summary>
    /// Rejecting null here lets MemoryPreferenceStore.GetString return Text without a check.
    /// </summary>
    public static PreferenceValue Of(string value) =>
        new(PreferenceKind.String, 0, 0, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>
    /// Invariant culture keeps 0.5 as "0.5" on every locale.
    /// </summary>
    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => Integer.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => Real.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };
}
