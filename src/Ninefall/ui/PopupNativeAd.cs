using System;
using Platform.Display;

namespace UI;

/// <summary>
/// Where popups find the native advertisement: the advertisements register theirs when they are
/// made; until then a popup's request shows nothing.
/// </summary>
public static class PopupNativeAd
{
    public static IPopupNativeAd Current { get; private set; } = new None();

    public static void Register(IPopupNativeAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        Current = ad;
    }

    internal static void ResetStatics() => Current = new None();

    private sealed class None : IPopupNativeAd
    {
        public void Show(Node? anchor)
        {
        }

        public void Close()
        {
        }
    }
}
