using System;
using Platform.Display;

namespace Platform.Ads;

/// <summary>One simulated native advertisement: its own handle, and the card it draws once shown.</summary>
internal sealed class SimulatedNativeAd : INativeAd, INativeAdHandle
{
    private readonly object _gate = new();
    private INativeAdInteractionListener? _listener;
    private Node? _card;
    private bool _destroyed;

    public INativeAdInteractionListener? Listener
    {
        get
        {
            lock (_gate)
            {
                return _listener;
            }
        }
    }

    public bool IsDestroyed => _destroyed;

    public void SetInteractionListener(INativeAdInteractionListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        lock (_gate)
        {
            _listener = listener;
        }
    }

    /// <summary>Main thread: the card drawn for this advertisement.</summary>
    public void Attach(Node card)
    {
        _card?.Destroy();
        _card = card;
        if (_destroyed)
        {
            card.Destroy();
        }
    }

    /// <summary>Main thread: takes the card off screen; destroying twice does nothing.</summary>
    public void Destroy()
    {
        _destroyed = true;
        _card?.Destroy();
        _card = null;
    }
}
