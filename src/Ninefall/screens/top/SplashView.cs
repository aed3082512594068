using System.Collections.Generic;
using System.Numerics;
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

    /// <summary>The brand's top, up from the canvas's middle, in either arrangement.</summary>
    private const float BrandRise = 410f;

    /// <summary>Landscape has no room under the brand for the portrait spinner's rise: it sits this far under the middle.</summary>
    private const float LandscapeSpinnerDrop = 300f;
    private const float TitleGap = 40f;
    private const float SpinnerRise = 520f;
    private const float VersionRise = 100f;

    internal readonly TextNode version;
    internal readonly OpacityGroup canvasGroup;

    private readonly Node _spinner;
    private bool _closing;

    /// <summary>The game's mark and name over the background, a spinner under them, the version line at the bottom.</summary>
    public SplashView()
    {
        ImageNode root = ScreenParts.ViewRoot("Splash");
        var brand = root.AddChild(new VerticalStack("Brand") { Spacing = TitleGap, Pivot = new Vector2(0.5f, 0f) });
        ScreenParts.Anchor(brand, 0.5f, 0.5f, new Vector2(0f, -BrandRise));
        brand.AddChild(Kit.Image("Logo", UiSprites.Logo, new Vector2(420f, 420f), Color.White));
        TextNode title = brand.AddChild(Kit.Text("Title", UiFont.Huge, new Vector2(900f, 140f), UiColors.Accent));
        title.Text = FixedTexts.GameName;
        ImageNode spinner = root.AddChild(Kit.Image("Spinner", UiSprites.Spinner, new Vector2(88f, 88f), UiColors.TextSecondary));
        _spinner = spinner;
        spinner.AddComponent(new Loading());
        version = root.AddChild(Kit.Text("Version", UiFont.Small, new Vector2(900f, 60f), UiColors.TextSecondary));
        ScreenParts.Anchor(version, 0.5f, 1f, new Vector2(0f, -VersionRise));
        root.AddComponent(this);
        canvasGroup = (OpacityGroup)root.AddComponent(new OpacityGroup());
        ArrangeSpinner();
        Services.Canvas.Changed += ArrangeSpinner;
        LayoutPass.Run(root);
    }

    private void ArrangeSpinner()
    {
        if (Services.Canvas.Arrangement == Arrangement.Landscape)
        {
            ScreenParts.Anchor(_spinner, 0.5f, 0.5f, new Vector2(0f, LandscapeSpinnerDrop));
            return;
        }
        ScreenParts.Anchor(_spinner, 0.5f, 1f, new Vector2(0f, -SpinnerRise));
    }

    protected override void OnDestroyed()
    {
        Services.Canvas.Changed -= ArrangeSpinner;
        base.OnDestroyed();
    }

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
