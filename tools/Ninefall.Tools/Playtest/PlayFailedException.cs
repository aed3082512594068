using System;

namespace Ninefall.Tools.Playtest;

/// <summary>A play that could not be finished: a fault of the tool or the game, not of the command line or the file.</summary>
internal sealed class PlayFailedException : Exception
{
    public PlayFailedException(string message)
        : base(message)
    {
    }
}
