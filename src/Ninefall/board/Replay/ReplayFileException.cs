using System;

/// <summary>A replay that cannot be played: the message names the file, the line where there is one, and what is wrong.</summary>
public sealed class ReplayFileException : Exception
{
    public ReplayFileException()
    {
    }

    public ReplayFileException(string message)
        : base(message)
    {
    }

    public ReplayFileException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public ReplayFileException(string message, ReplayProblem problem)
        : base(message)
    {
        Problem = problem;
    }

    /// <summary>What kind of fault it is, for the player's message; the message itself is for the log and the tools.</summary>
    public ReplayProblem Problem { get; }
}
