using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Tests.Audio;

/// <summary>
/// Points OpenAL Soft at its null driver before anything opens a device, so the audio tests get a real device
/// that mixes into nothing on machines without a sound card. A driver chosen by whoever runs the tests is kept.
/// </summary>
internal static class NullAudioDevice
{
    public const string DriverVariable = "ALSOFT_DRIVERS";

#pragma warning disable CA2255 // the test assembly must set this before any test touches OpenAL
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Select()
    {
        if (Environment.GetEnvironmentVariable(DriverVariable) is { Length: > 0 })
        {
            return;
        }
        Environment.SetEnvironmentVariable(DriverVariable, "null");
        // OpenAL reads the C environment, which .NET's own copy does not reach on Unix.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            _ = SetEnv(DriverVariable, "null", 0);
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
