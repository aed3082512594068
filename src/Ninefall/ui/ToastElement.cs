using System.Collections.Generic;
using System.Numerics;
using Platform;
using Platform.Display;
using Platform.Tweens;

namespace UI;

/// <summary>
/// The toast strip: toasts queue and show one at a time. Each slides 120 units down from the
/// strip's resting place while fading in, stays 3 s, and slides back while fading out: 4.5 s.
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

    internal OpacityGroup canvasGroup = null!;
    internal TextNode type = null!;
    internal TextNode text = null!;

    /// <summary>Ours: a bar at the strip's edge in the type's colour.</summary>
    internal ImageNode? accent;

    /// <summary>Waiting toasts, the one showing first.</summary>
    public IReadOnlyList<SToast> Queue => _queue;

    public Vector2 OriginPos => _originPos;

    protected override void OnAttached()
    {
        _originPos = Node.Position;
        Node.GroupAlpha = 0f;
    }

    public void ShowToast(SToast toast)
    {
        System.ArgumentNullException.ThrowIfNull(toast);
        _queue.Add(toast);
        if (_queue.Count == 1)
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
        tweens.Sequence()
            .Append(tweens.Move(Node, _originPos + new Vector2(0f, Drop), SlideTime))
            .Join(tweens.Fade(canvasGroup, 1f, SlideTime))
            .AppendInterval(StayTime)
            .Append(tweens.Move(Node, _originPos, SlideTime))
            .Join(tweens.Fade(canvasGroup, 0f, SlideTime))
            .AppendCallback(OnToastEnded)
            .SetTarget(Node);
    }

    private void OnToastEnded()
    {
        _queue.RemoveAt(0);
        if (_queue.Count > 0)
        {
            ShowHead();
        }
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
        if (accent is not null)
        {
            accent.Color = color;
        }
    }
}
