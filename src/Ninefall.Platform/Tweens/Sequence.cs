using System;
using System.Collections.Generic;

namespace Platform.Tweens;

/// <summary>
/// A timeline of tweens, waits and callbacks placed at offsets from the sequence's start. Build it
/// in the step that creates it; it starts then, and each tween reads its start value when the
/// timeline reaches it. Items at the same moment run ends first, then in the order they were added.
/// </summary>
public sealed class Sequence : ScheduledItem
{
    private readonly List<Tween> _items = new();
    private readonly long _baseTick;
    private long _durationTicks;
    private long _lastPlacedOffset;
    private Action? _onComplete;

    internal Sequence(TweenScheduler scheduler)
        : base(scheduler)
    {
        _baseTick = CreatedTick;
    }

    /// <summary>Seconds from the start to the end of the last item.</summary>
    public float Duration => (float)((double)_durationTicks / TweenScheduler.TicksPerSecond);

    internal override long DueTick
    {
        get
        {
            int next = NextItem();
            return next < 0 ? _baseTick + _durationTicks : _items[next].DueTick;
        }
    }

    internal override DueKind DueKind
    {
        get
        {
            int next = NextItem();
            return next < 0 ? DueKind.End : _items[next].DueKind;
        }
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Place(_durationTicks, tween);

    /// <summary>Adds a tween that starts together with the item added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlacedOffset, tween);

    /// <summary>Adds a tween that starts at the given second of the sequence.</summary>
    public Sequence Insert(float atSeconds, Tween tween) =>
        Place(TweenScheduler.ToTicks(atSeconds, nameof(atSeconds)), tween);

    /// <summary>Holds for the given seconds after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfLocked(State != ItemState.Waiting || IsPastCreation);
        long ticks = TweenScheduler.ToTicks(seconds, nameof(seconds));
        _lastPlacedOffset = _durationTicks;
        _durationTicks = Math.Min(TweenScheduler.MaxTicks, _durationTicks + ticks);
        return this;
    }

    /// <summary>Runs the action once everything added so far has ended.</summary>
    public Sequence AppendCallback(Action action) => Place(_durationTicks, Scheduler.Wait(0f, action));

    /// <summary>Runs the action at the given second of the sequence.</summary>
    public Sequence InsertCallback(float atSeconds, Action action) => Insert(atSeconds, Scheduler.Wait(0f, action));

    /// <summary>Ties the sequence to an object: destroying it kills the sequence, and KillTweensOf finds it.</summary>
    public Sequence SetTarget(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        return this;
    }

    /// <summary>Sets the end action (replacing any earlier one), run after the last item has ended.</summary>
    public Sequence OnComplete(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _onComplete = action;
        return this;
    }

    internal override void ProcessDue()
    {
        State = ItemState.Running;
        int next = NextItem();
        if (next >= 0)
        {
            _items[next].ProcessDue();
            return;
        }
        Finish();
    }

    internal override void Apply(long tick)
    {
        for (int i = 0; i < _items.Count && State == ItemState.Running; i++)
        {
            _items[i].Apply(tick);
        }
    }

    /// <summary>A sequence is lost with its own target or with the target of any item still to run.</summary>
    internal override bool IsTargetGone()
    {
        if (IsGone(Target))
        {
            return true;
        }
        foreach (Tween item in _items)
        {
            if (item.IsActive && item.IsTargetGone())
            {
                return true;
            }
        }
        return false;
    }

    internal override bool Involves(object target)
    {
        if (ReferenceEquals(Target, target))
        {
            return true;
        }
        foreach (Tween item in _items)
        {
            if (item.IsActive && item.Involves(target))
            {
                return true;
            }
        }
        return false;
    }

    private protected override void CompleteNow()
    {
        State = ItemState.Running;
        for (int next = NextItem(); next >= 0; next = NextItem())
        {
            _items[next].ProcessDue();
            if (!IsActive)
            {
                // An end action finished or killed the sequence meanwhile.
                return;
            }
        }
        Finish();
    }

    private protected override void MarkKilled()
    {
        base.MarkKilled();
        foreach (Tween item in _items)
        {
            item.Kill();
        }
    }

    private Sequence Place(long offset, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfLocked(State != ItemState.Waiting || IsPastCreation);
        if (tween.Scheduler != Scheduler)
        {
            throw new ArgumentException("the tween belongs to another scheduler", nameof(tween));
        }
        if (tween.Owner is not null || tween.IsLocked || tween.State != ItemState.Waiting)
        {
            throw new ArgumentException("the tween has already started or belongs to a sequence", nameof(tween));
        }
        if (tween.LoopsForever)
        {
            throw new ArgumentException("a tween that loops for ever cannot be part of a sequence", nameof(tween));
        }
        tween.AdoptInto(this, _baseTick + offset);
        _items.Add(tween);
        _lastPlacedOffset = offset;
        _durationTicks = Math.Max(_durationTicks, Math.Min(TweenScheduler.MaxTicks, offset + tween.TotalTicks));
        return this;
    }

    /// <summary>The active item with the earliest event: by tick, ends before starts, then order added.</summary>
    private int NextItem()
    {
        int best = -1;
        long bestTick = 0;
        DueKind bestKind = DueKind.End;
        for (int i = 0; i < _items.Count; i++)
        {
            Tween item = _items[i];
            if (!item.IsActive)
            {
                continue;
            }
            long tick = item.DueTick;
            DueKind kind = item.DueKind;
            if (best < 0 || tick < bestTick || (tick == bestTick && kind < bestKind))
            {
                best = i;
                bestTick = tick;
                bestKind = kind;
            }
        }
        return best;
    }

    private void Finish()
    {
        State = ItemState.Complete;
        _onComplete?.Invoke();
    }
}
