using Common;
using Platform;
using Platform.Ads;
using UI;

namespace Ad;

/// <summary>
/// The game's one entry to the advertising service: one object per format, made in this order
/// (rewarded, native, banner, splash) and kept for the whole run, and the stored switch of the
/// native advertisements.
/// </summary>
public sealed class AdManager : SSingleton<AdManager>
{
    public const string NativeAdSwitchKey = "NATIVE_AD_SWITCH";

    private bool _fullScreenShowing;

    public AdManager()
    {
        RewardAd = new RewardAd();
        NativeAd = new NativeAd();
        BannerAd = new BannerAd();
        SplashAd = new SplashAd();
        // Popups show the native advertisement through the framework's slot, which knows no format.
        PopupNativeAd.Register(NativeAd);
    }

    public RewardAd RewardAd { get; }

    public NativeAd NativeAd { get; }

    public BannerAd BannerAd { get; }

    public SplashAd SplashAd { get; }

    /// <summary>Development builds answer rewarded requests at once; the host can have them use the service instead.</summary>
    public bool UseServiceInDevelopmentBuilds { get; set; }

    /// <summary>Stored as 1 or 0; absent reads as on.</summary>
    public bool NativeAdSwitch
    {
        get => Services.Preferences.GetInt(NativeAdSwitchKey, 1) == 1;
        set => Services.Preferences.SetInt(NativeAdSwitchKey, value ? 1 : 0);
    }

    /// <summary>Whether a splash or rewarded advertisement is on screen (the sound is off meanwhile).</summary>
    public bool IsFullScreenAdShowing => _fullScreenShowing;

    public override void Init()
    {
        Services.Ads.SetUp(BuildSettings.AdAppId, BuildSettings.AdAppName, new AdUserConfig(ServiceLogging: false));
        if (Services.Ads is SimulatedAdService simulated)
        {
            simulated.Texts = AdTexts.Of;
        }
    }

    /// <summary>
    /// Players expect silence from the game while an advertisement plays over it, and the screens
    /// keep back what would pass unseen under it.
    /// </summary>
    internal void SetFullScreenAdShowing(bool showing)
    {
        if (_fullScreenShowing != showing)
        {
            _fullScreenShowing = showing;
            SoundManager.Instance.SetAdMuted(showing);
            AdScreens.Current.SetFullScreenAdShowing(showing);
        }
    }
}
