/*
 * Checks one level file and turns the result into lines of text and an exit status. RunCommand
 * parses the arguments and builds the command with the real folders and streams. Run then settles
 * which file is meant, reads its bytes and gives them to LevelFileChecker, whose problems it
 * prints. The path that is opened and the name that is shown are kept apart, so messages use the
 * name the user gave or one relative to the current folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Security;
using Ninefall.Tools.Cli;

namespace Ninefall.Tools.Levels;

/// <summary>
/// The <c>levels check [FILE]</c> command: every problem of a level file on standard output, one line
/// each with its place, then a summary line. Exit status 0 when the file is clean, 1 when it has
/// problems, 2 when it cannot be read at all.
/// </summary>
public sealed class LevelsCheckCommand
{
    public const string Group = "levels";
    /// <summary>
    /// Run's messages spell out "levels check" themselves, so a new name has to be changed there as
    /// well.
    /// </summary>
    public const string Name = "check";
    /// <summary>
    /// Run returns these three values as the exit status; they must agree with the help text below.
    /// </summary>
    public const int Clean = 0;
    public const int ProblemsFound = 1;
    public const int Unreadable = 2;

    internal static readonly ToolCommand Command = new(
        $"{Group} {Name}",
        ["[FILE]"],
        $"""
        Reads a level file the way the game does and reports every problem in it, one line each with
        its file, line, column and JSON path, then a summary line. Without FILE it checks the shipped
        {LevelFileLocator.RelativePath}: the copy beside the program, else the one found from the current
        folder upwards.

        Exit status: 0 clean; 1 problems found; 2 the file cannot be read, or a bad command line.
        """,
        (args, io) => RunCommand(args, io));

    private static int RunCommand(IReadOnlyList<string> args, ToolIo io)
    {
        ParsedArguments parsed;
        try
        {
            // A second file name is refused as a bad command line, so the test for exactly one
            // operand below leaves only the case of none.
            parsed = new CommandSyntax([], [], MaxOperands: 1).Parse(args);
        }
        catch (CommandLineException e)
        {
            return ToolCommands.Refuse(Command, e.Message, io);
        }
        string? file = parsed.Operands.Count == 1 ? parsed.Operands[0] : null;
        // The surroundings are read here and passed in, so Run itself depends only on the
        // constructor's arguments and its two writers.
        return new LevelsCheckCommand(file, AppContext.BaseDirectory, Environment.CurrentDirectory).Run(io.Stdout, io.Stderr);
    }

    private readonly string? _file;
    private readonly string _programDirectory;
    private readonly string _currentDirectory;

    /// <param name="file">The file to check as the user named it; null for the shipped one.</param>
    /// <param name="programDirectory">Where the program runs from, to find a shipped copy beside it.</param>
    /// <param name="currentDirectory">Where relative names start, and the walk up to the repository.</param>
    public LevelsCheckCommand(string? file, string programDirectory, string currentDirectory)
    {
        ArgumentNullException.ThrowIfNull(programDirectory);
        ArgumentNullException.ThrowIfNull(currentDirectory);
        // The file is not checked for null, because null is the request to look for the shipped
        // one.
        _file = file;
        _programDirectory = programDirectory;
        _currentDirectory = currentDirectory;
    }

    public int Run(TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        string shown;
        string path;
        if (_file is not null)
        {
            shown = _file;
            // A relative name is resolved against the folder given to the constructor, not the
            // process's own. That folder must be a full path, or GetFullPath throws.
            path = Path.GetFullPath(_file, _currentDirectory);
        }
        else
        {
            string? found = LevelFileLocator.Find(_programDirectory, _currentDirectory, out bool besideProgram);
            if (found is null)
            {
                stderr.Write($"levels check: no {LevelFileLocator.RelativePath} beside the program or in the current folder or above it; name the file to check\n");
                return Unreadable;
            }
            // From /repo/tools, a file found at /repo/assets/Config/level_config.json is shown as
            // ../assets/Config/level_config.json.
            shown = Path.GetRelativePath(_currentDirectory, found);
            stdout.Write($"checking {shown} ({(besideProgram ? "the copy beside the program" : "found from the current folder")})\n");
            path = found;
        }
        // Null means Read has already written the reason. An empty file gives an empty array, not
        // null, and so goes on to the checker.
        if (Read(path, shown, stderr) is not { } file)
        {
            return Unreadable;
        }
        LevelFileChecker result = LevelFileChecker.Check(file);
        IReadOnlyList<JsonProblem> problems = result.Problems;
        foreach (JsonProblem problem in problems)
        {
            // A member name in the JSON can hold an escaped line break that ends up in the
            // problem's path; replacing it keeps one problem to a line.
            stdout.Write(problem.Format(shown).ReplaceLineEndings(" ") + "\n");
        }
        if (problems.Count == 0)
        {
            stdout.Write($"{shown}: no problems ({Count(result.LevelCount, "level")})\n");
            return Clean;
        }
        stdout.Write($"{Count(problems.Count, "problem")} in {shown}\n");
        return ProblemsFound;
    }

    /// <summary>
    /// Returns the file's bytes, or null after writing one line to standard error that says why.
    /// </summary>
    private static byte[]? Read(string path, string shown, TextWriter stderr)
    {
        string? reason = null;
        // Tested first because reading a folder as a file fails with an error that does not say it
        // is a folder.
        if (Directory.Exists(path))
        {
            reason = "it is a folder, not a file";
        }
        else
        {
            try
            {
                return File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                // Both exceptions derive from IOException, so this handler must stay ahead of the
                // next one, or a missing file would get the system's longer message.
                reason = "no such file";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException)
            {
                reason = e.Message;
            }
        }
        stderr.Write($"levels check: cannot read {shown}: {reason}".ReplaceLineEndings(" ") + "\n");
        return null;
    }

    /// <summary>
    /// Adds a plain "s" for anything but 1, zero included: "0 levels", "1 level", "2 levels". It
    /// suits only nouns with a regular plural.
    /// </summary>
    private static string Count(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";
}
