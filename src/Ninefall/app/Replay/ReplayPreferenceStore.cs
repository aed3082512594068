using System;
using System.Collections.Generic;
using Common;
using Platform;

/// <summary>
/// The store a replay plays on: what the game writes (scores, levels, tools, counts, the saved
/// board, and whatever a game comes to keep) stays in memory, while the values of the running
/// program and not of a game (the time of the last run, the energy and its banked seconds, the
/// language, the volumes, the options, the window) go through to the player's store, so that
/// energy earned meanwhile, the heartbeat and a quit during a playback are kept as ever.
/// </summary>
public sealed class ReplayPreferenceStore : IPreferenceStore
{
    private static readonly HashSet<string> _playerKeys = new(StringComparer.Ordinal)
    {
        GameManager.LastEndGameKey, User.PowerKey, User.OfflineAccTimeKey, GameManager.LanguageKey,
        SoundManager.BgmVolumeKey, SoundManager.SoundEffectVolumeKey, ColorBlindOption.Key, Ad.AdManager.NativeAdSwitchKey,
    };

    private readonly IPreferenceStore _player;
    private readonly MemoryPreferenceStore _game = new();

    public ReplayPreferenceStore(IPreferenceStore player)
    {
        _player = player ?? throw new ArgumentNullException(nameof(player));
    }

    /// <summary>Adds values of the program that a playback must not keep from the player's store (the host's window, say).</summary>
    public static void KeepPlayers(params string[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _playerKeys.UnionWith(keys);
    }

    public static bool IsPlayers(string key) => _playerKeys.Contains(key);

    public bool HasKey(string key) => Of(key).HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => Of(key).GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Of(key).GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Of(key).GetString(key, defaultValue);

    public void SetInt(string key, int value) => Of(key).SetInt(key, value);

    public void SetFloat(string key, float value) => Of(key).SetFloat(key, value);

    public void SetString(string key, string value) => Of(key).SetString(key, value);

    public void DeleteKey(string key) => Of(key).DeleteKey(key);

    private IPreferenceStore Of(string key) => _playerKeys.Contains(key) ? _player : _game;
}
