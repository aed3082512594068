using System;
using System.IO;
using System.Threading;
using Ninefall.Desktop.Storage;
using Platform;

namespace Ninefall.PrefsWriter;

/// <summary>
/// A process for the storage tests to kill. Modes:
/// <c>count FOLDER</c> takes the folder's lock, prints "ready", then raises the preference "Counter"
/// by one forever, printing each value once its write has returned;
/// <c>hold-lock FOLDER</c> takes the folder's lock, prints "locked" and waits to be killed.
/// A lock that cannot be taken is reported on standard error with exit code 2, before anything is written.
/// </summary>
public static class Program
{
    public const string CounterKey = "Counter";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] is not ("count" or "hold-lock"))
        {
            Console.Error.WriteLine("usage: Ninefall.PrefsWriter count|hold-lock FOLDER");
            return 64;
        }

        var folder = new DataFolder(args[1]);
        SingleInstanceLock? instanceLock;
        string? message;
        try
        {
            if (!SingleInstanceLock.TryAcquire(folder, out instanceLock, out message))
            {
                Console.Error.WriteLine(message);
                return 2;
            }
        }
        catch (IOException exception)
        {
            Console.Error.WriteLine($"cannot lock {folder.Path}: {exception.Message}");
            return 2;
        }

        using (instanceLock)
        {
            var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
            if (args[0] == "hold-lock")
            {
                output.WriteLine("locked");
                Thread.Sleep(Timeout.Infinite);
            }
            else
            {
                Count(new FilePreferenceStore(folder, new StandardErrorLog(), new SystemClock()), output);
            }
        }

        return 0;
    }

    private static void Count(FilePreferenceStore store, StreamWriter output)
    {
        output.WriteLine("ready");
        while (true)
        {
            int next = store.GetInt(CounterKey) + 1;
            store.SetInt(CounterKey, next);
            output.WriteLine(next);
        }
    }
}
