using System.Collections.Generic;
using Ad;
using Common;
using Platform;
using Platform.Display;
using Platform.Tweens;

namespace UI.View;

/// <summary>
/// The launch cover on the top layer. It shows the version, decides whether a splash advertisement
/// is shown (never on the very first launch), then fades itself away.
/// </summary>
public sealed class SplashView : ViewBase
{
    public const float HoldTime = 1f;
    public const float FadeTime = 0.2f;

    internal TextNode version = null!;
    internal OpacityGroup canvasGroup = null!;

    private bool _closing;

    public bool IsClosed { get; private set; }

    /// <summary>Runs by itself once the cover exists: the version line, the new-player check, maybe an advertisement.</summary>
    public void CheckClose()
    {
        if (_closing)
        {
            return;
        }
        version.Text = "Version " + Services.Build.Version;
        User user = GameManager.User;
        bool isNewPlayer = user.IsNewPlayer;
        SEvent.TrackEvent("#new_user", new Dictionary<string, object> { ["#new_user"] = isNewPlayer });
        if (isNewPlayer)
        {
            user.IsNewPlayer = false;
            DoClose();
            return;
        }
        // Whatever the advertisement answers, the cover goes; it fades out behind a shown one.
        AdManager.Instance.SplashAd.ShowAd(_ => DoClose());
    }

    /// <summary>Waits a second, fades out in 0.2 s, then hides the cover for the rest of the run.</summary>
    public void DoClose()
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        TweenScheduler tweens = Services.Tweens;
        tweens.Sequence()
            .AppendInterval(HoldTime)
            .Append(tweens.Fade(canvasGroup, 0f, FadeTime))
            .AppendCallback(() =>
            {
                Node.Active = false;
                // Nothing turns under a cover that is never shown again.
                Node.FindDeep("Spinner")?.Destroy();
                IsClosed = true;
                OnClose();
            })
            .SetTarget(Node);
    }

    /// <summary>Takes the cover away at once, without its check (the scene browser opens a view over fixture data).</summary>
    public void Dismiss()
    {
        _closing = true;
        Node.Active = false;
        IsClosed = true;
        Node.FindDeep("Spinner")?.Destroy();
    }

    public override void OnClose()
    {
    }
}
