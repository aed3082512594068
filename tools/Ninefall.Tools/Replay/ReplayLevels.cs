using System.IO;
using GameMode.LevelGame;
using Ninefall.Tools.Levels;

namespace Ninefall.Tools.Replay;

/// <summary>The level file a replay plays with: endless challenges borrow its levels, level mode plays them.</summary>
internal static class ReplayLevels
{
    /// <summary>The shipped file, found as <c>levels check</c> finds it; null with a message when it cannot be read.</summary>
    public static LevelConfigs? Load(string programDirectory, string currentDirectory, out string? problem)
    {
        problem = null;
        string? path = LevelFileLocator.Find(programDirectory, currentDirectory, out _);
        if (path is null)
        {
            problem = $"no {LevelFileLocator.RelativePath} beside the program or in the current folder or above it";
            return null;
        }
        LevelConfigs? configs = LevelConfigLoader.TryParse(File.ReadAllText(path));
        if (configs is null)
        {
            problem = $"{path}: the level file does not read";
        }
        return configs;
    }
}
