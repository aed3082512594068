using System;
using System.Collections.Generic;
using Platform.Display;

namespace Platform.Ads;

/// <summary>
/// The advertising service of the desktop: a real stand-in, not a test double. Loads answer after
/// a delay waited on the time it is given: the system's on the desktop, where the answers come
/// from a worker thread; a headless run's frames in tests. The advertisements are overlays drawn
/// in the game's own window (full screen for splash and rewarded, a card for native). Its fill
/// rate, delay and failure kind are settings.
/// </summary>
public sealed class SimulatedAdService : IAdService
{
    public const int NoFillCode = 20001;
    public const int LoadErrorCode = 40001;
    /// <summary>
    /// Also sent as the render failure code of a native advertisement.
    /// </summary>
    public const int ShowFailedCode = 50001;

    private readonly AdWorker _worker;
    private readonly Random _fill;
    private readonly object _gate = new();
    private bool _rewardedReady;
    private bool _splashReady;

    /// <param name="time">What the delays are waited on; the system's time when not given.</param>
    public SimulatedAdService(AdSimulationSettings settings, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings.Validated();
        _fill = new Random(settings.Seed);
        _worker = new AdWorker(time ?? TimeProvider.System);
    }

    public AdSimulationSettings Settings { get; }

    /// <summary>Where the full-screen advertisements are drawn: a layer above everything of the game.</summary>
    public Node? OverlayParent { get; set; }

    /// <summary>The words on the advertisements; the game puts its language's here.</summary>
    public Func<AdOverlayText, string> Texts { get; set; } = DefaultText;

    public bool IsSetUp { get; private set; }

    /// <summary>Notifications sent and not yet delivered.</summary>
    public int PendingNotifications => _worker.Pending;

    public RewardedOverlay? Rewarded { get; private set; }

    public SplashOverlay? Splash { get; private set; }

    public string PreAuctionPrice => "12.50";

    public string NetworkSlotId => "sim-reward-1";

    public string NetworkName => "simulated";

    public void SetUp(string appId, string appName, AdUserConfig config) => IsSetUp = true;

    public void LoadRewarded(AdSlot slot, IRewardedLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // Filled has already sent the error, or deliberately nothing, so there is only the return
        // left to do here.
        if (!Filled(listener.OnError))
        {
            return;
        }
        _worker.Send(Settings.LoadDelaySeconds, () =>
        {
            // The flag goes up before the listener hears of the load, so a listener that asks for
            // the show from its callback finds the advertisement ready.
            SetReady(ref _rewardedReady, true);
            listener.OnLoaded();
            listener.OnCached();
        });
    }

    public void ShowRewarded(IRewardedInteractionListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // TakeReady stands first so that the flag is spent even when a later condition refuses the
        // show; trying again after such a failure takes a new load.
        if (!TakeReady(ref _rewardedReady) || Settings.Failure == AdFailureKind.ShowFailure || OverlayParent is null || OverlayParent.IsDestroyed)
        {
            _worker.Send(0d, () => listener.OnShowFailed(ShowFailedCode, "the advertisement could not be shown"));
            return;
        }
        Rewarded = new RewardedOverlay(
            OverlayParent,
            Settings.RewardSeconds,
            Texts,
            onCountdownEnd: () => _worker.Send(0d, () =>
            {
                // Both calls share one work item, which keeps the completion ahead of the reward.
                listener.OnVideoComplete();
                listener.OnRewardVerified(true, "amount 1, name reward");
            }),
            onClosed: () => _worker.Send(0d, listener.OnClosed));
        _worker.Send(0d, listener.OnShown);
    }

    public void LoadSplash(AdSlot slot, ISplashLoadListener listener, float timeoutSeconds)
    {
        ArgumentNullException.ThrowIfNull(listener);
        LoadOutcome outcome = Outcome();
        // A load slower than the caller's limit ends as a timeout, even if its outcome was an
        // error. With a delay of 3 s and a limit of 2 s, OnTimeout is sent with a 2 s delay and
        // the ready flag stays down; with a limit of 3 s the load goes on.
        if (outcome is LoadOutcome.Silent || Settings.LoadDelaySeconds > timeoutSeconds)
        {
            _worker.Send(timeoutSeconds, listener.OnTimeout);
            return;
        }
        if (outcome is LoadOutcome.Error error)
        {
            _worker.Send(Settings.LoadDelaySeconds, () => listener.OnError(error.Code, error.Message));
            return;
        }
        _worker.Send(Settings.LoadDelaySeconds, () =>
        {
            SetReady(ref _splashReady, true);
            listener.OnLoaded();
        });
    }

    public void ShowSplash(ISplashInteractionListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // As with the rewarded show, the flag is spent first, whatever the other conditions say.
        if (!TakeReady(ref _splashReady) || Settings.Failure == AdFailureKind.ShowFailure || OverlayParent is null || OverlayParent.IsDestroyed)
        {
            _worker.Send(0d, () => listener.OnShowFailed(ShowFailedCode, "the advertisement could not be shown"));
            return;
        }
        Splash = new SplashOverlay(
            OverlayParent,
            Settings.SplashSeconds,
            Texts,
            onClicked: () => _worker.Send(0d, listener.OnClicked),
            onSkipped: () => _worker.Send(0d, listener.OnSkipped),
            onClosed: () => _worker.Send(0d, listener.OnClosed));
        _worker.Send(0d, listener.OnShown);
    }

    public void LoadNative(AdSlot slot, INativeFeedListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!Filled(listener.OnError))
        {
            return;
        }
        var ads = new List<SimulatedNativeAd>();
        for (int i = 0; i < Settings.NativeFeedSize; i++)
        {
            ads.Add(new SimulatedNativeAd());
        }
        // The handle list and the plain list wrap the same objects, so the handle at an index and
        // the advertisement at that index are one instance.
        _worker.Send(Settings.LoadDelaySeconds, () => listener.OnFeedLoaded(new SimulatedNativeAdList(ads), ads));
    }

    public void ShowNative(INativeAd ad, Node? anchor)
    {
        // Only this service's own class has the Listener and Attach members used below.
        if (ad is not SimulatedNativeAd native)
        {
            throw new ArgumentException("not an advertisement of this service", nameof(ad));
        }
        // Read once for the whole show: a listener set later gets nothing from this card, and
        // without a listener the notifications are dropped.
        INativeAdInteractionListener? listener = native.Listener;
        if (anchor is null || anchor.IsDestroyed || native.IsDestroyed)
        {
            // The popup that asked is gone (or the advertisement was closed meanwhile).
            _worker.Send(0d, () => listener?.OnRenderFail("nothing to draw the advertisement on", ShowFailedCode));
            return;
        }
        Node card = NativeCard.Build(anchor, Texts, () => _worker.Send(0d, () => listener?.OnClicked(0)));
        // Attach destroys the card of an earlier show, so an advertisement has one card at a time.
        native.Attach(card);
        // The size is copied out here so that the worker's callback carries two numbers and does
        // not read the node.
        float width = card.Size.X;
        float height = card.Size.Y;
        _worker.Send(0d, () =>
        {
            listener?.OnRenderSuccess(width, height);
            listener?.OnShown(0);
        });
    }

    public void LoadBanner(AdSlot slot, IBannerLoadListener listener, IBannerInteractionListener display)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(display);
        if (!Filled(listener.OnError))
        {
            return;
        }
        // No screen shows the banner; it reports itself shown where it would be.
        _worker.Send(Settings.LoadDelaySeconds, () =>
        {
            listener.OnLoaded();
            display.OnShown();
        });
    }

    /// <summary>Whether the load brings an advertisement; if not, the error is sent (or nothing, for a service that never answers).</summary>
    private bool Filled(Action<int, string> onError)
    {
        switch (Outcome())
        {
            case LoadOutcome.Silent:
                return false;
            case LoadOutcome.Error error:
                // The error waits as long as a successful load would.
                _worker.Send(Settings.LoadDelaySeconds, () => onError(error.Code, error.Message));
                return false;
            default:
                return true;
        }
    }

    private LoadOutcome Outcome()
    {
        // The forced outcomes return before the draw and so do not advance the random sequence.
        // ShowFailure is not among them: such a load can still succeed, and the show is what
        // fails.
        switch (Settings.Failure)
        {
            case AdFailureKind.Timeout:
                return new LoadOutcome.Silent();
            case AdFailureKind.LoadError:
                return new LoadOutcome.Error(LoadErrorCode, "simulated load error");
        }
        bool filled;
        lock (_gate)
        {
            // NextDouble gives at least 0 and less than 1, so a rate of 1 always fills and 0 never
            // does; at 0.3 a draw of 0.25 fills and one of 0.3 does not. Random is not
            // thread-safe, hence the lock.
            filled = _fill.NextDouble() < Settings.FillRate;
        }
        return filled ? new LoadOutcome.Filled() : new LoadOutcome.Error(NoFillCode, "no advertisement to show");
    }

    private void SetReady(ref bool flag, bool value)
    {
        lock (_gate)
        {
            flag = value;
        }
    }

    /// <summary>
    /// Reads and clears under one lock, so of two shows after a single load only the first gets
    /// true.
    /// </summary>
    private bool TakeReady(ref bool flag)
    {
        lock (_gate)
        {
            bool was = flag;
            flag = false;
            return was;
        }
    }

    /// <summary>
    /// The countdown text is returned with its {0} still in place for the seconds. Any value not
    /// listed gets the last text, so no value throws.
    /// </summary>
    private static string DefaultText(AdOverlayText text) => text switch
    {
        AdOverlayText.Badge => "AD",
        AdOverlayText.Skip => "Skip",
        AdOverlayText.RewardCountdown => "Reward in {0} s",
        AdOverlayText.RewardEarned => "Reward earned",
        _ => "Nine Juice",
    };

    private abstract record LoadOutcome
    {
        public sealed record Filled : LoadOutcome;

        /// <summary>
        /// No answer at all: LoadSplash turns it into OnTimeout, while the loads that go through
        /// Filled leave their listener waiting.
        /// </summary>
        public sealed record Silent : LoadOutcome;

        public sealed record Error(int Code, string Message) : LoadOutcome;
    }
}
