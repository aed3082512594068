using System.Collections.Generic;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;
using Platform.Tweens;

namespace UI;

/// <summary>
/// The toast strip: toasts queue and show one at a time. Each slides 120 units down from the
/// strip's resting place while fading in, stays 3 s, and slides back while fading out (the slides
/// at the player's animation pace; under reduced motion it only fades, where it comes to rest). A toast on
/// the topic of one already queued replaces it; while the strip is held (something covers the whole
/// screen) no toast starts, and once it is let go the head runs its whole rhythm.
/// </summary>
public sealed class ToastElement : ElementBase
{
    public const float Drop = 120f;
    public const float SlideTime = 0.5f;
    public const float StayTime = 3f;

    public static readonly Color InfoColor = Color.FromHex("#5BAB3C");
    public static readonly Color WarningColor = Color.FromHex("#F7D967");
    public static readonly Color ErrorColor = Color.FromHex("#C24347");

    private readonly List<SToast> _queue = new();
    private Vector2 _originPos;
    private Sequence? _showing;
    private bool _held;

    public static readonly Vector2 Size = new(984f, 104f);

    internal readonly OpacityGroup canvasGroup;
    internal readonly TextNode type;
    internal readonly TextNode text;

    /// <summary>Ours: a bar at the strip's edge in the type's colour.</summary>
    internal readonly ImageNode accent;

    /// <summary>
    /// The strip, hidden at rest: a panel with the type's accent, the type and the message from
    /// left to right, the message taking what is left.
    /// </summary>
    public ToastElement()
    {
        var root = new Node("Toast");
        Kit.Panel(root, "Strip", Size, UiColors.Panel, 24f).Body.RaycastTarget = false;
        var row = root.AddChild(new HorizontalStack("Row") { Size = Size, SizeToContent = Axes.None, Padding = new Insets(28f, 0f, 32f, 0f), Spacing = 16f });
        accent = row.AddChild(Kit.Image("Accent", UiSprites.Pill, new Vector2(12f, Size.Y - 40f), InfoColor, sliced: true));
        type = row.AddChild(Kit.Text("Type", UiFont.Body, new Vector2(168f, 80f), InfoColor, HorizontalTextAlignment.Left));
        text = row.AddChild(Kit.Text("Text", UiFont.Body, new Vector2(0f, Size.Y - 16f), UiColors.TextPrimary, HorizontalTextAlignment.Left, wrap: true));
        text.Grow = 1f;
        canvasGroup = (OpacityGroup)root.AddComponent(new OpacityGroup());
        root.AddComponent(this);
    }

    /// <summary>Waiting toasts, the one showing first.</summary>
    public IReadOnlyList<SToast> Queue => _queue;

    public Vector2 OriginPos => _originPos;

    /// <summary>True while no toast may start.</summary>
    public bool IsHeld => _held;

    protected override void OnAttached()
    {
        _originPos = Node.Position;
        Node.GroupAlpha = 0f;
    }

    public void ShowToast(SToast toast)
    {
        System.ArgumentNullException.ThrowIfNull(toast);
        int same = IndexOfTopic(toast.Topic);
        if (same < 0)
        {
            _queue.Add(toast);
            ShowHeadIfIdle();
            return;
        }
        _queue[same] = toast;
        if (same == 0 && _showing is not null)
        {
            // The strip is out already: it takes the new caption and stays out its full time from now.
            _showing.Kill();
            ShowHead();
        }
    }

    /// <summary>
    /// Holds the toasts while something covers the whole screen. A toast cut short by the cover
    /// goes back to rest unseen and starts over when the strip is let go.
    /// </summary>
    public void SetHeld(bool held)
    {
        if (held == _held)
        {
            return;
        }
        _held = held;
        if (held)
        {
            StopShowing();
        }
        else
        {
            ShowHeadIfIdle();
        }
    }

    private int IndexOfTopic(string? topic)
    {
        if (topic is null)
        {
            return -1;
        }
        return _queue.FindIndex(t => t.Topic == topic);
    }

    private void ShowHeadIfIdle()
    {
        if (!_held && _showing is null && _queue.Count > 0)
        {
            ShowHead();
        }
    }

    private void ShowHead()
    {
        SToast toast = _queue[0];
        ApplyLabel(toast.Type);
        text.Text = toast.msg;
        TweenScheduler tweens = Services.Tweens;
        Vector2 shown = _originPos + new Vector2(0f, Drop);
        if (AnimationPace.ReducedMotion)
        {
            // No slide: the toast fades in and out where it would have come to rest.
            Node.Position = shown;
            _showing = tweens.Sequence()
                .Append(tweens.Fade(canvasGroup, 1f, AnimationPace.FadeSeconds))
                .AppendInterval(StayTime)
                .Append(tweens.Fade(canvasGroup, 0f, AnimationPace.FadeSeconds))
                .AppendCallback(() => Node.Position = _originPos)
                .AppendCallback(OnToastEnded)
                .SetTarget(Node);
            return;
        }
        float slide = AnimationPace.Seconds(SlideTime);
        _showing = tweens.Sequence()
            .Append(tweens.Move(Node, shown, slide))
            .Join(tweens.Fade(canvasGroup, 1f, slide))
            .AppendInterval(StayTime)
            .Append(tweens.Move(Node, _originPos, slide))
            .Join(tweens.Fade(canvasGroup, 0f, slide))
            .AppendCallback(OnToastEnded)
            .SetTarget(Node);
    }

    private void StopShowing()
    {
        if (_showing is null)
        {
            return;
        }
        _showing.Kill();
        _showing = null;
        Node.Position = _originPos;
        canvasGroup.Alpha = 0f;
    }

    private void OnToastEnded()
    {
        _showing = null;
        _queue.RemoveAt(0);
        ShowHeadIfIdle();
    }

    // A type outside the three keeps the label of the toast before it.
    private void ApplyLabel(ToastType toastType)
    {
        LanguageBase language = GameManager.Language;
        switch (toastType)
        {
            case ToastType.Info:
                SetLabel(language.ToastInfoType, InfoColor);
                break;
            case ToastType.Warning:
                SetLabel(language.ToastWarningType, WarningColor);
                break;
            case ToastType.Error:
                SetLabel(language.ToastErrorType, ErrorColor);
                break;
        }
    }

    private void SetLabel(string label, Color color)
    {
        type.Text = label;
        type.Color = color;
        accent.Color = color;
    }
}
