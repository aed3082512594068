using System.IO;

namespace Ninefall.Tools.Levels;

/// <summary>
/// Finds the shipped level file when none is named: the copy in an assets folder beside the program
/// first, else the repository's, found by walking up from the current folder.
/// </summary>
internal static class LevelFileLocator
{
    public static readonly string RelativePath = Path.Combine("assets", "Config", "level_config.json");

    /// <summary>The file's full path, or null when neither place has one.</summary>
    public static string? Find(string programDirectory, string currentDirectory, out bool besideProgram)
    {
        string beside = Path.Combine(programDirectory, RelativePath);
        besideProgram = File.Exists(beside);
        if (besideProgram)
        {
            return Path.GetFullPath(beside);
        }
        for (DirectoryInfo? folder = new(currentDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, RelativePath);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
