using System;
using Ninefall.Desktop.Tests.Audio;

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
        Console.Error.WriteLine("usage: Ninefall.Desktop.Tests " + NoDeviceProbe.Argument);
        return 2;
    }
}
