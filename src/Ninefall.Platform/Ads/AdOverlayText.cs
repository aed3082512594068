namespace Platform.Ads;

/// <summary>The words the simulated advertisements show; the game supplies them in its language.</summary>
public enum AdOverlayText
{
    /// <summary>The label that marks an advertisement as one.</summary>
    Badge,

    /// <summary>The splash's skip control.</summary>
    Skip,

    /// <summary>Above the rewarded countdown: the reward comes when it ends.</summary>
    RewardCountdown,

    /// <summary>When the countdown has ended.</summary>
    RewardEarned,

    /// <summary>The made-up product the artwork shows.</summary>
    ProductName,
}
