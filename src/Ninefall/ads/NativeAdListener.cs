/*
 * Takes the result of one native feed load and, on the main thread, stores the first entry in the
 * owning NativeAd and has the service draw it at the anchor.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Common;
using Platform;
using Platform.Ads;
using Platform.Display;

namespace Ad;

/// <summary>The native feed's receiver: the first advertisement of the feed is kept and shown.</summary>
public sealed class NativeAdListener : INativeFeedListener
{
    private readonly Node? _anchor;

    public NativeAdListener(NativeAd ad, Node? anchor)
    {
        ArgumentNullException.ThrowIfNull(ad);
        NativeAd = ad;
        // Kept from the time of the request, so a later change of NativeAd.Anchor does not move an
        // advertisement that is still loading.
        _anchor = anchor;
    }

    public NativeAd NativeAd { get; }

    public void OnFeedLoaded(INativeAdList handles, IReadOnlyList<INativeAd> ads) => MainThreadNotifications.Post(() =>
    {
        int size = handles.Size;
        SLog.D(NativeAd.Tag, "On Native Ad");
        // Index 0 is read from both lists, so both need an entry; with one handle and no ads
        // nothing is stored, and CloseAd still acts on the earlier handle.
        if (size < 1 || ads.Count < 1)
        {
            return;
        }
        NativeAd.NativeAdJavaObject = handles.Get(0);
        NativeAd.NativeAdInstance = ads[0];
        // Attached before ShowNative, so that the display events have a receiver from the start.
        ads[0].SetInteractionListener(new NativeAdCallback());
        Services.Ads.ShowNative(ads[0], _anchor);
    });

    public void OnError(int code, string message) =>
        MainThreadNotifications.Post(() => SLog.E(NativeAd.Tag, string.Format(CultureInfo.InvariantCulture, "code: {0}\n{1}", code, message)));
}
