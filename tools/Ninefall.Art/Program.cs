/*
 * Chooses one of three jobs from the command line and turns its outcome into an exit code. Main
 * passes the real folders and console to Run, which settles the command before it looks for the
 * folders or loads the manifest, so a usage mistake is reported even where no art folder can be
 * found.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Xml;

namespace Ninefall.Art;

/// <summary>
/// Renders the SVG sources under art/ to the PNGs under assets/: with no arguments it writes them
/// all, with --check it writes nothing and lists what is out of date, with --sheet FILE it draws
/// every picture on one contact sheet.
/// </summary>
internal static class Program
{
    public const int Stale = 1;
    public const int BadInput = 2;

    public const string Usage = "usage: Ninefall.Art            render every source to its PNG\n"
        + "       Ninefall.Art --check    exit 1 listing every PNG that is not what its source gives\n"
        + "       Ninefall.Art --sheet F  draw every picture on a contact sheet F (PNG)";

    public static int Main(string[] args) =>
        Run(args, () => ArtPaths.Find(Environment.CurrentDirectory, AppContext.BaseDirectory), Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, Func<ArtPaths> findPaths, TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(findPaths);
        ArgumentNullException.ThrowIfNull(stderr);
        // The patterns match the whole list: --check followed by anything else, or --sheet without
        // a file, gives null and so the usage text.
        Func<ArtPaths, ArtManifest, int>? command = args switch
        {
            [] => (paths, manifest) => ArtBuild.Run(paths, manifest, stdout, stderr),
            ["--check"] => (paths, manifest) => Check(paths, manifest, stdout, stderr),
            ["--sheet", string file] => (paths, manifest) => SheetCommand.Run(paths, manifest, file, stdout, stderr),
            _ => null,
        };
        if (command is null)
        {
            stderr.WriteLine(Usage);
            return BadInput;
        }
        // Covers finding the paths, loading the manifest and the command itself. Only the listed
        // kinds count as bad input; others, such as the InvalidOperationException of a failed Skia
        // call, pass through to the caller.
        try
        {
            ArtPaths paths = findPaths();
            return command(paths, ArtManifest.Load(paths.Manifest));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or XmlException or UnauthorizedAccessException)
        {
            stderr.WriteLine("art: " + e.Message);
            return BadInput;
        }
    }

    private static int Check(ArtPaths paths, ArtManifest manifest, TextWriter stdout, TextWriter stderr)
    {
        // The problems go to stderr and the one-line summary to stdout, so each can be redirected
        // alone.
        IReadOnlyList<string> problems = ArtCheck.Problems(paths, manifest);
        foreach (string problem in problems)
        {
            stderr.WriteLine(problem);
        }
        stdout.WriteLine(problems.Count == 0 ? $"all {manifest.Pictures.Count} pictures are what their sources give" : $"{problems.Count} out of date");
        return problems.Count == 0 ? 0 : Stale;
    }
}
