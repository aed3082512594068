namespace Common;

/// <summary>
/// The core's process-wide state: the event table, the asset cache and the singleton slots.
/// A new headless world empties it all, so nothing of an earlier run leaks into the next.
/// </summary>
internal static class CoreStatics
{
    public static void Reset()
    {
        EventCenter.ResetForTests();
        AssetMgr.ResetForTests();
        GameManager.ResetStatics();
        PuzzleGame.ResetStatics();
        ReplayRecorder.Current = null;
        StoredReplays.Folder = null;
        global::GameMode.ModeScreens.ResetStatics();
        global::GameMode.Daily.DailyGame.Reset();
        global::Ad.AdScreens.ResetStatics();
        global::UI.PopupNativeAd.ResetStatics();
        SingletonSlots.ClearAll();
    }
}
