using System;
using System.Collections.Generic;
using System.Linq;

namespace Ninefall.Tools.Funnel;

/// <summary>
/// Gathers the level events of many players, by the user id each line carries. It keeps one record
/// a player and level, so its memory grows with the players and levels, never with the lines.
/// </summary>
internal sealed class FunnelTally
{
    private readonly Dictionary<string, Dictionary<int, PlayerLevel>> _players = new(StringComparer.Ordinal);

    public int Players => _players.Count;

    public long LevelEnds { get; private set; }

    /// <summary>The player set the level up (started, restarted or went on to it).</summary>
    public void Reached(string user, int level) => Of(user, level);

    public void Ended(string user, int level, bool passed, int? attempt, int toolsUsed)
    {
        PlayerLevel play = Of(user, level);
        LevelEnds++;
        play.Ends++;
        play.ToolsUsed += Math.Max(0, toolsUsed);
        if (play.Ends == 1)
        {
            // Files that begin after the player's first attempt do not count for first-attempt passes.
            play.SawFirstAttempt = attempt is null or 1;
            play.FirstAttemptPassed = passed;
        }
        if (passed && play.PassAttempt is null)
        {
            play.PassAttempt = attempt is > 0 ? attempt : play.Ends;
        }
    }

    public IReadOnlyList<FunnelLevel> Levels()
    {
        var byLevel = new SortedDictionary<int, List<PlayerLevel>>();
        var stopped = new Dictionary<int, int>();
        foreach (Dictionary<int, PlayerLevel> levels in _players.Values)
        {
            foreach ((int level, PlayerLevel play) in levels)
            {
                if (!byLevel.TryGetValue(level, out List<PlayerLevel>? plays))
                {
                    byLevel[level] = plays = new List<PlayerLevel>();
                }
                plays.Add(play);
            }
            int last = levels.Keys.Max();
            stopped[last] = stopped.GetValueOrDefault(last) + 1;
        }
        return byLevel.Select(entry => Summarise(entry.Key, entry.Value, stopped.GetValueOrDefault(entry.Key))).ToList();
    }

    private static FunnelLevel Summarise(int level, List<PlayerLevel> plays, int stoppedHere)
    {
        List<int> passAttempts = plays.Where(p => p.PassAttempt is not null).Select(p => p.PassAttempt!.Value).Order().ToList();
        int attempts = plays.Sum(p => p.Ends);
        List<PlayerLevel> firsts = plays.Where(p => p.Ends > 0 && p.SawFirstAttempt).ToList();
        return new FunnelLevel(
            level,
            plays.Count,
            passAttempts.Count,
            attempts,
            passAttempts.Count == 0 ? null : Median(passAttempts),
            passAttempts.Count == 0 ? null : Percentile(passAttempts, 0.9),
            firsts.Count,
            firsts.Count(p => p.FirstAttemptPassed),
            stoppedHere,
            attempts == 0 ? null : (double)plays.Sum(p => p.ToolsUsed) / attempts);
    }

    private static double Median(List<int> sorted)
    {
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
    }

    // The nearest rank: the smallest value that at least the share of the values do not exceed.
    private static int Percentile(List<int> sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];

    private PlayerLevel Of(string user, int level)
    {
        if (!_players.TryGetValue(user, out Dictionary<int, PlayerLevel>? levels))
        {
            _players[user] = levels = new Dictionary<int, PlayerLevel>();
        }
        if (!levels.TryGetValue(level, out PlayerLevel? play))
        {
            levels[level] = play = new PlayerLevel();
        }
        return play;
    }
}
