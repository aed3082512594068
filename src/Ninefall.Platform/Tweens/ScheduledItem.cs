using System;
using Platform.Display;

namespace Platform.Tweens;

/// <summary>
/// Anything the scheduler runs against its clock: a tween, a wait or a sequence. Each item gets a
/// start number when it is created; items falling due at the same moment run in that order.
/// </summary>
public abstract class ScheduledItem
{
    private protected ScheduledItem(TweenScheduler scheduler)
    {
        Scheduler = scheduler;
        StartOrder = scheduler.TakeStartOrder();
        CreatedTick = scheduler.NowTicks;
    }

    /// <summary>The object whose destruction kills this item, and which <see cref="TweenScheduler.KillTweensOf"/> matches.</summary>
    public object? Target { get; private protected set; }

    /// <summary>True from creation until the item completes or is killed.</summary>
    public bool IsActive => State is ItemState.Waiting or ItemState.Running;

    /// <summary>True once the item has run to its end (or was killed with completion).</summary>
    public bool IsComplete => State == ItemState.Complete;

    internal TweenScheduler Scheduler { get; }

    internal long StartOrder { get; private set; }

    internal ItemState State { get; set; }

    /// <summary>The scheduler time at creation; items are configured only in that step.</summary>
    internal long CreatedTick { get; private set; }

    /// <summary>True once the scheduler's clock has moved on from the step that created the item.</summary>
    private protected bool IsPastCreation => Scheduler.NowTicks != CreatedTick;

    /// <summary>The sequence that runs this item, or null when the scheduler runs it directly.</summary>
    internal Sequence? Owner { get; set; }

    /// <summary>The tick of the next event, <see cref="long.MaxValue"/> when none will come.</summary>
    internal abstract long DueTick { get; }

    internal abstract DueKind DueKind { get; }

    /// <summary>
    /// Stops the item. With <paramref name="complete"/> it first jumps to its end values and runs
    /// its end actions, as if its time had come; without, nothing more happens. Killing an item
    /// that is no longer active does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            CompleteNow();
        }
        else
        {
            MarkKilled();
        }
    }

    /// <summary>Runs the next event, due at <see cref="DueTick"/>.</summary>
    internal abstract void ProcessDue();

    /// <summary>Shows the value at the given tick, which lies before the next event.</summary>
    internal abstract void Apply(long tick);

    /// <summary>True when the item drives a target that has been destroyed.</summary>
    internal abstract bool IsTargetGone();

    /// <summary>True when the item drives or belongs to <paramref name="target"/>.</summary>
    internal abstract bool Involves(object target);

    private protected abstract void CompleteNow();

    /// <summary>Makes a finished item new again, as if created now: the next start number, no target, no owner.</summary>
    private protected void Renew()
    {
        StartOrder = Scheduler.TakeStartOrder();
        CreatedTick = Scheduler.NowTicks;
        State = ItemState.Waiting;
        Target = null;
        Owner = null;
    }

    private protected virtual void MarkKilled() => State = ItemState.Killed;

    private protected void ThrowIfLocked(bool locked)
    {
        if (locked)
        {
            throw new InvalidOperationException($"{GetType().Name} can no longer be changed: it has started or belongs to a sequence");
        }
    }

    internal static bool IsGone(object? target) =>
        target is Node { IsDestroyed: true } || target is NodeComponent { IsDestroyed: true };
}
