using System;

namespace Ninefall.Tools.Playtest;

/// <summary>A command line or a level file the playtest cannot work with; the message says which and where, on one line.</summary>
internal sealed class PlaytestException : Exception
{
    public PlaytestException(string message)
        : base(message)
    {
    }
}
