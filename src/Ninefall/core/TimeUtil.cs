using Platform;

namespace Common;

public static class TimeUtil
{
    private const long UnixEpochTicks = 621_355_968_000_000_000L;
    private const long TicksPerSecond = 10_000_000L;

    /// <summary>
    /// Whole seconds since 1970-01-01 00:00:00 UTC, whatever the clock's time zone, truncated and
    /// kept to 32 bits like every stored time of the game (good until 2038-01-19 03:14:07 UTC).
    /// </summary>
    public static int Timestamp => unchecked((int)((Services.Clock.Now.UtcDateTime.Ticks - UnixEpochTicks) / TicksPerSecond));
}
