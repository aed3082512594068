using System.IO;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Which file the editor edits: the one named, else the repository's shipped level file found from
/// the current folder upwards (the copy beside a built program is overwritten by the next build, so
/// it comes last). A folder, or a file in a folder that does not exist, cannot be edited.
/// </summary>
internal static class EditorFile
{
    public static readonly string ShippedPath = Path.Combine("assets", "Config", "level_config.json");

    /// <summary>The full path to edit, or null with the reason it cannot be.</summary>
    public static string? Resolve(string? named, string currentDirectory, string programDirectory, out string? problem)
    {
        problem = null;
        string? path = named is not null ? Path.GetFullPath(named, currentDirectory) : FindShipped(currentDirectory, programDirectory);
        if (path is null)
        {
            problem = $"no {ShippedPath} in the current folder or above it, nor beside the program; name the file to edit";
            return null;
        }
        if (Directory.Exists(path))
        {
            problem = "it is a folder, not a file";
            return null;
        }
        if (!Directory.Exists(Path.GetDirectoryName(path)))
        {
            problem = "its folder does not exist";
            return null;
        }
        return path;
    }

    private static string? FindShipped(string currentDirectory, string programDirectory)
    {
        for (DirectoryInfo? folder = new(currentDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, ShippedPath);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        string beside = Path.Combine(programDirectory, ShippedPath);
        return File.Exists(beside) ? beside : null;
    }
}
