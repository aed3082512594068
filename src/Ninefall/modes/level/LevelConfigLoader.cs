using System;
using System.Collections.Generic;
using System.Text.Json;
using Common;
using Platform.Assets;

namespace GameMode.LevelGame;

/// <summary>
/// Reads the level file into <see cref="PuzzleGame.Config"/>. A file that cannot be read leaves the
/// configuration absent: level mode then tells the player, and endless mode plays without challenges.
/// </summary>
public static class LevelConfigLoader
{
    public const string Address = "Config/level_config";
    public const string Tag = "Level Config";

    /// <summary>
    /// A designer's level file read in place of the shipped one (the command line's choice, checked
    /// before the start); null plays the shipped levels.
    /// </summary>
    public static string? OutsideFile { get; set; }

    /// <summary>Starts loading; <paramref name="done"/> runs once the file has been read (or failed to be).</summary>
    public static void Load(Action<LevelConfigs?>? done = null)
    {
        if (OutsideFile is { } path)
        {
            LevelFileRead read = LevelFileReader.Read(path);
            if (read.Config is { } config)
            {
                PuzzleGame.Config = config;
                done?.Invoke(config);
                return;
            }
            // It read well at the start; if it no longer does, the shipped levels still play.
            SLog.E(Tag, $"{path} cannot be played ({read.Problem}); the shipped levels are played");
        }
        AssetMgr.Load<TextAsset>(Address, asset =>
        {
            PuzzleGame.Config = asset is null ? null : TryParse(asset.Text);
            done?.Invoke(PuzzleGame.Config);
        });
    }

    /// <summary>The file's records; throws <see cref="JsonException"/> when the text is not a level file.</summary>
    public static LevelConfigs Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        LevelConfigs file = JsonSerializer.Deserialize(json, LevelFileJson.Default.LevelConfigs)
            ?? throw new JsonException("the level file holds null instead of an object");
        // The modes take a level or an introduction as it stands; a null one would fail mid-game.
        int nullLevel = file.Levels?.FindIndex(level => level is null) ?? -1;
        if (nullLevel >= 0)
        {
            throw new JsonException($"level {nullLevel} is null instead of an object");
        }
        foreach (KeyValuePair<int, LevelNewBlockConfig> entry in file.LevelNewBlock ?? new Dictionary<int, LevelNewBlockConfig>())
        {
            if (entry.Value is null)
            {
                throw new JsonException($"the introduction for level {entry.Key} is null instead of an object");
            }
        }
        return file;
    }

    public static LevelConfigs? TryParse(string json)
    {
        try
        {
            return Parse(json);
        }
        catch (JsonException e)
        {
            SLog.E(Tag, $"the level file cannot be read: {e.Message}");
            return null;
        }
    }
}
