using System;
using System.Numerics;
using Platform.Display;
using Platform.Tweens;

namespace Platform.Ads;

/// <summary>
/// A simulated splash advertisement: full screen with a skip control; it goes by itself when its
/// time is up. Either way it reports its close once.
/// </summary>
public sealed class SplashOverlay
{
    private readonly Action _onSkipped;
    private readonly Action _onClosed;

    internal SplashOverlay(Node parent, double seconds, Func<AdOverlayText, string> texts, Action onClicked, Action onSkipped, Action onClosed)
    {
        _onSkipped = onSkipped;
        _onClosed = onClosed;
        Root = parent.AddChild(AdVisuals.Cover("SplashAd"));
        // Placed by anchors, so a window resized while the advertisement shows keeps it whole.
        var art = Root.AddChild(new ButtonNode("Art") { Size = Services.Canvas.Size, Anchors = Anchors.Fill, PressedTint = AdVisuals.Ink });
        Services.Assets.LoadAsync<Assets.Sprite>(AdVisuals.SplashArt, sprite =>
        {
            if (sprite is not null && !art.IsDestroyed)
            {
                art.Sprite = sprite;
            }
        });
        art.PreserveAspect = true;
        art.Clicked += onClicked;
        ImageNode badge = Root.AddChild(AdVisuals.Badge(texts(AdOverlayText.Badge), new Vector2(160f, 64f)));
        badge.Anchors = Anchors.TopLeft with { Offset = new Vector2(130f, 110f) };
        var skip = Root.AddChild(new ButtonNode("Skip") { Size = new Vector2(220f, 90f), Color = AdVisuals.Shade, Anchors = Anchors.TopRight with { Offset = new Vector2(-170f, 110f) } });
        skip.AddChild(AdVisuals.Label("Text", texts(AdOverlayText.Skip), 40f, new Vector2(200f, 80f), AdVisuals.Ink));
        skip.Clicked += Skip;
        Services.Tweens.Wait((float)Math.Max(0d, seconds), Close).SetTarget(Root);
    }

    public Node Root { get; }

    private void Skip()
    {
        if (Root.IsDestroyed)
        {
            return;
        }
        // The skip is reported before the close that follows from it.
        _onSkipped();
        Close();
    }

    private void Close()
    {
        if (Root.IsDestroyed)
        {
            return;
        }
        // Root is destroyed before the callback runs, so a second Close, from the timer or from
        // inside the callback, stops at the check above.
        Root.Destroy();
        _onClosed();
    }
}
