using Platform;

namespace Common;

/// <summary>
/// The game's debug log: "tag -> message" lines, written only in development builds, through the
/// platform's log so that both share one sink and one format. It never throws.
/// </summary>
public static class SLog
{
    public static void D(string tag, object? message) => PlatformLog.Info(tag, message);

    public static void E(string tag, object? message) => PlatformLog.Error(tag, message);
}
