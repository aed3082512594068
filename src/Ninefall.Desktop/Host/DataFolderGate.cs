using System;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using Ninefall.Desktop.Storage;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Readies the data folder for a run in the order that keeps the player's data safe: opened or made,
/// left alone when a newer version of the game keeps its preferences there, locked against a second
/// copy before anything is written, then checked that a save can land. A
/// folder that cannot keep the game stops the start with its own exit status; a game that could not
/// be kept is never played.
/// </summary>
public static class DataFolderGate
{
    public static bool TryOpen(
        string? dataDir,
        Func<string, string?> environment,
        [NotNullWhen(true)] out DataFolder? folder,
        [NotNullWhen(true)] out SingleInstanceLock? instanceLock,
        [NotNullWhen(false)] out StartRefusal? refusal)
    {
        instanceLock = null;
        if (!DataFolder.TryOpen(dataDir, environment, out folder, out DataFolderProblem? problem))
        {
            refusal = Unusable(problem);
            return false;
        }

        // Before the lock and the write check, which would leave files in a folder that is not ours to change.
        if (FilePreferenceStore.NewerVersionIn(folder) is { } newer)
        {
            refusal = Unusable(new DataFolderProblem(folder.Path, newer));
            folder = null;
            return false;
        }

        refusal = TryLock(folder, out instanceLock) ?? CheckSavesLand(folder);
        if (refusal is not null)
        {
            instanceLock?.Dispose();
            instanceLock = null;
            folder = null;
            return false;
        }

        return instanceLock is not null;
    }

    private static StartRefusal? TryLock(DataFolder folder, out SingleInstanceLock? instanceLock)
    {
        try
        {
            return SingleInstanceLock.TryAcquire(folder, out instanceLock, out string? busy)
                ? null
                : new StartRefusal(DesktopApp.ExitAlreadyRunning, busy);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot even hold a lock is no second copy.
            instanceLock = null;
            return Unusable(new DataFolderProblem(folder.Path, FileSystemFailure.Describe(exception)));
        }
    }

    private static StartRefusal? CheckSavesLand(DataFolder folder)
    {
        if (FilePreferenceStore.ObstructionIn(folder) is { } obstruction)
        {
            return Unusable(new DataFolderProblem(folder.Path, obstruction));
        }

        try
        {
            folder.CheckWritable();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Unusable(new DataFolderProblem(folder.Path, FileSystemFailure.Describe(exception)));
        }
    }

    private static StartRefusal Unusable(DataFolderProblem problem)
    {
        (string what, string choose) = problem.FolderPath is null
            ? ("find a data folder", "choose one")
            : ($"use the data folder {problem.FolderPath}", "choose another");
        return new StartRefusal(
            DesktopApp.ExitDataFolderUnusable,
            $"cannot {what}: {problem.Reason}; {choose} with --data-dir DIR or the {DataFolder.OverrideVariable} environment variable.");
    }
}
