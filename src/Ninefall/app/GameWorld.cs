using Platform;

namespace Common;

/// <summary>
/// A fresh headless world for the game: the platform's headless services, with the game's own
/// process-wide state emptied and its timers stepped by the frame loop.
/// </summary>
public static class GameWorld
{
    static GameWorld()
    {
        Services.AddResetHook(ResetGameState);
    }

    /// <summary>See <see cref="Services.UseHeadless"/>; the game's statics start clean as well.</summary>
    public static HeadlessServices UseHeadless(ulong seed = 1, bool developmentBuild = true, string? assetsRoot = null) =>
        Services.UseHeadless(seed, developmentBuild, assetsRoot);

    private static void ResetGameState()
    {
        CoreStatics.Reset();
        Services.Frame.Add(FramePhase.Timers, TimerManager.Instance);
    }
}
