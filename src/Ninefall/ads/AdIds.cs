namespace Ad;

/// <summary>The slot identifiers of the rewarded and native formats (build settings).</summary>
public static class AdIds
{
    public static string RewardId => BuildSettings.RewardSlotId;

    public static string NativeId => BuildSettings.NativeSlotId;
}
