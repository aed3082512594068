using System;

namespace Platform;

/// <summary>The wall clock behind stored times. Tests set it; the game never reads DateTime.Now itself.</summary>
public interface IClock
{
    DateTimeOffset Now { get; }
}
