/*
 * Counts quit requests and leaves the process running.
 */
namespace Platform;

public sealed class RecordingQuitService : IQuitService
{
    public int QuitCount { get; private set; }

    public void Quit() => QuitCount++;
}
