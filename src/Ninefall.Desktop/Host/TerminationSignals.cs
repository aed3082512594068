using System;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// A terminal's Ctrl+C or a session's SIGTERM ends the game the orderly way: the window closes
/// on the next frame and the quit hooks run, instead of the process vanishing mid-frame.
/// </summary>
internal sealed class TerminationSignals : IDisposable
{
    private readonly PosixSignalRegistration? _interrupt;
    private readonly PosixSignalRegistration? _terminate;

    public TerminationSignals(Action requestExit)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        void Handle(PosixSignalContext context)
        {
            context.Cancel = true;
            requestExit();
        }
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
    }

    public void Dispose()
    {
        _interrupt?.Dispose();
        _terminate?.Dispose();
    }
}
