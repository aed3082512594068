using System;
using System.Collections.Generic;
using Common;
using Platform.Display;

namespace UI;

/// <summary>
/// The base of screen parts that listen to the bus but are not views. Unlike a view, an element's
/// registrations stay on the bus until it removes them itself.
/// </summary>
public abstract class ElementBase : NodeComponent
{
    private readonly Dictionary<EventKey, List<Delegate>> _events = new();

    protected void AddEvent<TKey>(TKey key, Action listener)
        where TKey : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(listener);
        EventSubscriptions.Record(_events, EventKey.Of(key), listener);
        EventCenter.Add(key, listener);
    }

    protected void AddEvent<TKey, T>(TKey key, Action<T> listener)
        where TKey : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(listener);
        EventSubscriptions.Record(_events, EventKey.Of(key), listener);
        EventCenter.Add(key, listener);
    }

    protected void RemoveEvent(EventKey key, Delegate listener) => EventSubscriptions.Remove(_events, key, listener);
}
