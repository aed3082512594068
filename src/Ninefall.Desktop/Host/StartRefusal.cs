namespace Ninefall.Desktop.Host;

/// <summary>Why the program must not go on starting: the one line for standard error, and the exit status.</summary>
public sealed record StartRefusal(int ExitCode, string Message);
