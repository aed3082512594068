/*
 * Joins the jobs to their results by index, so both lists must be in the same order and results
 * must be at least as long as jobs. A level's plays come from several jobs and are appended to one
 * list per level in job order, which keeps the summaries independent of which job finished first.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>A playtest's outcome, merged from its jobs in their order: a summary per level played from an empty board, and per level met in the campaigns.</summary>
internal sealed record PlaytestResults(IReadOnlyList<LevelSummary> Levels, IReadOnlyList<CampaignSummary> Campaign)
{
    public static PlaytestResults Of(LevelConfigs configs, (int First, int Last) range, IReadOnlyList<PlayJob> jobs, IReadOnlyList<JobResult> results)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(jobs);
        ArgumentNullException.ThrowIfNull(results);
        var runs = new Dictionary<int, List<LevelRun>>();
        var campaigns = new List<CampaignRun>();
        for (int i = 0; i < jobs.Count; i++)
        {
            if (jobs[i].IsCampaign)
            {
                campaigns.Add(results[i].Campaign ?? throw new InvalidOperationException("a campaign job gave no campaign"));
                continue;
            }
            // The first job of a level creates its list; later batches of that level extend it.
            if (!runs.TryGetValue(jobs[i].Level, out List<LevelRun>? level))
            {
                runs[jobs[i].Level] = level = [];
            }
            level.AddRange(results[i].Runs ?? throw new InvalidOperationException("a play job gave no plays"));
        }
        List<int> levels = Enumerable.Range(range.First, range.Last - range.First + 1).ToList();
        // Summaries follow the level order of the range, and a level without plays is summarised
        // from an empty list. Each campaign summary is given all the campaigns and picks out its
        // own level; with no campaigns the list is empty rather than full of blank rows.
        return new PlaytestResults(
            levels.Select(l => LevelSummary.Of(l, configs.Levels![l], runs.GetValueOrDefault(l) ?? [])).ToList(),
            campaigns.Count == 0 ? [] : levels.Select(l => CampaignSummary.Of(l, configs.Levels![l], campaigns)).ToList());
    }
}
