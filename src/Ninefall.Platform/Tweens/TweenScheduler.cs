using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Platform.Display;

namespace Platform.Tweens;

/// <summary>
/// Runs every tween, wait and sequence, advanced once a frame by the frame time. The board's round
/// cycle chains its steps on end actions, so the timing follows fixed rules:
/// <list type="number">
/// <item>The clock counts whole ticks (<see cref="TicksPerSecond"/>). A duration or frame time is
/// rounded to ticks once, from its decimal value, so equal durations are exactly equal, 0.1 + 0.2
/// equals 0.3, and a sum of frame times never drifts. Every common frame rate and every whole
/// millisecond is a whole number of ticks.</item>
/// <item>An item starts when it is created: inside an end action at that action's scheduled time,
/// anywhere else (input handled before the tweens step, say) at the time the last step reached.
/// Each item gets the next start number.</item>
/// <item>A step to time T runs every event due at or before T, one at a time, in order of
/// (scheduled time, ends before starts, start number). Items of equal duration started in one
/// step therefore end in the same frame, in the order they were started; an end action runs at
/// its scheduled time whatever the frame length, and what it starts begins at that time, so a
/// chain of five 0.3 s links ends at exactly 1.5 s and a long frame may run several links.</item>
/// <item>A sequence's items count as started with their sequence.</item>
/// <item>After the events, every running tween shows its value at T. A tween reads its start
/// value when it starts: after its delay, or when its sequence reaches it.</item>
/// <item>An item whose target (a node or component) has been destroyed is killed silently when
/// the scheduler next reaches it: no end action, no exception.</item>
/// </list>
/// A step allocates nothing; only creating items does.
/// </summary>
public sealed class TweenScheduler : IFrameStep
{
    /// <summary>Divisible by 24, 25, 30, 48, 50, 60, 72, 75, 90, 100, 120, 144, 240 and 1000.</summary>
    public const long TicksPerSecond = 720_000;

    /// <summary>Longest duration a single item may have (about 31 years).</summary>
    public const float MaxSeconds = 1e9f;

    internal const long MaxTicks = long.MaxValue / 4;

    /// <summary>At most this many finished tweens that nobody held are kept to be made into new ones.</summary>
    public const int MaxSpare = 128;

    private readonly List<ScheduledItem> _items = new();
    private readonly Stack<Tween> _spare = new(MaxSpare);
    private long _reachedTick;
    private long _currentTick;
    private long _nextStartOrder;
    private bool _stepping;

    /// <summary>The curve of every tween made without <see cref="Tween.SetEase"/>.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>
    /// The scheduler's time in ticks: inside an end action the action's scheduled time, otherwise
    /// the time the last step reached.
    /// </summary>
    public long NowTicks => _currentTick;

    public double NowSeconds => (double)_currentTick / TicksPerSecond;

    /// <summary>Items run directly by the scheduler (a sequence counts once) that are still active.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (ScheduledItem item in _items)
            {
                if (item.IsActive && item.Owner is null)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>
    /// Whether anything is still to end: an active item that is not a tween looping for ever (a
    /// spinner). A scene has settled when this is false.
    /// </summary>
    public bool HasEndingWork
    {
        get
        {
            foreach (ScheduledItem item in _items)
            {
                if (item.IsActive && item.Owner is null && !(item is Tween { LoopsForever: true }))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Seconds rounded to whole ticks through their decimal value.</summary>
    public static long ToTicks(float seconds) => ToTicks(seconds, nameof(seconds));

    public void Step(float deltaSeconds)
    {
        if (_stepping)
        {
            throw new InvalidOperationException("the scheduler cannot step from inside one of its own end actions");
        }
        long target = _reachedTick + ToTicks(deltaSeconds, nameof(deltaSeconds));
        _stepping = true;
        try
        {
            while (TryTakeDue(target, out ScheduledItem? item))
            {
                Debug.Assert(item.DueTick >= _currentTick, "events never run back in time");
                _currentTick = item.DueTick;
                item.ProcessDue();
            }
            _reachedTick = target;
            _currentTick = target;
            ApplyRunning(target);
            RemoveFinished();
        }
        finally
        {
            _stepping = false;
            _currentTick = _reachedTick;
        }
    }

    public Tween Move(Node node, Vector2 to, float duration) => NodeTween(TweenProperty.Position, node, to, false, duration);

    public Tween MoveBy(Node node, Vector2 by, float duration) => NodeTween(TweenProperty.Position, node, by, true, duration);

    public Tween MoveX(Node node, float x, float duration) => NodeTween(TweenProperty.PositionX, node, new Vector2(x, 0f), false, duration);

    public Tween MoveY(Node node, float y, float duration) => NodeTween(TweenProperty.PositionY, node, new Vector2(y, 0f), false, duration);

    public Tween Scale(Node node, float to, float duration) => NodeTween(TweenProperty.Scale, node, new Vector2(to), false, duration);

    public Tween Scale(Node node, Vector2 to, float duration) => NodeTween(TweenProperty.Scale, node, to, false, duration);

    /// <summary>Turns the node to an absolute angle in degrees.</summary>
    public Tween Rotate(Node node, float degrees, float duration) =>
        NodeTween(TweenProperty.Rotation, node, new Vector2(degrees, 0f), false, duration);

    /// <summary>Turns the node by an angle in degrees from where it is when the tween starts.</summary>
    public Tween RotateBy(Node node, float degrees, float duration) =>
        NodeTween(TweenProperty.Rotation, node, new Vector2(degrees, 0f), true, duration);

    public Tween Fade(IFadeable target, float alpha, float duration)
    {
        var tween = new Tween(this, TweenProperty.Alpha, duration);
        tween.BindFadeable(target, alpha);
        return Add(tween);
    }

    /// <summary>Drives any float: <paramref name="getter"/> gives the start value, <paramref name="setter"/> takes each frame's value.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var tween = new Tween(this, TweenProperty.Float, duration);
        tween.BindFloat(getter, setter, to);
        return Add(tween);
    }

    /// <summary>Runs <paramref name="onComplete"/> (if any) once the given seconds have passed.</summary>
    public Tween Wait(float seconds, Action? onComplete = null)
    {
        var tween = new Tween(this, TweenProperty.None, seconds);
        tween.BindWait(onComplete);
        return Add(tween);
    }

    public Sequence Sequence()
    {
        var sequence = new Sequence(this);
        _items.Add(sequence);
        return sequence;
    }

    /// <summary>
    /// Kills every item that drives <paramref name="target"/> or was tied to it, and every sequence
    /// holding such an item. Items started by end actions during this call are left alone.
    /// Returns how many items were killed.
    /// </summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        int count = _items.Count;
        for (int i = 0; i < count; i++)
        {
            ScheduledItem item = _items[i];
            if (item.IsActive && item.Owner is null && item.Involves(target))
            {
                item.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every item; items started by end actions during this call are left alone.</summary>
    public void KillAll(bool complete = false)
    {
        int count = _items.Count;
        for (int i = 0; i < count; i++)
        {
            ScheduledItem item = _items[i];
            if (item.Owner is null)
            {
                item.Kill(complete);
            }
        }
    }

    /// <summary>
    /// Moves a node, then runs <paramref name="then"/> with <paramref name="state"/> when given,
    /// with a tween nobody holds: once it is over it is made into a later one, so play's many
    /// short moves leave nothing for the collector. It times, orders and dies with its node as a
    /// tween of <see cref="Move"/> does; to kill it, kill the node's tweens.
    /// </summary>
    public void PlayMove(Node node, Vector2 to, float duration, Ease ease, Action<object>? then = null, object? state = null) =>
        PlayNode(TweenProperty.Position, node, to, duration, ease, then, state);

    /// <summary>Scales a node with a tween nobody holds; as <see cref="PlayMove"/>.</summary>
    public void PlayScale(Node node, float to, float duration, Ease ease, Action<object>? then = null, object? state = null) =>
        PlayNode(TweenProperty.Scale, node, new Vector2(to), duration, ease, then, state);

    /// <summary>Waits, then runs <paramref name="then"/>, with a wait nobody holds; as <see cref="Wait"/> otherwise.</summary>
    public void PlayWait(float seconds, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        Tween wait = Spare(TweenProperty.None, seconds, nameof(seconds));
        wait.BindWait(then);
        Add(wait);
    }

    /// <summary>
    /// Drives a value from the getter's to <paramref name="to"/> on the given curve, tied to
    /// <paramref name="target"/>, then runs <paramref name="then"/> when given, with a tween
    /// nobody holds; as <see cref="To"/> otherwise.
    /// </summary>
    public void PlayTo(Func<float> getter, Action<float> setter, float to, float duration, Ease ease, Action? then, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Tween tween = Spare(TweenProperty.Float, duration, nameof(duration));
        tween.BindFloat(getter, setter, to);
        tween.SetEase(ease);
        tween.BindWait(then);
        tween.SetTarget(target);
        Add(tween);
    }

    /// <summary>How many finished tweens that nobody held are kept to be used again.</summary>
    public int SpareCount => _spare.Count;

    internal long TakeStartOrder() => _nextStartOrder++;

    private void PlayNode(TweenProperty property, Node node, Vector2 goal, float duration, Ease ease, Action<object>? then, object? state)
    {
        ArgumentNullException.ThrowIfNull(node);
        Tween tween = Spare(property, duration, nameof(duration));
        tween.BindNode(node, goal, relative: false);
        tween.SetEase(ease);
        tween.BindThen(then, state);
        Add(tween);
    }

    // A spare tween made new, or a new one, marked as held by nobody.
    private Tween Spare(TweenProperty property, float duration, string paramName)
    {
        long ticks = ToTicks(duration, paramName);
        if (_spare.TryPop(out Tween? tween))
        {
            tween.Reuse(property, ticks, duration);
        }
        else
        {
            tween = new Tween(this, property, ticks, duration);
        }
        tween.Unhold();
        return tween;
    }

    internal static long ToTicks(float seconds, string paramName)
    {
        if (!(seconds >= 0f) || seconds > MaxSeconds)
        {
            throw new ArgumentOutOfRangeException(paramName, seconds, $"seconds lie between 0 and {MaxSeconds}");
        }
        // The decimal conversion keeps the float's seven significant digits, which is the value written.
        return (long)decimal.Round((decimal)seconds * TicksPerSecond, MidpointRounding.AwayFromZero);
    }

    private Tween NodeTween(TweenProperty property, Node node, Vector2 goal, bool relative, float duration)
    {
        var tween = new Tween(this, property, duration);
        tween.BindNode(node, goal, relative);
        return Add(tween);
    }

    private Tween Add(Tween tween)
    {
        _items.Add(tween);
        return tween;
    }

    /// <summary>
    /// Finds the item with the earliest event at or before <paramref name="target"/>, killing on the
    /// way every item whose target is gone. Items added by end actions are seen by the next call.
    /// </summary>
    private bool TryTakeDue(long target, [NotNullWhen(true)] out ScheduledItem? due)
    {
        due = null;
        long dueTick = 0;
        DueKind dueKind = DueKind.End;
        for (int i = 0; i < _items.Count; i++)
        {
            ScheduledItem item = _items[i];
            if (!item.IsActive || item.Owner is not null)
            {
                continue;
            }
            if (item.IsTargetGone())
            {
                item.Kill();
                continue;
            }
            long tick = item.DueTick;
            if (tick > target)
            {
                continue;
            }
            DueKind kind = item.DueKind;
            if (due is null || tick < dueTick || (tick == dueTick && (kind < dueKind || (kind == dueKind && item.StartOrder < due.StartOrder))))
            {
                due = item;
                dueTick = tick;
                dueKind = kind;
            }
        }
        return due is not null;
    }

    private void ApplyRunning(long tick)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            ScheduledItem item = _items[i];
            if (item.State != ItemState.Running || item.Owner is not null)
            {
                continue;
            }
            if (item.IsTargetGone())
            {
                item.Kill();
                continue;
            }
            item.Apply(tick);
        }
    }

    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            ScheduledItem item = _items[i];
            if (item.IsActive && item.Owner is null)
            {
                _items[kept++] = item;
            }
            else if (item is Tween { Unheld: true } spare && _spare.Count < MaxSpare)
            {
                spare.Forget();
                _spare.Push(spare);
            }
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }
}
