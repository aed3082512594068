namespace Ninefall.Desktop.Host;

/// <summary>
/// One minute's figures of a soak run. <see cref="ManagedMb"/> counts what is allocated, garbage
/// included; <see cref="HeapAfterGcMb"/> is the heap the last collection left, which is what a
/// managed leak makes grow; <see cref="CommittedMb"/> the memory the collector holds from the system.
/// </summary>
internal sealed record SoakSample(
    int Minute,
    double WorkingSetMb,
    double PeakWorkingSetMb,
    double ManagedMb,
    double HeapAfterGcMb,
    double CommittedMb,
    int Nodes,
    int Timers,
    int Tweens,
    int Listeners,
    int Queued);
