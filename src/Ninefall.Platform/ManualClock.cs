using System;

namespace Platform;

/// <summary>A clock that stands still until a test moves it (or sets it back).</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTimeOffset start)
    {
        Now = start;
    }

    public DateTimeOffset Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;

    public void AdvanceSeconds(double seconds) => Now += TimeSpan.FromSeconds(seconds);
}
