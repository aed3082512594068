using System;
using Platform;
using Platform.Ads;

namespace Ad;

/// <summary>The banner format: the manager makes one, nothing in the game shows it.</summary>
public sealed class BannerAd : AdBase
{
    public const string Tag = "Banner Ad";

    public override void ShowAd(Action<bool>? callback) => LoadAd(callback);

    public override void LoadAd(Action<bool>? callback)
    {
        var slot = new AdSlot(BuildSettings.BannerSlotId, BuildSettings.AdScenarioId) { ImageWidth = 600, ImageHeight = 500 };
        Services.Ads.LoadBanner(slot, new BannerAdListener(this), new BannerAdCallback(this));
    }

    public override void CloseAd()
    {
    }
}
