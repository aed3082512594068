/*
 * Replays recorded games and compares them with what was recorded, one report per file. Run loads
 * the levels once and shares them between the files, and Verify gives each file a status. The
 * statuses are ordered by severity, so the largest one becomes the exit status. A file that cannot
 * be read is reported and the remaining files are still checked.
 */
using System;
using System.Collections.Generic;
using System.IO;
using GameMode.LevelGame;

namespace Ninefall.Tools.Replay;

/// <summary>
/// The <c>replay verify FILE...</c> command: plays each replay again headless and prints, per file,
/// whether it agrees and the final score and board as recorded and as re-simulated. Exit status 0
/// when every file agrees, 1 when one departs or has no recorded end, 2 when one cannot be read.
/// </summary>
public sealed class ReplayVerifyCommand
{
    public const string Group = "replay";
    public const string Name = "verify";
    /// <summary>
    /// The three statuses must keep rising with severity, because Run combines them with Math.Max.
    /// </summary>
    public const int Agrees = 0;
    public const int Departs = 1;
    public const int Unreadable = 2;

    private readonly string _programDirectory;
    private readonly string _currentDirectory;

    public ReplayVerifyCommand(string programDirectory, string currentDirectory)
    {
        _programDirectory = programDirectory;
        _currentDirectory = currentDirectory;
    }

    public int Run(IReadOnlyList<string> files, TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        if (files.Count == 0)
        {
            stderr.Write("replay verify: name at least one replay file\n");
            return Unreadable;
        }
        LevelConfigs? levels = ReplayLevels.Load(_programDirectory, _currentDirectory, out string? problem);
        if (levels is null)
        {
            stderr.Write($"replay verify: {problem}\n");
            return Unreadable;
        }
        int status = Agrees;
        foreach (string file in files)
        {
            // The worst status so far is kept: files giving 0, 2 and 1 end in 2.
            status = Math.Max(status, Verify(Path.GetFullPath(file, _currentDirectory), levels, stdout, stderr));
        }
        return status;
    }

    private static int Verify(string path, LevelConfigs levels, TextWriter stdout, TextWriter stderr)
    {
        ReplayFile file;
        try
        {
            file = ReplayReader.ReadFile(path);
        }
        catch (ReplayFileException e)
        {
            stderr.Write(e.Message + "\n");
            // Leaves before anything goes to standard output, so an unreadable file has no
            // recorded and re-simulated lines.
            return Unreadable;
        }
        ReplaySimulation simulation = ReplaySimulation.Start(file, levels).RunToEnd();
        int status;
        // The order of the tests matters: a departure outranks a missing end, and file.End must be
        // known to exist before Still is read. Only a replay that passes all three tests counts as
        // agreeing.
        if (simulation.Departure is { } departure)
        {
            stdout.Write($"{file.Name}:{departure.Line}: departs at round {departure.Round + 1}: {departure.Message}\n");
            status = Departs;
        }
        else if (file.End is null)
        {
            stdout.Write($"{file.Name}: no end recorded (cut off after round {file.Rounds.Count}); the rounds it has agree, but there is no final score to trust\n");
            // Nothing disagreed here, yet the status is still Departs, since without a recorded
            // end there is no final score to confirm.
            status = Departs;
        }
        else if (!file.End.Still)
        {
            stdout.Write($"{file.Name}: left ({file.End.Why}) while round {file.Rounds.Count} still fell; the still boards agree, but there is no final score to trust\n");
            // The recorded end came while blocks were still falling, so its score is not a settled
            // one and the file does not count as agreeing.
            status = Departs;
        }
        else
        {
            stdout.Write($"{file.Name}: agrees ({file.Rounds.Count} rounds, {file.Header.Mode})\n");
            status = Agrees;
        }
        // Both results are printed whatever the verdict, so a departure can be judged from the two
        // boards; a cut-off replay shows "no end" for the recorded one.
        string recorded = file.End is { } end ? $"score {end.Score}, board {Rows(end.Board)}" : "no end";
        stdout.Write($"  recorded:     {recorded}\n");
        stdout.Write($"  re-simulated: score {simulation.Score}, board {Rows(simulation.Board)}\n");
        return status;
    }

    /// <summary>
    /// Puts a whole board on one line, its rows parted by slashes, so the recorded and re-simulated
    /// boards can be compared one above the other.
    /// </summary>
    private static string Rows(IReadOnlyList<string> rows) => string.Join(" / ", rows);
}
