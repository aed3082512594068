using System.Collections.Generic;

namespace GameMode.Daily;

/// <summary>How a daily attempt ended: the day's number, score, rounds, best combo, the streak as it stands, whether it was practice, and the summary grid's levels.</summary>
public sealed record DailyResult(int Day, int Score, int Rounds, int BestCombo, int Streak, bool Practice, IReadOnlyList<int> Grid);
