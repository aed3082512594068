using System;
using System.Globalization;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;
using Platform.Tweens;

namespace UI;

/// <summary>
/// The energy widget: shows the energy count, slides into view when asked, and plays the spending
/// animation in which an energy icon flies to the button that spent it. Starting or continuing a
/// game waits for the end of that animation (under reduced motion the widget fades in and out and
/// the icon shows itself at the button instead of flying there; the end still comes, in the same order). It is a permanent part of the top layer; it rests
/// above the canvas, where a letterboxed window would still show it, so it is hidden at rest.
/// </summary>
public sealed partial class GamePower : ElementBase
{
    public const float SlideDistance = 300f;
    public const float SlideTime = 0.2f;
    public const float FlyTime = 0.6f;
    public const float VanishTime = 0.2f;
    public static readonly Vector3 MoveUnitRest = new(0f, 64f, 0f);

    internal readonly TextNode powerTxt;
    internal readonly Node moveUnit;

    private Vector2 _originPos;
    private Action? _onDecreasePowerEnd;

    /// <summary>A widget showing the count on <paramref name="powerTxt"/>, whose <paramref name="moveUnit"/> is the icon that flies.</summary>
    public GamePower(TextNode powerTxt, Node moveUnit)
    {
        this.powerTxt = powerTxt;
        this.moveUnit = moveUnit;
    }

    public Vector2 OriginPos => _originPos;

    /// <summary>Takes its resting place and listens; the layout calls it once the widget is placed.</summary>
    public void Init()
    {
        AddEvent(EventKeys.Show, () => Show(null));
        AddEvent<EventKeys, Node>(EventKeys.DecreasePower, DecreasePower);
        AddEvent<EventKeys, Action>(EventKeys.OnDecreasePowerEnd, SetOnDecreasePowerEnd);
        AddEvent(EventKeys.Close, Close);
        _originPos = Node.Position;
        Node.Active = false;
        ShowCount();
    }

    /// <summary>Slides 300 units down from the resting place with the current count, then runs the completion.</summary>
    public void Show(Action? completion)
    {
        ShowCount();
        Node.Active = true;
        Tween arrival;
        if (AnimationPace.ReducedMotion)
        {
            // Already in view: it fades in where the slide would have brought it.
            Node.Position = Shown;
            arrival = MotionFade.In(Node);
        }
        else
        {
            Node.GroupAlpha = 1f;
            arrival = Services.Tweens.Move(Node, Shown, AnimationPace.Seconds(SlideTime));
        }
        if (completion is not null)
        {
            arrival.OnComplete(completion);
        }
    }

    public void Close() => Leave(HideAtRest);

    /// <summary>What to run when the flying icon has arrived; it replaces the one before.</summary>
    public void SetOnDecreasePowerEnd(Action action) => _onDecreasePowerEnd = action;

    public void DecreasePower(Node target)
    {
        ArgumentNullException.ThrowIfNull(target);
        ShowCount();
        Show(() => Fly(target));
    }

    private void Fly(Node target)
    {
        TweenScheduler tweens = Services.Tweens;
        Vector2 arrival = target.IsDestroyed ? moveUnit.Position : Node.WorldToLocal(target.WorldPosition);
        Sequence sequence = tweens.Sequence();
        if (AnimationPace.ReducedMotion)
        {
            // No flight: the icon shows itself at the button that spent it, then goes.
            moveUnit.Position = arrival;
            moveUnit.Scale = new Vector2(0.5f);
            sequence.Append(MotionFade.In(moveUnit)).Append(MotionFade.Group(moveUnit, 0f));
        }
        else
        {
            float fly = AnimationPace.Seconds(FlyTime);
            sequence.Append(tweens.Move(moveUnit, arrival, fly))
                .Join(tweens.Scale(moveUnit, 0.5f, fly))
                .Append(tweens.Scale(moveUnit, 0f, AnimationPace.Seconds(VanishTime)));
        }
        sequence.AppendCallback(() => _onDecreasePowerEnd?.Invoke())
            .Append(Leave())
            .AppendCallback(() =>
            {
                moveUnit.Position = new Vector2(MoveUnitRest.X, MoveUnitRest.Y);
                moveUnit.Scale = Vector2.One;
                moveUnit.GroupAlpha = 1f;
                HideAtRest();
            })
            .SetTarget(Node);
    }

    private Vector2 Shown => _originPos + new Vector2(0f, SlideDistance);

    // Back to the resting place: a slide, or under reduced motion a fade there and a jump back unseen.
    private Tween Leave(Action? then = null)
    {
        if (!AnimationPace.ReducedMotion)
        {
            Tween slide = Services.Tweens.Move(Node, _originPos, AnimationPace.Seconds(SlideTime));
            return then is null ? slide : slide.OnComplete(then);
        }
        return MotionFade.Group(Node, 0f).OnComplete(() =>
        {
            Node.Position = _originPos;
            then?.Invoke();
        });
    }

    private void HideAtRest()
    {
        if (Node.Position == _originPos)
        {
            Node.Active = false;
        }
    }

    private void ShowCount() => powerTxt.Text = GameManager.User.Power.ToString(CultureInfo.InvariantCulture);
}
