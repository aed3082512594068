using System;
using System.IO;
using System.Text;
using Ninefall.Tools.Levels;

namespace Ninefall.Tools.Tests;

/// <summary>One run of <c>levels check</c> on a file written into a fresh folder, with its output read back.</summary>
internal sealed record LevelsCheckRun(int ExitCode, string Stdout, string Stderr)
{
    public const string FileName = "level_config.json";

    public string[] Lines => Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public static LevelsCheckRun Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    /// <summary>Checks the bytes as <see cref="FileName"/>, named relative to the folder the run starts in.</summary>
    public static LevelsCheckRun Of(byte[] file)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, FileName), file);
        return In(folder.Path, FileName, programDirectory: folder.Path);
    }

    public static LevelsCheckRun In(string currentDirectory, string? file, string programDirectory)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = new LevelsCheckCommand(file, programDirectory, currentDirectory).Run(stdout, stderr);
        return new LevelsCheckRun(code, stdout.ToString(), stderr.ToString());
    }
}
