using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;

namespace Ninefall.EndToEnd;

/// <summary>The desktop program the solution built, in the same configuration as these tests.</summary>
internal static class GameBuild
{
#if DEBUG
    public const string Configuration = "Debug";
#else
    public const string Configuration = "Release";
#endif

    private const string DevelopmentConfiguration = "Debug";
    private const string ReleaseConfiguration = "Release";

    private static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(5);

    /// <summary>A Debug build is the development build: it writes the debug log.</summary>
    public static bool IsDevelopmentBuild => Configuration == DevelopmentConfiguration;

    private static readonly Lazy<string> RootFolder = new(FindRoot);

    private static readonly Lazy<string> DevelopmentBuild = new(() => BuildProgram(DevelopmentConfiguration));

    private static readonly Lazy<string> ReleaseBuild = new(() => BuildProgram(ReleaseConfiguration));

    public static string RepositoryRoot => RootFolder.Value;

    /// <summary>
    /// Names another release build to test in place of the one the solution built: a published
    /// folder's program, native or not (<c>dotnet publish -p:PublishAot=true</c>).
    /// </summary>
    public const string ProgramVariable = "NINEFALL_TEST_PROGRAM";

    private static string? PublishedProgram =>
        Environment.GetEnvironmentVariable(ProgramVariable) is { Length: > 0 } path ? Path.GetFullPath(path) : null;

    public static string ProgramPath
    {
        get
        {
            if (!IsDevelopmentBuild && PublishedProgram is { } published)
            {
                return published;
            }
            string path = ProgramPathOf(Configuration);
            if (!File.Exists(path))
            {
                throw new FileNotFoundException(
                    $"The desktop program is not built; run 'dotnet build Ninefall.sln -c {Configuration}' first.", path);
            }

            return path;
        }
    }

    /// <summary>
    /// The development build, which the designers' options need. A Release test run builds it once
    /// first, so that what runs is never a Debug build left over from older sources.
    /// </summary>
    public static string DevelopmentProgramPath => IsDevelopmentBuild ? ProgramPath : DevelopmentBuild.Value;

    /// <summary>The release build, which is what players get: built once by a Debug test run, likewise.</summary>
    public static string ReleaseProgramPath => IsDevelopmentBuild ? PublishedProgram ?? ReleaseBuild.Value : ProgramPath;

    private static string ProgramPathOf(string configuration) =>
        Path.Combine(RepositoryRoot, "src", "Ninefall.Desktop", "bin", configuration, "net10.0", "Ninefall.Desktop.dll");

    private static string BuildProgram(string configuration)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = RepositoryRoot,
        };
        foreach (string argument in new[]
        {
            "build", Path.Combine("src", "Ninefall.Desktop", "Ninefall.Desktop.csproj"), "-c", configuration, "--nologo",
        })
        {
            start.ArgumentList.Add(argument);
        }

        using Process build = Process.Start(start) ?? throw new InvalidOperationException("dotnet build did not start");
        Task<string> output = build.StandardOutput.ReadToEndAsync();
        Task<string> errors = build.StandardError.ReadToEndAsync();
        if (!build.WaitForExit(BuildTimeout))
        {
            build.Kill(entireProcessTree: true);
            throw new TimeoutException($"the {configuration} build of the desktop program took longer than {BuildTimeout}");
        }

        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException(
                $"the {configuration} build of the desktop program failed ({build.ExitCode}):\n{output.Result}{errors.Result}");
        }

        return ProgramPathOf(configuration);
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
