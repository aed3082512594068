using System;
using System.IO;
using System.Text.Json;
using Common;

namespace GameMode.LevelGame;

/// <summary>
/// Reads a designer's level file from the disk, outside the shipped assets. Whatever is wrong with
/// it comes back as one reason in words; nothing is thrown and nothing is written.
/// </summary>
public static class LevelFileReader
{
    /// <summary>Far above any level list; a larger file is taken for the wrong file, not read into memory.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    public static LevelFileRead Read(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return Bad("no file was named");
        }
        try
        {
            if (Directory.Exists(path))
            {
                return Bad("it is a folder, not a file");
            }
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return Bad("there is no such file");
            }
            if (file.Length == 0)
            {
                return Bad("the file is empty");
            }
            if (file.Length > MaxBytes)
            {
                return Bad($"the file is larger than {MaxBytes / (1024 * 1024)} MB");
            }
            LevelConfigs config = LevelConfigLoader.Parse(File.ReadAllText(path));
            return config.Levels is { Count: > 0 } ? new LevelFileRead(config, null) : Bad("the file has no levels");
        }
        catch (JsonException e)
        {
            return Bad($"it is not a level file: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Bad($"it cannot be read: {e.Message}");
        }
    }

    private static LevelFileRead Bad(string problem) => new(null, problem);
}
