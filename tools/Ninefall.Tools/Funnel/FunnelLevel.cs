namespace Ninefall.Tools.Funnel;

/// <summary>
/// One level of the funnel: players who reached it and passed it, the attempts a pass took (median
/// and 90th percentile), the pass rate on a first attempt, players whose play stopped here, and
/// the level tools used per attempt. Numbers that have nothing to be taken over are null.
/// </summary>
internal sealed record FunnelLevel(
    int Level,
    int Reached,
    int Passed,
    int Attempts,
    double? MedianAttemptsPerPass,
    int? P90AttemptsPerPass,
    int FirstAttempts,
    int FirstAttemptPasses,
    int StoppedHere,
    double? ToolsPerAttempt)
{
    public double? FirstAttemptPassRate => FirstAttempts == 0 ? null : (double)FirstAttemptPasses / FirstAttempts;
}
