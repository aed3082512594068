using System;

namespace Common;

/// <summary>
/// One entry of a key's listener list: the callable and its signature, so that a raise picks only
/// the entries it can call. <see cref="ArgumentType"/> is null for a listener without argument.
/// </summary>
internal readonly struct EventListener
{
    public EventListener(Delegate callback, Type? argumentType)
    {
        Callback = callback;
        ArgumentType = argumentType;
    }

    /// <summary>Null for an entry blanked during a raise (see <see cref="EventListenerList"/>).</summary>
    public Delegate? Callback { get; }

    public Type? ArgumentType { get; }
}
