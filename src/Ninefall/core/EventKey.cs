using System;
using System.Runtime.CompilerServices;

namespace Common;

/// <summary>
/// An event key: an enumeration value together with its enumeration type (its family). Keys of
/// different families never match, even when their numbers are equal.
/// </summary>
public readonly struct EventKey : IEquatable<EventKey>
{
    private EventKey(Type family, long value)
    {
        Family = family;
        Value = value;
    }

    public Type Family { get; }

    /// <summary>The key's number, widened to 64 bits with the sign of the enumeration's own type.</summary>
    public long Value { get; }

    public static EventKey Of<TKey>(TKey key)
        where TKey : struct, Enum => new(typeof(TKey), ToInt64(key));

    public bool Equals(EventKey other) => Family == other.Family && Value == other.Value;

    public override bool Equals(object? obj) => obj is EventKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Family, Value);

    public static bool operator ==(EventKey left, EventKey right) => left.Equals(right);

    public static bool operator !=(EventKey left, EventKey right) => !left.Equals(right);

    public override string ToString() => $"{Family?.Name}({Value})";

    // Reads the enumeration's bits in place, so raising a key neither boxes nor allocates.
    private static long ToInt64<TKey>(TKey key)
        where TKey : struct, Enum
    {
        // For an enumeration type this gives the type code of its underlying integer type.
        bool signed = Type.GetTypeCode(typeof(TKey)) is TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;
        return Unsafe.SizeOf<TKey>() switch
        {
            1 => signed ? Unsafe.As<TKey, sbyte>(ref key) : Unsafe.As<TKey, byte>(ref key),
            2 => signed ? Unsafe.As<TKey, short>(ref key) : Unsafe.As<TKey, ushort>(ref key),
            4 => signed ? Unsafe.As<TKey, int>(ref key) : Unsafe.As<TKey, uint>(ref key),
            _ => Unsafe.As<TKey, long>(ref key),
        };
    }
}
