using System.Collections.Generic;
using System.Linq;

/// <summary>
/// Which stored replays to keep: the newest <see cref="KeptGames"/>, and the best-scoring game of
/// each mode however old. Names sort by the time the game started, so the newest sort last.
/// </summary>
public static class ReplayRetention
{
    public const int KeptGames = 50;

    /// <summary>The names to remove, oldest first.</summary>
    public static List<string> ToRemove(IEnumerable<StoredReplay> replays)
    {
        List<StoredReplay> all = replays.OrderBy(r => r.Name, System.StringComparer.Ordinal).ToList();
        var keep = new HashSet<string>(all.Skip(System.Math.Max(0, all.Count - KeptGames)).Select(r => r.Name), System.StringComparer.Ordinal);
        foreach (IGrouping<PuzzleGameMode?, StoredReplay> mode in all.Where(r => r.Mode is not null).GroupBy(r => r.Mode))
        {
            // The first of equal best scores is kept: a later game has to beat it to replace it.
            StoredReplay best = mode.Aggregate((a, b) => b.Score > a.Score ? b : a);
            keep.Add(best.Name);
        }
        return all.Where(r => !keep.Contains(r.Name)).Select(r => r.Name).ToList();
    }
}
