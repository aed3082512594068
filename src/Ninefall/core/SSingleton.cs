namespace Common;

/// <summary>
/// Base of the plain single objects, made with their default constructor on first use.
/// <see cref="Instance"/> never calls <see cref="Init"/>; whoever needs it calls it once.
/// </summary>
public abstract class SSingleton<T>
    where T : SSingleton<T>, new()
{
    private static T? _instance;
    private static bool _tracked;

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                if (!_tracked)
                {
                    _tracked = true;
                    SingletonSlots.Track(static () => _instance = null);
                }
                _instance = new T();
            }
            return _instance;
        }
    }

    public virtual void Init()
    {
    }
}
