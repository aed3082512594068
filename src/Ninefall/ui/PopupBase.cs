using System;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;
using Platform.Tweens;

namespace UI;

/// <summary>
/// The base of popups: the panel zooms in when the popup opens and out when it closes (under
/// reduced motion it fades in and out instead, at its full size). While it moves the panel takes no input, so a click storm during the animation does nothing. Some
/// popups show the native advertisement while they are open; closing the popup closes it.
/// </summary>
public abstract class PopupBase : ViewBase
{
    public const float ZoomTime = 0.2f;

    private bool _adShowed;

    /// <summary>The popup's body, the node that zooms.</summary>
    internal readonly Node panel;

    /// <summary>Where a native advertisement is drawn while this popup shows one, clear of the buttons.</summary>
    internal readonly Node? adSlot;

    /// <summary>A popup of the standard width without an advertisement.</summary>
    protected PopupBase()
        : this(PopupLayout.Width)
    {
    }

    /// <summary>
    /// Makes the popup's frame, named after the popup's class, and puts the popup on its root; the
    /// popup then fills <see cref="Layout"/> with its title, content and buttons.
    /// </summary>
    protected PopupBase(float width, bool aboveAd = false)
    {
        Layout = new PopupLayout(ViewTemplates.NameOf(GetType()), width, aboveAd);
        panel = Layout.Panel;
        adSlot = Layout.AdSlot;
        Layout.Root.AddComponent(this);
    }

    /// <summary>The popup's frame: its panel, title, content and buttons.</summary>
    protected PopupLayout Layout { get; }

    public bool AdShowed => _adShowed;

    /// <summary>The button Esc presses: the popup's cancel or close; none where every choice costs or ends something.</summary>
    public virtual ButtonNode? CancelButton => null;

    /// <summary>Still open: not destroyed and not closing. An answer that arrives later finds the popup gone and does nothing.</summary>
    public bool IsOpen => !IsDestroyed && BaseView is { IsClosing: false, IsDestroyed: false };

    public override void DoOpenAnima()
    {
        panel.Interactable = false;
        Node opening = panel;
        Tween arrival;
        if (AnimationPace.ReducedMotion)
        {
            panel.Scale = Vector2.One;
            arrival = MotionFade.In(panel);
        }
        else
        {
            panel.Scale = Vector2.Zero;
            panel.GroupAlpha = 1f;
            arrival = Services.Tweens.Scale(panel, 1f, AnimationPace.Seconds(ZoomTime));
        }
        arrival.OnComplete(() => opening.Interactable = true);
    }

    public override void DoCloseAnima(Action onComplete)
    {
        // A popup closed while it still opens stops opening: the two must not fight.
        panel.KillTweens();
        panel.Interactable = false;
        Tween leaving = AnimationPace.ReducedMotion
            ? MotionFade.Group(panel, 0f)
            : Services.Tweens.Scale(panel, 0f, AnimationPace.Seconds(ZoomTime));
        leaving.OnComplete(() => onComplete?.Invoke());
    }

    public override void CloseView()
    {
        base.CloseView();
        if (_adShowed)
        {
            PopupNativeAd.Current.Close();
            _adShowed = false;
        }
    }

    /// <summary>Asks for the native advertisement (nothing shows when the player switched it off).</summary>
    public void ShowNativeAd()
    {
        PopupNativeAd.Current.Show(adSlot);
        _adShowed = true;
    }
}
