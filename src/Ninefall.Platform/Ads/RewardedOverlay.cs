/*
 * Runs one rewarded advertisement from construction to closing. The constructor builds the nodes
 * under the given parent and queues a tween sequence of one-second ticks that ends in
 * EndCountdown, which reveals the close button and reports the end of the countdown. A click on
 * that button destroys the node tree and reports the closing. The simulated service passes
 * callbacks that forward both reports to the listener through its worker.
 */
using System;
using System.Globalization;
using System.Numerics;
using Platform.Display;
using Platform.Tweens;

namespace Platform.Ads;

/// <summary>
/// A simulated rewarded advertisement: full screen, with a visible countdown; when it ends the
/// reward is verified and a close control appears. Closing takes the overlay away.
/// </summary>
public sealed class RewardedOverlay
{
    private readonly Func<AdOverlayText, string> _texts;
    private readonly Action _onCountdownEnd;
    private readonly Action _onClosed;
    private readonly TextNode _countdown;
    private readonly TextNode _caption;
    private readonly ButtonNode _close;
    private int _secondsLeft;

    internal RewardedOverlay(Node parent, double seconds, Func<AdOverlayText, string> texts, Action onCountdownEnd, Action onClosed)
    {
        _texts = texts;
        _onCountdownEnd = onCountdownEnd;
        _onClosed = onClosed;
        Root = parent.AddChild(AdVisuals.Cover("RewardedAd"));
        // Placed by anchors, so a window resized while the advertisement shows keeps it whole.
        Vector2 canvas = Services.Canvas.Size;
        ImageNode art = Root.AddChild(AdVisuals.Picture("Art", AdVisuals.SplashArt, canvas, AdVisuals.Ink));
        art.PreserveAspect = true;
        art.RaycastTarget = false;
        art.Anchors = Anchors.Fill;
        ImageNode badge = Root.AddChild(AdVisuals.Badge(texts(AdOverlayText.Badge), new Vector2(160f, 64f)));
        badge.Anchors = Anchors.TopLeft with { Offset = new Vector2(130f, 110f) };
        ImageNode bar = Root.AddChild(AdVisuals.Picture("Bar", AdVisuals.RoundSprite, new Vector2(980f, 150f), AdVisuals.Shade, sliced: true));
        bar.RaycastTarget = false;
        bar.Anchors = Anchors.BottomCenter with { Offset = new Vector2(0f, -150f) };
        _caption = bar.AddChild(AdVisuals.Label("Caption", "", 40f, new Vector2(760f, 120f), AdVisuals.Ink));
        _caption.Position = new Vector2(-80f, 0f);
        _countdown = bar.AddChild(AdVisuals.Label("Countdown", "", 64f, new Vector2(140f, 120f), AdVisuals.BadgeColor));
        _countdown.Position = new Vector2(400f, 0f);
        // Starts inactive, which keeps CanClose false until EndCountdown activates it.
        _close = Root.AddChild(new ButtonNode("Close") { Size = new Vector2(110f, 110f), Color = AdVisuals.Shade, Active = false });
        _close.Anchors = Anchors.TopRight with { Offset = new Vector2(-110f, 110f) };
        _close.AddChild(AdVisuals.Label("X", "\u00D7", 72f, new Vector2(100f, 100f), AdVisuals.Ink));
        _close.Clicked += Close;
        // Rounds up to whole ticks, so 4.2 seconds counts down from 5; a negative value counts as
        // 0.
        _secondsLeft = (int)Math.Ceiling(Math.Max(0d, seconds));
        ShowCountdown();
        Sequence ticks = Services.Tweens.Sequence().SetTarget(Root);
        // The bound is the field that Tick lowers, so the whole sequence must be queued before any
        // tick runs. With 0 seconds nothing is queued here and only EndCountdown follows.
        for (int i = 0; i < _secondsLeft; i++)
        {
            ticks.AppendInterval(1f).AppendCallback(Tick);
        }
        ticks.AppendCallback(EndCountdown);
    }

    public Node Root { get; }

    public bool CanClose => _close.Active;

    private void Tick()
    {
        _secondsLeft = Math.Max(0, _secondsLeft - 1);
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        _countdown.Text = _secondsLeft.ToString(CultureInfo.InvariantCulture);
        // The supplied text is a format string: the default "Reward in {0} s" gives "Reward in 5
        // s" at 5.
        _caption.Text = string.Format(CultureInfo.InvariantCulture, _texts(AdOverlayText.RewardCountdown), _secondsLeft);
    }

    private void EndCountdown()
    {
        _countdown.Text = "";
        _caption.Text = _texts(AdOverlayText.RewardEarned);
        // Activated before the callback runs, so CanClose is already true for whatever the
        // callback does.
        _close.Active = true;
        _onCountdownEnd();
    }

    private void Close()
    {
        // A destroyed root means the closing was already handled or the tree was removed from
        // outside; returning here keeps _onClosed from running again.
        if (Root.IsDestroyed)
        {
            return;
        }
        Root.Destroy();
        _onClosed();
    }
}
