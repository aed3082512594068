using System;
using System.IO;

namespace Ninefall.TestAssets;

/// <summary>Finds the repository's files from wherever the test assembly runs.</summary>
public static class RepoPaths
{
    private static readonly Lazy<string> RootFolder = new(FindRoot);

    public static string Root => RootFolder.Value;

    /// <summary>A path under assets/, the folder the game ships its data from.</summary>
    public static string Asset(params string[] parts) => Path.Combine(Root, "assets", Path.Combine(parts));

    private static string FindRoot()
    {
        // The solution file marks the top of the repository; the tests run a few folders below it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ninefall.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Ninefall.sln not found above " + AppContext.BaseDirectory);
    }
}
