using System;
using System.Collections.Generic;
using System.Globalization;
using Common;
using Platform;

/// <summary>
/// The one record of the player: energy and its regeneration, tools in stock, best score, level,
/// the level-mode tool counters, the all-clear tallies, the first-run flags and the user id.
/// Every stored value is written to the preference store the moment it changes; energy and best
/// score are also kept in memory.
/// </summary>
public sealed class User
{
    public const string Tag = "User";
    public const int MaxPower = 10;
    public const int InitialPower = 10;

    /// <summary>Seconds of running or offline time that make one point of energy.</summary>
    public const int PowerInterval = 600;

    public const string PowerKey = "Power";
    public const string OfflineAccTimeKey = "OfflineAccTime";
    public const string MaxScoreKey = "MaxScore";
    public const string GameLevelKey = "GameLevel";
    public const string ClearSlotsCountKey = "CLEAR_SLOTS_COUNT";
    public const string ClearControlCountKey = "CLEAR_CONTROL_COUNT";
    public const string NewPlayerGuideKey = "NEW_PLAYER_GUIDE";
    public const string NewPlayerKey = "NEW_PLAYER";
    public const string UserIdKey = "USER_ID";
    public const string AllRemoveCountKeyFormat = "AllRemoveCount_{0}";
    public const string LevelAttemptCountKeyFormat = "LevelAttemptCount_{0}";

    /// <summary>Both level-mode tools start with this many uses; the tool-shortage popup reads with it too.</summary>
    public const int InitialLevelToolCount = 3;

    /// <summary>Endless mode always starts with this many colours, so the tallies begin there.</summary>
    private const int FirstColorCount = 3;

    private readonly Dictionary<GameToolName, GameTool> _tools = new();
    private int _maxScore;
    private int _power;
    private Timer? _powerTimer;

    /// <summary>Raised after every store of the energy, when the seconds behind it have been settled.</summary>
    public event Action? PowerStored;

    /// <summary>Tools in stock, filled by <see cref="Init"/>. Never stored: every launch starts at 1 and 0.</summary>
    public IReadOnlyDictionary<GameToolName, GameTool> Tools => _tools;

    /// <summary>The regeneration countdown; absent until <see cref="Init"/>.</summary>
    internal Timer? PowerTimer => _powerTimer;

    /// <summary>
    /// Start-up loading, once, after the start-up has measured the seconds since the last recorded
    /// exit (<paramref name="launchGameGap"/>): energy with the points regenerated meanwhile, best
    /// score, tool stock.
    /// </summary>
    public void Init(int launchGameGap)
    {
        if (_powerTimer is not null)
        {
            throw new InvalidOperationException("The player record is loaded once per run.");
        }
        InitPower(launchGameGap);
        _maxScore = Prefs.GetInt(MaxScoreKey, 0);
        _tools.Add(GameToolName.RefreshBlock, new RefreshBlock { Number = 1 });
        _tools.Add(GameToolName.ChangeBlockLocation, new ChangeBlockLocation { Number = 0 });
    }

    /// <summary>
    /// Current energy. Setting it stores the value; a value above <see cref="MaxPower"/> is capped and
    /// pauses the countdown, any other value restarts the countdown from zero.
    /// </summary>
    public int Power
    {
        get => _power;
        set
        {
            SLog.D(Tag, Format("修改体力 修改的预定值value: {0}", value));
            if (value <= MaxPower)
            {
                _power = value;
                _powerTimer?.Reset();
            }
            else
            {
                _power = MaxPower;
                value = MaxPower;
                _powerTimer?.Pause();
            }
            Prefs.SetInt(PowerKey, value);
            PowerStored?.Invoke();
        }
    }

    public void IncreasePower(int power) => Power = Saturate((long)_power + power);

    /// <summary>Spends energy if there is enough; otherwise changes nothing, countdown included.</summary>
    public bool DecreasePower(int power)
    {
        if (_power < power)
        {
            return false;
        }
        Power = Saturate((long)_power - power);
        return true;
    }

    /// <summary>Best score of any game. Only a higher score is kept; it tells the home screen to redraw.</summary>
    public int MaxScore
    {
        get => _maxScore;
        set
        {
            if (value <= _maxScore)
            {
                return;
            }
            _maxScore = value;
            Prefs.SetInt(MaxScoreKey, value);
            EventCenter.Invoke(HomeView.EventKeys.RefreshView);
        }
    }

    /// <summary>Index, from 0, of the current level in the level configuration.</summary>
    public int GameLevel
    {
        get => Prefs.GetInt(GameLevelKey, 0);
        set => Prefs.SetInt(GameLevelKey, value);
    }

    /// <summary>Uses left of the level-mode tool that clears the board.</summary>
    public int ClearSlotsCount
    {
        get => Prefs.GetInt(ClearSlotsCountKey, InitialLevelToolCount);
        set => Prefs.SetInt(ClearSlotsCountKey, value);
    }

    /// <summary>Uses left of the level-mode tool that refreshes the control bar.</summary>
    public int ClearControlPanelCount
    {
        get => Prefs.GetInt(ClearControlCountKey, InitialLevelToolCount);
        set => Prefs.SetInt(ClearControlCountKey, value);
    }

    /// <summary>The guide is still to be shown before a game starts.</summary>
    public bool NewPlayerGuide
    {
        get => GetFlag(NewPlayerGuideKey);
        set => SetFlag(NewPlayerGuideKey, value);
    }

    /// <summary>The first launch has not yet passed the splash screen.</summary>
    public bool IsNewPlayer
    {
        get => GetFlag(NewPlayerKey);
        set => SetFlag(NewPlayerKey, value);
    }

    /// <summary>The installation's stable id, made with the analytics service on first use and kept.</summary>
    public string UserId
    {
        get
        {
            string id = Prefs.GetString(UserIdKey, "");
            if (id.Length > 0)
            {
                return id;
            }
            id = Services.Analytics.NewUuid();
            Prefs.SetString(UserIdKey, id);
            return id;
        }
    }

    /// <summary>
    /// Full board clears in endless mode over every colour count, from 3 colours up to the first count
    /// that has no tally (a tally beyond a gap is not counted).
    /// </summary>
    public int AllRemoveCount
    {
        get
        {
            long total = 0;
            for (int colors = FirstColorCount; ; colors++)
            {
                string key = AllRemoveCountKey(colors);
                if (!Prefs.HasKey(key))
                {
                    break;
                }
                total += Prefs.GetInt(key, 0);
            }
            return Saturate(total);
        }
    }

    /// <summary>Counts one full clear made while <paramref name="blockColorCount"/> colours were in play.</summary>
    public void UpdateAllRemoveCount(int blockColorCount)
    {
        string key = AllRemoveCountKey(blockColorCount);
        Prefs.SetInt(key, Saturate((long)Prefs.GetInt(key, 0) + 1));
        EventCenter.Invoke(HomeView.EventKeys.RefreshView);
    }

    /// <summary>How many times the level (an index from 0) has been played to its end, passed or lost.</summary>
    public int LevelAttempts(int levelIndex) => Math.Max(0, Prefs.GetInt(LevelAttemptKey(levelIndex), 0));

    /// <summary>Counts one more attempt at the level ended and returns its number, the first being 1.</summary>
    public int CountLevelAttempt(int levelIndex)
    {
        int attempt = Saturate((long)LevelAttempts(levelIndex) + 1);
        Prefs.SetInt(LevelAttemptKey(levelIndex), attempt);
        return attempt;
    }

    private static string LevelAttemptKey(int levelIndex) =>
        string.Format(CultureInfo.InvariantCulture, LevelAttemptCountKeyFormat, levelIndex);

    /// <summary>Adds one tool of a kind drawn at random from those in stock.</summary>
    public void GiftGameTool()
    {
        var name = (GameToolName)Services.Random.Range(0, _tools.Count);
        if (!_tools.TryGetValue(name, out GameTool? tool))
        {
            // Only before Init, when there is no stock to add to.
            return;
        }
        tool.Number++;
        SLog.D(Tag, Format("获得一个游戏道具 [{0}]", name));
    }

    /// <summary>Adds one use to a level tool drawn at random from the two, as a gift opened in level mode gives.</summary>
    public void GiftLevelTool()
    {
        string key = Services.Random.Range(0, 2) == 0 ? ClearSlotsCountKey : ClearControlCountKey;
        int stock = Prefs.GetInt(key, InitialLevelToolCount);
        Prefs.SetInt(key, Saturate((long)stock + 1));
        SLog.D(Tag, Format("获得一个游戏道具 [{0}]", key));
    }

    /// <summary>The tools' stock by name: the level mode's two and the held ones, as a replay starts from.</summary>
    public IReadOnlyDictionary<string, int> ToolStock()
    {
        var stock = new Dictionary<string, int>
        {
            [ReplayFormat.ClearBoardTool] = ClearSlotsCount,
            [ReplayFormat.RefreshBarTool] = ClearControlPanelCount,
        };
        foreach (GameTool tool in _tools.Values)
        {
            stock[tool.GetType().Name] = tool.Number;
        }
        return stock;
    }

    public static string AllRemoveCountKey(int blockColorCount) =>
        string.Format(CultureInfo.InvariantCulture, AllRemoveCountKeyFormat, blockColorCount);

    private static IPreferenceStore Prefs => Services.Preferences;

    private void InitPower(int launchGameGap)
    {
        _powerTimer = new Timer(PowerInterval, -1, RegeneratePoint);
        _power = Prefs.GetInt(PowerKey, InitialPower);

        // A gap below zero means the device clock was set back since the last exit: how long the
        // player was away is unknown, so it counts as no time, and neither takes energy nor eats
        // into the seconds already banked.
        if (launchGameGap < 0)
        {
            SLog.D(Tag, Format("Clock set back: {0}s since the last exit counted as 0s", launchGameGap));
            launchGameGap = 0;
        }
        long total = (long)Prefs.GetInt(OfflineAccTimeKey, 0) + launchGameGap;
        long remainder = total % PowerInterval;
        long gained = total / PowerInterval;
        SLog.D(Tag, Format("线下剩余时间数: {0}s", remainder));
        Prefs.SetInt(OfflineAccTimeKey, (int)remainder);
        SLog.D(Tag, Format("Power 线下增加的体力数: {0}", gained));
        Power = Saturate(gained + _power);
    }

    // A long frame (the machine slept, the game went on) can hold more than one interval: what is
    // left over after this point counts towards the next, one point a frame, so the countdown keeps
    // to the running time as the time away is kept at launch.
    private void RegeneratePoint()
    {
        float surplus = _powerTimer!.Elapsed;
        Power = _power + 1;
        if (!_powerTimer.IsPause)
        {
            _powerTimer.ResetTo(surplus);
        }
    }

    private static bool GetFlag(string key) => Prefs.GetInt(key, 1) == 1;

    private static void SetFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    // Sums of stored or typed-in numbers are taken in 64 bits and brought back to the nearest
    // 32-bit value, so that a huge number never wraps round to a negative one.
    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private static string Format(string format, object arg) => string.Format(CultureInfo.InvariantCulture, format, arg);
}
