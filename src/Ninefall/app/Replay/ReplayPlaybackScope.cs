using System;
using Common;
using GameMode;
using Platform;

/// <summary>
/// While a replay plays in the window, the game runs on a record of the replay's own: the player's
/// record, analytics, random source, replay recorder and mode screens are set aside and put back
/// when the playback ends, and the store is one whose game values stay in memory
/// (<see cref="ReplayPreferenceStore"/>), so watching a game spends no energy, records nothing and
/// changes no best score, attempt count or analytics, while the running program's own values (the
/// heartbeat, the energy earned meanwhile, the volumes, the window) are kept as ever.
/// </summary>
public sealed class ReplayPlaybackScope : IDisposable
{
    private readonly IPreferenceStore _preferences;
    private readonly IAnalyticsService _analytics;
    private readonly IRandomSource _random;
    private readonly User _user;
    private readonly IModeScreens _modeScreens;
    private readonly ReplayRecorder? _recorder;

    private ReplayPlaybackScope()
    {
        _preferences = Services.Preferences;
        _analytics = Services.Analytics;
        _random = Services.Random;
        _user = GameManager.User;
        _modeScreens = ModeScreens.Current;
        _recorder = ReplayRecorder.Current;
        ReplayRecorder.Current = null;
    }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Sets the player's services aside; <see cref="Reset"/> then puts a replay's start in their place.</summary>
    public static ReplayPlaybackScope Enter() => new();

    /// <summary>A fresh record of the replay's start, in memory, in place of the last one (a seek back starts here again).</summary>
    public void Reset(ReplayHeader header)
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        ArgumentNullException.ThrowIfNull(header);
        var store = new ReplayPreferenceStore(_preferences);
        // The best score is shown as the player's, and a replay that beats it changes only its own.
        store.SetInt(User.MaxScoreKey, _user.MaxScore);
        Services.Preferences = store;
        Services.Analytics = new MemoryAnalyticsService();
        ReplayRecorder.Current = null;
        var user = new User();
        GameManager.User = user;
        user.Init(0);
        ReplayStartRecord.Install(header, user);
        // Energy comes back on the player's own record, which runs on meanwhile; the replay's would count it twice.
        if (user.PowerTimer is { } timer)
        {
            TimerManager.Instance.ReadyToRemove(timer);
        }
    }

    /// <summary>Puts the player's services back; the replay's record is dropped.</summary>
    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }
        IsOpen = false;
        Services.Preferences = _preferences;
        Services.Analytics = _analytics;
        Services.Random = _random;
        GameManager.User = _user;
        ModeScreens.Current = _modeScreens;
        ReplayRecorder.Current = _recorder;
    }
}
