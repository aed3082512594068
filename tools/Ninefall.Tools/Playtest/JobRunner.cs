using System;
using System.Collections.Generic;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>Does playtest jobs one after another in one built world: what each worker runs, and the command itself with one worker.</summary>
internal sealed class JobRunner
{
    private readonly LevelPlayer _plays;
    private readonly CampaignPlayer _campaigns;
    private readonly int _lastLevel;

    /// <param name="lastLevel">The index of the last level a campaign plays.</param>
    public JobRunner(LevelConfigs configs, string bot, ulong seed, int lastLevel)
    {
        var session = new LevelSession(configs);
        _plays = new LevelPlayer(session, bot, seed);
        _campaigns = new CampaignPlayer(session, bot, seed);
        _lastLevel = lastLevel;
    }

    /// <summary>The job's result; a play that cannot be finished gives the reason instead.</summary>
    public JobResult Run(PlayJob job)
    {
        try
        {
            if (job.IsCampaign)
            {
                return new JobResult(null, _campaigns.Play(job.FirstRun, _lastLevel), null);
            }
            var runs = new List<LevelRun>(job.Count);
            for (int run = job.FirstRun; run < job.FirstRun + job.Count; run++)
            {
                runs.Add(_plays.Play(job.Level, run));
            }
            return new JobResult(runs, null, null);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return JobResult.Failed(e.Message);
        }
    }
}
