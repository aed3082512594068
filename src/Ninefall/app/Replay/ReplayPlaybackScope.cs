using System;
using Common;
using GameMode;
using Platform;

/// <summary>
/// While a replay plays in the window, the game runs on a record of the replay's own: the player's
/// store, record, analytics, random source, replay recorder and mode screens are set aside and put
/// back when the playback ends, so watching a game spends no energy, records nothing and changes no
/// best score, attempt count or analytics. Only the volumes, the language, the energy and the best
/// score are copied in, so the screen sounds and reads as the player's own.
/// </summary>
public sealed class ReplayPlaybackScope : IDisposable
{
    private readonly IPreferenceStore _preferences;
    private readonly IAnalyticsService _analytics;
    private readonly IRandomSource _random;
    private readonly User _user;
    private readonly IModeScreens _modeScreens;
    private readonly ReplayRecorder? _recorder;
    private User? _replayUser;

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
        StopReplayUser();
        var memory = new MemoryPreferenceStore();
        memory.SetFloat(SoundManager.BgmVolumeKey, _preferences.GetFloat(SoundManager.BgmVolumeKey, 1f));
        memory.SetFloat(SoundManager.SoundEffectVolumeKey, _preferences.GetFloat(SoundManager.SoundEffectVolumeKey, 1f));
        memory.SetString(GameManager.LanguageKey, _preferences.GetString(GameManager.LanguageKey, string.Empty));
        memory.SetInt(User.PowerKey, _user.Power);
        memory.SetInt(User.MaxScoreKey, _user.MaxScore);
        Services.Preferences = memory;
        Services.Analytics = new MemoryAnalyticsService();
        ReplayRecorder.Current = null;
        var user = new User();
        GameManager.User = user;
        user.Init(0);
        ReplayStartRecord.Install(header, user);
        _replayUser = user;
    }

    /// <summary>Puts the player's services back; the replay's record is dropped.</summary>
    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }
        IsOpen = false;
        StopReplayUser();
        Services.Preferences = _preferences;
        Services.Analytics = _analytics;
        Services.Random = _random;
        GameManager.User = _user;
        ModeScreens.Current = _modeScreens;
        ReplayRecorder.Current = _recorder;
    }

    // The replay's record has an energy countdown of its own, which must not outlive it.
    private void StopReplayUser()
    {
        if (_replayUser?.PowerTimer is { } timer)
        {
            TimerManager.Instance.ReadyToRemove(timer);
        }
        _replayUser = null;
    }
}
