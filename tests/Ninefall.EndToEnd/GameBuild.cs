using System;
using System.IO;

namespace Ninefall.EndToEnd;

/// <summary>The desktop program the solution built, in the same configuration as these tests.</summary>
internal static class GameBuild
{
#if DEBUG
    public const string Configuration = "Debug";
#else
    public const string Configuration = "Release";
#endif

    /// <summary>A Debug build is the development build: it writes the debug log.</summary>
    public static bool IsDevelopmentBuild => Configuration == "Debug";

    private static readonly Lazy<string> RootFolder = new(FindRoot);

    public static string RepositoryRoot => RootFolder.Value;

    public static string ProgramPath
    {
        get
        {
            string path = Path.Combine(
                RepositoryRoot, "src", "Ninefall.Desktop", "bin", Configuration, "net10.0", "Ninefall.Desktop.dll");
            if (!File.Exists(path))
            {
                throw new FileNotFoundException(
                    $"The desktop program is not built; run 'dotnet build Ninefall.sln -c {Configuration}' first.", path);
            }

            return path;
        }
    }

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
