/*
 * Loads a splash advertisement on demand and shows it as soon as it is ready, carrying one
 * AdAnswer from the request to the display. ShowAd with nothing ready goes to Load, whose success
 * sets the ready flag and comes back to Show. A failed load answers false; otherwise
 * SplashAdCallback answers from the display events.
 */
using System;
using Platform;
using Platform.Ads;

namespace Ad;

/// <summary>The full-screen advertisement shown once at launch, behind the launch cover.</summary>
public sealed class SplashAd : AdBase
{
    public const string Tag = "Splash Ad";

    /// <summary>How long the service may take to load one.</summary>
    public const float LoadTimeoutSeconds = 3f;

    private bool _isAdReady;

    public bool IsAdReady => _isAdReady;

    public override void ShowAd(Action<bool>? callback) => Show(new AdAnswer(callback));

    private void Show(AdAnswer answer)
    {
        if (!_isAdReady)
        {
            Load(answer);
            return;
        }
        var display = new SplashAdCallback(answer);
        Services.Ads.ShowSplash(display);
        // One load serves one display: the next ShowAd finds the flag down and loads again.
        _isAdReady = false;
    }

    public override void LoadAd(Action<bool>? callback) => Load(new AdAnswer(callback));

    private void Load(AdAnswer answer)
    {
        var slot = new AdSlot(BuildSettings.SplashSlotId, BuildSettings.AdScenarioId) { DownloadBarButton = true };
        var listener = new SplashAdListener(loaded =>
        {
            if (loaded)
            {
                // Must be set before Show, which would otherwise find nothing ready and start
                // another load.
                _isAdReady = true;
                Show(answer);
            }
            else
            {
                answer.Answer(false);
            }
        });
        Services.Ads.LoadSplash(slot, listener, LoadTimeoutSeconds);
    }

    public override void CloseAd()
    {
    }
}
