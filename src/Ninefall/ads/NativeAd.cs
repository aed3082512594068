using System;
using Common;
using Platform;
using Platform.Ads;
using Platform.Display;
using UI;

namespace Ad;

/// <summary>
/// The native feed advertisement some popups show while open. Each request loads a fresh one;
/// closing destroys the last one loaded. Its card is drawn in the requesting popup's space, so it
/// never outlives that popup.
/// </summary>
public sealed class NativeAd : AdBase, IPopupNativeAd
{
    public const string Tag = "Native Ad";

    /// <summary>The service's handle of the last loaded advertisement (what closing destroys).</summary>
    public INativeAdHandle? NativeAdJavaObject { get; internal set; }

    /// <summary>The last loaded advertisement.</summary>
    public INativeAd? NativeAdInstance { get; internal set; }

    /// <summary>Where the next advertisement is drawn: set by the popup that asks for it.</summary>
    public Node? Anchor { get; set; }

    /// <summary>Loads and shows one when the player has the native advertisements on; never answers.</summary>
    public override void ShowAd(Action<bool>? callback)
    {
        if (!AdManager.Instance.NativeAdSwitch)
        {
            return;
        }
        SLog.D(Tag, "Native Ad请求展示");
        LoadAd(callback);
    }

    public override void LoadAd(Action<bool>? callback)
    {
        var slot = new AdSlot(AdIds.NativeId, BuildSettings.AdScenarioId)
        {
            Muted = false,
            ImageWidth = 400,
            ImageHeight = 300,
            Count = 1,
            OwnSurface = true,
        };
        SEvent.TrackEvent("#native_ad_request");
        Services.Ads.LoadNative(slot, new NativeAdListener(this, Anchor));
    }

    public override void CloseAd() => NativeAdJavaObject?.Destroy();

    void IPopupNativeAd.Show(Node? anchor)
    {
        Anchor = anchor;
        ShowAd(null);
    }

    void IPopupNativeAd.Close() => CloseAd();
}
