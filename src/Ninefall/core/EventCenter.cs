using System;
using System.Collections.Generic;

namespace Common;

/// <summary>
/// The process-wide event bus. The model raises a key and every listener registered for it runs at
/// once, inside the raise, in registration order. Main thread only; nothing is queued or locked.
/// </summary>
public static class EventCenter
{
    private static readonly Dictionary<EventKey, EventListenerList> _events = new();

    public static void Add<TKey>(TKey key, Action listener)
        where TKey : struct, Enum => Add(EventKey.Of(key), listener, null);

    public static void Add<TKey, T>(TKey key, Action<T> listener)
        where TKey : struct, Enum => Add(EventKey.Of(key), listener, typeof(T));

    public static void Remove<TKey>(TKey key, Action listener)
        where TKey : struct, Enum => Remove(EventKey.Of(key), listener);

    public static void Remove<TKey, T>(TKey key, Action<T> listener)
        where TKey : struct, Enum => Remove(EventKey.Of(key), listener);

    /// <summary>
    /// Removes the first entry equal to the listener (same receiver and same operation).
    /// For bookkeeping that keeps keys and listeners of several kinds together (views).
    /// </summary>
    public static void Remove(EventKey key, Delegate listener)
    {
        if (listener is null || !_events.TryGetValue(key, out EventListenerList? list))
        {
            return;
        }
        list.Remove(listener);
    }

    /// <summary>Calls the key's listeners that take no argument.</summary>
    public static void Invoke<TKey>(TKey key)
        where TKey : struct, Enum
    {
        if (_events.TryGetValue(EventKey.Of(key), out EventListenerList? list))
        {
            list.Raise();
        }
    }

    /// <summary>Calls the key's listeners registered for exactly one argument of type T.</summary>
    public static void Invoke<TKey, T>(TKey key, T value)
        where TKey : struct, Enum
    {
        if (_events.TryGetValue(EventKey.Of(key), out EventListenerList? list))
        {
            list.Raise(value);
        }
    }

    /// <summary>The number of entries under the key, whatever their signature (0 for an unknown key).</summary>
    public static int CountListeners<TKey>(TKey key)
        where TKey : struct, Enum =>
        _events.TryGetValue(EventKey.Of(key), out EventListenerList? list) ? list.Count : 0;

    /// <summary>Every entry under every key: a long run watches it for listeners that are never taken off.</summary>
    public static int TotalListeners
    {
        get
        {
            int total = 0;
            foreach (EventListenerList list in _events.Values)
            {
                total += list.Count;
            }
            return total;
        }
    }

    /// <summary>Empties the table so that each test starts with a bus nobody listens to.</summary>
    internal static void ResetForTests() => _events.Clear();

    private static void Add(EventKey key, Delegate listener, Type? argumentType)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_events.TryGetValue(key, out EventListenerList? list))
        {
            list = new EventListenerList();
            _events.Add(key, list);
        }
        list.Add(new EventListener(listener, argumentType));
    }
}
