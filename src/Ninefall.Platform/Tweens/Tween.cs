using System;
using System.Numerics;
using Platform.Display;

namespace Platform.Tweens;

/// <summary>
/// One value driven over a duration (or a plain wait, which drives nothing). Made by the
/// scheduler's verbs; configure it in the step that creates it, before it starts.
/// </summary>
public sealed class Tween : ScheduledItem
{
    private TweenProperty _property;
    private long _durationTicks;
    private Node? _node;
    private IFadeable? _fadeable;
    private Func<float>? _getter;
    private Action<float>? _setter;
    private Vector2 _goal;
    private bool _relative;
    private long _baseTick;
    private long _delayTicks;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease;
    private Action? _onComplete;
    private Action<object>? _then;
    private object? _thenState;
    private Vector2 _from;
    private Vector2 _end;
    private bool _locked;

    internal Tween(TweenScheduler scheduler, TweenProperty property, float duration)
        : this(scheduler, property, TweenScheduler.ToTicks(duration, nameof(duration)), duration)
    {
    }

    internal Tween(TweenScheduler scheduler, TweenProperty property, long durationTicks, float duration)
        : base(scheduler)
    {
        _property = property;
        _durationTicks = durationTicks;
        Duration = duration;
        _ease = scheduler.DefaultEase;
        _baseTick = CreatedTick;
    }

    /// <summary>Seconds of one pass, without delay or loops.</summary>
    public float Duration { get; private set; }

    /// <summary>Made by a verb that returns no tween: nobody holds it, so once over it can be made into another.</summary>
    internal bool Unheld { get; private set; }

    public Ease Ease => _ease;

    /// <summary>Ticks from the end of the delay to the end of the last loop; <see cref="long.MaxValue"/> for ever.</summary>
    internal long SpanTicks => _loops < 0 ? long.MaxValue : _durationTicks * _loops;

    internal long TotalTicks => _loops < 0 ? long.MaxValue : _delayTicks + SpanTicks;

    internal bool LoopsForever => _loops < 0;

    internal bool IsLocked => _locked || IsPastCreation;

    private long StartTick => _baseTick + _delayTicks;

    private long EndTick => _loops < 0 ? long.MaxValue : StartTick + SpanTicks;

    /// <summary>Only a tween that reads a value and lasts a while needs an event of its own to start.</summary>
    private bool HasStartEvent => _property != TweenProperty.None && SpanTicks > 0;

    internal override long DueTick => State == ItemState.Waiting && HasStartEvent ? StartTick : EndTick;

    internal override DueKind DueKind => State == ItemState.Waiting && HasStartEvent ? DueKind.Start : DueKind.End;

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Waits this long before starting; the start value is read when the delay is over.</summary>
    public Tween SetDelay(float seconds)
    {
        ThrowIfLocked(IsLocked);
        _delayTicks = TweenScheduler.ToTicks(seconds, nameof(seconds));
        return this;
    }

    /// <summary>Runs <paramref name="loops"/> passes (-1: for ever, and the tween never completes by itself).</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        ThrowIfLocked(IsLocked);
        if (loops < -1 || loops == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "a tween loops -1 (for ever) or at least 1 times");
        }
        if (loops < 0 && _durationTicks == 0)
        {
            throw new ArgumentException("a tween without duration cannot loop for ever", nameof(loops));
        }
        if (loops > 0 && _durationTicks > 0 && loops > TweenScheduler.MaxTicks / _durationTicks)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "the loops together last too long");
        }
        _loops = loops;
        _loopType = loopType;
        return this;
    }

    /// <summary>Ties the tween to an object: destroying it kills the tween, and KillTweensOf finds it.</summary>
    public Tween SetTarget(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        return this;
    }

    /// <summary>Sets the end action (replacing any earlier one), run when the tween completes.</summary>
    public Tween OnComplete(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _onComplete = action;
        return this;
    }

    internal void BindNode(Node node, Vector2 goal, bool relative)
    {
        ArgumentNullException.ThrowIfNull(node);
        _node = node;
        _goal = goal;
        _relative = relative;
        Target = node;
    }

    internal void BindFadeable(IFadeable fadeable, float alpha)
    {
        ArgumentNullException.ThrowIfNull(fadeable);
        _fadeable = fadeable;
        _goal = new Vector2(alpha, 0f);
        Target = fadeable;
    }

    internal void BindFloat(Func<float> getter, Action<float> setter, float to)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _goal = new Vector2(to, 0f);
    }

    internal void BindWait(Action? onComplete) => _onComplete = onComplete;

    /// <summary>The end action of a tween nobody holds: a callback with its state, so no closure is made.</summary>
    internal void BindThen(Action<object>? then, object? state)
    {
        _then = then;
        _thenState = state;
    }

    /// <summary>Makes a finished tween that nobody holds new again, as the constructor makes one.</summary>
    internal void Reuse(TweenProperty property, long durationTicks, float duration)
    {
        Renew();
        _property = property;
        _durationTicks = durationTicks;
        Duration = duration;
        _ease = Scheduler.DefaultEase;
        _baseTick = CreatedTick;
        _delayTicks = 0;
        _loops = 1;
        _loopType = LoopType.Restart;
        _relative = false;
        _locked = false;
        _goal = _from = _end = Vector2.Zero;
    }

    /// <summary>Marks the tween as held by nobody, so the scheduler may use it again once it is over.</summary>
    internal void Unhold() => Unheld = true;

    /// <summary>Lets go of everything the finished tween drove, so a spare one keeps nothing alive.</summary>
    internal void Forget()
    {
        _node = null;
        _fadeable = null;
        _getter = null;
        _setter = null;
        _onComplete = null;
        _then = null;
        _thenState = null;
        Target = null;
    }

    /// <summary>Hands the tween to a sequence, whose timeline decides when its delay begins.</summary>
    internal void AdoptInto(Sequence owner, long baseTick)
    {
        Owner = owner;
        _baseTick = baseTick;
        _locked = true;
    }

    internal override void ProcessDue()
    {
        if (State == ItemState.Waiting)
        {
            Begin();
            if (HasStartEvent)
            {
                return;
            }
        }
        Finish(_loops);
    }

    internal override void Apply(long tick)
    {
        if (State != ItemState.Running || _property == TweenProperty.None || tick >= EndTick)
        {
            return;
        }
        long elapsed = tick - StartTick;
        long loop = elapsed / _durationTicks;
        float progress = (float)((double)(elapsed - loop * _durationTicks) / _durationTicks);
        float eased = EaseCurves.Evaluate(_ease, progress);
        if (_loopType == LoopType.Incremental && loop > 0)
        {
            Write(_from + (_end - _from) * (float)(loop + (double)eased));
        }
        else
        {
            Write(Vector2.Lerp(_from, _end, eased));
        }
    }

    internal override bool IsTargetGone() => IsGone(Target);

    internal override bool Involves(object target) => ReferenceEquals(Target, target);

    private protected override void CompleteNow()
    {
        if (State == ItemState.Waiting)
        {
            Begin();
        }
        int loops = _loops;
        if (loops < 0)
        {
            // A tween looping for ever completes at the end of the pass it is in.
            long elapsed = Math.Max(0, Scheduler.NowTicks - StartTick);
            loops = (int)Math.Min(int.MaxValue, elapsed / _durationTicks + 1);
        }
        Finish(loops);
    }

    private void Begin()
    {
        State = ItemState.Running;
        _locked = true;
        _from = Read();
        _end = _relative ? _from + _goal : _goal;
    }

    private void Finish(int loops)
    {
        State = ItemState.Complete;
        if (_property != TweenProperty.None)
        {
            Write(_loopType == LoopType.Incremental && loops > 1 ? _from + (_end - _from) * loops : _end);
        }
        _onComplete?.Invoke();
        _then?.Invoke(_thenState!);
    }

    private Vector2 Read() => _property switch
    {
        TweenProperty.Position => _node!.Position,
        TweenProperty.PositionX => new Vector2(_node!.Position.X, 0f),
        TweenProperty.PositionY => new Vector2(_node!.Position.Y, 0f),
        TweenProperty.Scale => _node!.Scale,
        TweenProperty.Rotation => new Vector2(_node!.Rotation, 0f),
        TweenProperty.Alpha => new Vector2(_fadeable!.Alpha, 0f),
        TweenProperty.Float => new Vector2(_getter!(), 0f),
        _ => Vector2.Zero,
    };

    private void Write(Vector2 value)
    {
        switch (_property)
        {
            case TweenProperty.Position:
                _node!.Position = value;
                break;
            case TweenProperty.PositionX:
                _node!.Position = new Vector2(value.X, _node.Position.Y);
                break;
            case TweenProperty.PositionY:
                _node!.Position = new Vector2(_node.Position.X, value.X);
                break;
            case TweenProperty.Scale:
                _node!.Scale = value;
                break;
            case TweenProperty.Rotation:
                _node!.Rotation = value.X;
                break;
            case TweenProperty.Alpha:
                _fadeable!.Alpha = value.X;
                break;
            case TweenProperty.Float:
                _setter!(value.X);
                break;
        }
    }
}
