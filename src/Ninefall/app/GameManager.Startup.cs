using System;
using System.Collections.Generic;
using System.Globalization;
using Ad;
using Common;
using GameMode.LevelGame;
using Platform;
using UI;
using UI.Popup;

/// <summary>The start-up sequence, the energy check before a game, and the lifecycle hooks.</summary>
public sealed partial class GameManager
{
    public const string LastEndGameKey = "LastEndGame";
    public const string Tag = "Game";

    private bool _started;

    /// <summary>Keeps the stored time of the last exit fresh while the game runs; absent before start-up.</summary>
    public AliveHeartbeat? Heartbeat { get; private set; }

    /// <summary>Seconds between the last recorded exit and this start; 0 on a first start.</summary>
    public int LaunchGameGap { get; private set; }

    /// <summary>
    /// Runs once, when the interface exists: the gap since the last exit (and the heartbeat that
    /// keeps the stored time fresh from then on), the home screen (created after this sequence),
    /// the player record, sound, 60 frames a second, the animations' pace, the language, the level file, the advertising
    /// facade, the analytics service and the launch event.
    /// </summary>
    public void Launch()
    {
        if (_started)
        {
            throw new InvalidOperationException("the start-up sequence runs once per run");
        }
        _started = true;
        MeasureLaunchGap();
        // The gap is taken: from now on the stored time is this run's, so a kill before the
        // first quit is never credited the same time away again.
        Heartbeat = new AliveHeartbeat(User);
        OpenHomeScreen();
        User.Init(LaunchGameGap);
        SoundManager.Instance.Init();
        Services.Build.TargetFrameRate = 60;
        AnimationPace.Load(Services.Preferences);
        RestoreLanguage();
        LevelConfigLoader.Load();
        WatchLevelFile();
        StartOutsideServices();
        Services.Lifecycle.Quitting += OnApplicationQuit;
        Services.Lifecycle.FocusChanged += OnApplicationFocus;
        Services.Lifecycle.PauseChanged += OnApplicationPause;
    }

    /// <summary>The designer's level file, read again when it changes; development builds only.</summary>
    public LevelFileWatcher? LevelFileWatcher { get; private set; }

    private void WatchLevelFile()
    {
        if (LevelConfigLoader.OutsideFile is { } path && Services.Build.IsDevelopmentBuild)
        {
            LevelFileWatcher = new LevelFileWatcher(path,
                () => UIManager.Instance.ShowToast(ToastType.Warning, Language.LevelFileReloadFailedTip));
        }
    }

    /// <summary>
    /// With too little energy the energy-lack popup opens and the callback never runs; otherwise the
    /// energy is spent first and then the callback runs.
    /// </summary>
    public void CheckPower(int power, Action? callback)
    {
        if (User.Power < power)
        {
            UIManager.Instance.PushPop(new PopPowerNotEnoughData());
            return;
        }
        User.Power -= power;
        callback?.Invoke();
    }

    private void MeasureLaunchGap()
    {
        int stored = Services.Preferences.GetInt(LastEndGameKey, TimeUtil.Timestamp);
        int now = TimeUtil.Timestamp;
        LaunchGameGap = (int)Math.Clamp((long)now - stored, int.MinValue, int.MaxValue);
        SLog.D(Tag, string.Format(CultureInfo.InvariantCulture, "距离上次退出游戏{0}s", LaunchGameGap));
    }

    /// <summary>The view at the bottom of the main stack: the home screen, or the level editor when the editor runs.</summary>
    public Func<ViewData> HomeScreen { get; set; } = () => new HomeViewData();

    // The home screen reads the player record and the language, which the steps after this one
    // set up: its creation must come after the sequence even when its templates are already cached.
    private void OpenHomeScreen()
    {
        ViewData home = HomeScreen();
        bool cached = AssetMgr.IsCached(ViewStack.BaseViewAddress) && AssetMgr.IsCached(ViewTemplates.AddressOf(home.ViewClass));
        if (cached)
        {
            Services.MainThread.Post(() => UIManager.Instance.PushMain(home));
            return;
        }
        UIManager.Instance.PushMain(home);
    }

    private void StartOutsideServices()
    {
        SLog.D(Tag, "初始化第三方SDK");
        AdManager.Instance.Init();
        Services.Analytics.Initialise(BuildSettings.AnalyticsClientId, BuildSettings.Channel, Services.Build.Version, mainlandRegion: true);
        string userId = User.UserId;
        Services.Analytics.SetUser(userId);
        SEvent.TrackEvent("#app_launch", new Dictionary<string, object> { ["#user_id"] = userId });
    }

    private static void OnApplicationQuit()
    {
        AliveHeartbeat.Beat();
        Stats.Flush();
    }

    private static void OnApplicationFocus(bool hasFocus) =>
        SEvent.TrackEvent("#app_focus", new Dictionary<string, object> { ["#app_focus_status"] = hasFocus });

    private static void OnApplicationPause(bool paused) =>
        SEvent.TrackEvent("#app_pause", new Dictionary<string, object> { ["#app_pause_status"] = paused });
}
