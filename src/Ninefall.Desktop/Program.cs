/*
 * Turns the command line into an exit code: 2 for arguments that fail to parse or are refused, 0
 * for help or version, otherwise whatever the app's run returns.
 */
using System;
using System.Diagnostics;
using Ninefall.Desktop.Host;

namespace Ninefall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The kernel's start time of this process, read before anything else is set up.
        DateTime processStartUtc;
        using (var self = Process.GetCurrentProcess())
        {
            processStartUtc = self.StartTime.ToUniversalTime();
        }
        // Both ends are UTC, so this is the time spent before this point, runtime start-up
        // included and option parsing not.
        double mainMs = (DateTime.UtcNow - processStartUtc).TotalMilliseconds;

        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("Ninefall: " + e.Message);
            Console.Error.WriteLine("Ninefall: " + HostOptions.HelpHint);
            return 2;
        }
        // Help and version come before the refusal check, so they still answer alongside refused
        // options; help wins over version.
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine("Ninefall " + DesktopServices.Version);
            return 0;
        }
        if (options.RefusalFor(DesktopServices.IsDevelopmentBuild) is { } refusal)
        {
            Console.Error.WriteLine("Ninefall: " + refusal);
            return 2;
        }
        return DesktopApp.Run(options, processStartUtc, mainMs);
    }
}
