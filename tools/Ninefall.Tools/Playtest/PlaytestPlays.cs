using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The plays of a playtest, shared among the workers: a fixed number of each level, or with
/// <c>--until-width</c> waves of plays until each level's interval is narrow enough; then the campaigns.
/// </summary>
internal static class PlaytestPlays
{
    /// <summary>With <c>--until-width</c>, a level stops at this many plays even when its interval is still wider.</summary>
    public const int MaxRunsUntilWidth = 16384;

    public static PlaytestResults Play(LevelConfigs configs, string file, (int First, int Last) range, PlaytestOptions options, TextWriter? progressTo)
    {
        if (options.UntilWidth is not { } width)
        {
            List<PlayJob> jobs = PlaytestCommand.Jobs(range, options);
            return PlaytestResults.Of(configs, range, jobs, PlayJobs(configs, file, range, options, jobs, progressTo));
        }
        var allJobs = new List<PlayJob>();
        var allDone = new List<JobResult>();
        int levels = range.Last - range.First + 1;
        var passes = new int[levels];
        int played = 0;
        List<int> open = Enumerable.Range(range.First, levels).ToList();
        // Each wave doubles the plays of every level still too uncertain, so the waves are few and,
        // as each level's stop depends only on its own plays, the same seed still gives the same output.
        for (int batch = PlaytestCommand.RunsPerJob; open.Count > 0; batch = played)
        {
            var wave = new List<PlayJob>();
            foreach (int level in open)
            {
                for (int run = played; run < played + batch; run += PlaytestCommand.RunsPerJob)
                {
                    wave.Add(new PlayJob(level, run, Math.Min(PlaytestCommand.RunsPerJob, played + batch - run)));
                }
            }
            JobResult[] done = PlayJobs(configs, file, range, options with { Campaign = false }, wave, progressTo);
            for (int i = 0; i < wave.Count; i++)
            {
                passes[wave[i].Level - range.First] += done[i].Runs?.Count(r => r.Passed) ?? 0;
            }
            allJobs.AddRange(wave);
            allDone.AddRange(done);
            played += batch;
            open = open.Where(l => played < MaxRunsUntilWidth && WilsonInterval.Of(passes[l - range.First], played).Width > width).ToList();
        }
        if (options.Campaign)
        {
            List<PlayJob> campaigns = Enumerable.Range(0, options.Runs).Select(PlayJob.Campaign).ToList();
            allJobs.AddRange(campaigns);
            allDone.AddRange(PlayJobs(configs, file, range, options, campaigns, progressTo));
        }
        return PlaytestResults.Of(configs, range, allJobs, allDone);
    }

    private static JobResult[] PlayJobs(LevelConfigs configs, string file, (int First, int Last) range, PlaytestOptions options, List<PlayJob> jobs, TextWriter? progressTo)
    {
        int levels = range.Last - range.First + 1;
        int[] runsPerLevel = new int[levels];
        jobs.Where(j => !j.IsCampaign).ToList().ForEach(j => runsPerLevel[j.Level - range.First] += j.Count);
        var progress = new PlaytestProgress(progressTo, runsPerLevel, jobs.Count(j => j.IsCampaign), range.Last + 1);
        void Done(PlayJob job, JobResult result) => progress.Done(job, job.Level - range.First, result.Rounds);
        int workers = Math.Min(options.Workers ?? Environment.ProcessorCount, jobs.Count);
        try
        {
            return workers <= 1
                ? JobScheduler.InProcess(jobs, new JobRunner(configs, options.Bot, options.Seed, range.Last), Done)
                : JobScheduler.InWorkers(jobs, workers, PlaytestWorkerCommand.Args(file, options.Bot, options.Seed, range.Last), Done);
        }
        finally
        {
            progress.Finish();
        }
    }
}
