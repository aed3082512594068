using System;
using Ninefall.Desktop.Tests.Audio;
using Ninefall.Desktop.Tests.Storage;

namespace Ninefall.Desktop.Tests;

/// <summary>
/// The test runner loads this assembly as a library; run as a program it serves tests that need a fresh
/// process, such as audio with no sound device.
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args is [NoDeviceProbe.Argument])
        {
            return NoDeviceProbe.Run();
        }
        if (args is [StorageStartProbe.Argument, string dataDir])
        {
            return StorageStartProbe.Run(dataDir);
        }
        Console.Error.WriteLine($"usage: Ninefall.Desktop.Tests {NoDeviceProbe.Argument} | {StorageStartProbe.Argument} DIR");
        return 2;
    }
}
