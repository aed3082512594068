/*
 * Reads the system's local time, UTC offset included, afresh on each access.
 */
using System;

namespace Platform;

public sealed class SystemClock : IClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
