using System;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The fewest rounds a level can be passed in, estimated on one deal: the level's first play (its
/// seed as the playtest gives it) is played by the greedy bot, which notes the rows dealt, and the
/// search tries every line of play through those rows. The rows do not depend on the drops unless
/// blocks that draw chance (gifts, radiation of no colour) come into play, so elsewhere the answer
/// holds for every line. When the search's budget runs out, a beam search through the same rows
/// and the greedy pass itself give an upper bound.
/// </summary>
internal static class FewestRoundsEstimate
{
    public const long DefaultBudget = 200_000;

    public static FewestRounds For(LevelSession session, int level, ulong seed, long budget)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Begin(LevelSession.RunSeed(seed, level, 0), level);
        var recorder = new RowRecorder(new GreedyBot());
        session.StartGame();
        LevelRun played = session.PlayOut(recorder);
        if (recorder.Rows.Count == 0)
        {
            // Passed or lost before any row dropped.
            return played.Passed ? FewestRounds.Found(0) : new FewestRounds(null, null, false);
        }
        FewestRounds found = new FewestRoundsSearch(recorder.Start, recorder.Goals, recorder.Rows, budget).Search();
        if (!found.BudgetSpent)
        {
            return found;
        }
        return found.Or(new BeamSearch(recorder.Start, recorder.Goals, recorder.Rows).Search()).Or(played.Passed ? played.RoundsUsed : null);
    }
}
