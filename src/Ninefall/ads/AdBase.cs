using System;

namespace Ad;

/// <summary>
/// One advertisement format. A completion gets true when the advertisement came on screen (for the
/// rewarded format: the reward is earned), false otherwise, and never more than once.
/// </summary>
public abstract class AdBase
{
    public abstract void LoadAd(Action<bool>? callback);

    public abstract void ShowAd(Action<bool>? callback);

    public abstract void CloseAd();
}
