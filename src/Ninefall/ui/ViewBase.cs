using System;
using System.Collections.Generic;
using Common;
using Platform.Display;

namespace UI;

/// <summary>
/// The base of every screen and popup: a component on the view's root node, living inside a
/// container. The listeners it registers through <see cref="AddEvent{TKey}"/> are detached when
/// its node is destroyed.
/// </summary>
public abstract class ViewBase : NodeComponent
{
    private readonly Dictionary<EventKey, List<Delegate>> _events = new();

    /// <summary>The container holding this view.</summary>
    public BaseView? BaseView { get; internal set; }

    /// <summary>The view's own creation, with the record it was opened with (its arguments are the record's properties).</summary>
    public virtual void OnCreate(ViewData viewData)
    {
    }

    public virtual void OnClose()
    {
    }

    /// <summary>Sets every text from the current language; runs before <see cref="OnCreate"/> and again on demand.</summary>
    public virtual void Localization()
    {
    }

    public virtual void ScreenAdapt(RectF rect)
    {
    }

    public virtual void CloseView() => BaseView?.CloseView();

    public virtual void DoOpenAnima()
    {
    }

    /// <summary>The base does nothing, not even <paramref name="onComplete"/>; animating kinds run it at their end.</summary>
    public virtual void DoCloseAnima(Action onComplete)
    {
    }

    protected void AddEvent<TKey>(TKey key, Action listener)
        where TKey : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(listener);
        Record(EventKey.Of(key), listener);
        EventCenter.Add(key, listener);
    }

    protected void AddEvent<TKey, T>(TKey key, Action<T> listener)
        where TKey : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(listener);
        Record(EventKey.Of(key), listener);
        EventCenter.Add(key, listener);
    }

    /// <summary>Removes the first equal entry this view registered under the key, from the view and from the bus.</summary>
    protected void RemoveEvent(EventKey key, Delegate listener) => EventSubscriptions.Remove(_events, key, listener);

    private void Record(EventKey key, Delegate listener) => EventSubscriptions.Record(_events, key, listener);

    protected override void OnDestroyed()
    {
        foreach (KeyValuePair<EventKey, List<Delegate>> entry in _events)
        {
            // RemoveEvent takes from the very list being walked, hence the copy.
            foreach (Delegate listener in entry.Value.ToArray())
            {
                RemoveEvent(entry.Key, listener);
            }
        }
    }
}
