using System;

namespace Common;

/// <summary>
/// Base of the long-lived managers. With no scene to search, the start-up code registers the
/// managers it makes; asking for a kind that nobody registered makes a default one.
/// </summary>
public abstract class SMonoSingleton<T>
    where T : SMonoSingleton<T>, new()
{
    private static T? _instance;
    private static bool _tracked;

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                Fill(new T());
            }
            return _instance!;
        }
    }

    public static bool HasInstance => _instance is not null;

    /// <summary>Makes the given object the one manager of its kind, replacing any earlier one.</summary>
    public static void Register(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        Fill(instance);
    }

    /// <summary>Ends this manager's life; the next <see cref="Instance"/> makes a new one.</summary>
    public void Destroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    private static void Fill(T instance)
    {
        if (!_tracked)
        {
            _tracked = true;
            SingletonSlots.Track(static () => _instance = null);
        }
        _instance = instance;
    }
}
