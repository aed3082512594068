using System;
using System.Collections.Generic;
using Common;

namespace UI;

/// <summary>The bookkeeping that views and elements share for the listeners they put on the bus.</summary>
internal static class EventSubscriptions
{
    public static void Record(Dictionary<EventKey, List<Delegate>> events, EventKey key, Delegate listener)
    {
        if (!events.TryGetValue(key, out List<Delegate>? list))
        {
            list = new List<Delegate>();
            events.Add(key, list);
        }
        list.Add(listener);
    }

    /// <summary>Only a listener recorded under the key is taken off the bus; anything else is left alone.</summary>
    public static void Remove(Dictionary<EventKey, List<Delegate>> events, EventKey key, Delegate listener)
    {
        if (listener is null || !events.TryGetValue(key, out List<Delegate>? list))
        {
            return;
        }
        int index = list.FindIndex(l => l.Equals(listener));
        if (index < 0)
        {
            return;
        }
        list.RemoveAt(index);
        EventCenter.Remove(key, listener);
    }
}
