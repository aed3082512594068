/*
 * Logs the display events of one native advertisement and tracks its showing, each from a handler
 * posted to the main thread; NativeAdListener attaches a new instance before it asks the service
 * to draw the advertisement.
 */
using Common;
using Platform.Ads;

namespace Ad;

/// <summary>The native advertisement's display receiver.</summary>
public sealed class NativeAdCallback : INativeAdInteractionListener
{
    public void OnClicked(int index)
    {
    }

    public void OnShown(int index) => MainThreadNotifications.Post(() =>
    {
        SLog.D(NativeAd.Tag, "原生广告展示成功");
        SEvent.TrackEvent("#native_ad_show");
    });

    public void OnRenderFail(string message, int code) => MainThreadNotifications.Post(() => SLog.D(NativeAd.Tag, "OnRenderFail"));

    public void OnRenderSuccess(float width, float height) => MainThreadNotifications.Post(() => SLog.D(NativeAd.Tag, "OnRenderSuccess"));
}
