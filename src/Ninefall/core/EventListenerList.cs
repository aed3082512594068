using System;
using System.Collections.Generic;

namespace Common;

/// <summary>
/// One key's listeners in registration order. A removal made while the key is being raised only
/// blanks the entry, and the list closes up when the outermost raise has ended, so a listener
/// that takes itself off never shifts the one after it out of the raise.
/// </summary>
internal sealed class EventListenerList
{
    private readonly List<EventListener> _entries = new();
    private int _raising;
    private bool _hasBlanks;

    /// <summary>Live entries, whatever their signature.</summary>
    public int Count { get; private set; }

    public void Add(EventListener listener)
    {
        _entries.Add(listener);
        Count++;
    }

    /// <summary>Takes off the first live entry equal to the listener (same receiver and operation).</summary>
    public void Remove(Delegate listener)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            Delegate? callback = _entries[i].Callback;
            if (callback is null || !callback.Equals(listener))
            {
                continue;
            }
            if (_raising > 0)
            {
                _entries[i] = default;
                _hasBlanks = true;
            }
            else
            {
                _entries.RemoveAt(i);
            }
            Count--;
            return;
        }
    }

    /// <summary>Calls every live entry without argument, in order.</summary>
    public void Raise()
    {
        _raising++;
        try
        {
            // An index walk: entries added by a listener still run in this raise, as before.
            for (int i = 0; i < _entries.Count; i++)
            {
                EventListener entry = _entries[i];
                if (entry.Callback is Action callback && entry.ArgumentType is null)
                {
                    callback();
                }
            }
        }
        finally
        {
            EndRaise();
        }
    }

    /// <summary>Calls every live entry registered for one argument of type T, in order.</summary>
    public void Raise<T>(T value)
    {
        _raising++;
        try
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                EventListener entry = _entries[i];
                if (entry.Callback is not null && entry.ArgumentType == typeof(T))
                {
                    ((Action<T>)entry.Callback)(value);
                }
            }
        }
        finally
        {
            EndRaise();
        }
    }

    private void EndRaise()
    {
        _raising--;
        if (_raising == 0 && _hasBlanks)
        {
            _entries.RemoveAll(static entry => entry.Callback is null);
            _hasBlanks = false;
        }
    }
}
