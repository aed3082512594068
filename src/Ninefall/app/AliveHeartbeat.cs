using Common;
using Platform;

/// <summary>
/// Keeps the stored time of the last exit fresh while the game runs: at start (once the gap has
/// been measured), once a minute of running time, and whenever energy is stored. A run that ends
/// without the quit hook (killed, crashed, the power cut) is then measured from when it was last
/// alive, so the next start credits at most a minute of play as time away, and never seconds that
/// this run's countdown already turned into energy.
/// </summary>
public sealed class AliveHeartbeat
{
    /// <summary>Seconds of running time between two beats: the most a crash can add to the time away.</summary>
    public const float Interval = 60f;

    public AliveHeartbeat(User user)
    {
        System.ArgumentNullException.ThrowIfNull(user);
        Beat();
        Timer = new Timer(Interval, -1, Beat);
        user.PowerStored += Beat;
    }

    /// <summary>The minute countdown, on the timer manager like every timer of the game.</summary>
    internal Timer Timer { get; }

    /// <summary>Stores the current time; a beat within the second already stored writes nothing.</summary>
    public static void Beat()
    {
        IPreferenceStore preferences = Services.Preferences;
        int now = TimeUtil.Timestamp;
        if (preferences.HasKey(GameManager.LastEndGameKey) && preferences.GetInt(GameManager.LastEndGameKey, now + 1) == now)
        {
            return;
        }
        preferences.SetInt(GameManager.LastEndGameKey, now);
    }
}
