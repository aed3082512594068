using System;
using System.Collections.Generic;
using System.Linq;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// One line of the campaign table: how the campaigns that reached a level (1-based) met it. The
/// attempts are those of the campaigns that passed it; the clearing tool counts the campaigns that
/// needed it there; a campaign that gave up on the level counts its attempts in the passes per attempt.
/// </summary>
internal sealed record CampaignSummary(
    int Level,
    string Goals,
    int Colors,
    int Rounds,
    int Campaigns,
    int Reached,
    double? MedianAttempts,
    int? MostAttempts,
    int Cleared,
    int GaveUp,
    double? PassesPerAttempt,
    int Passes = 0,
    int Attempts = 0)
{
    public WilsonInterval Interval => WilsonInterval.Of(Passes, Attempts);

    public static CampaignSummary Of(int index, LevelConfig config, IReadOnlyList<CampaignRun> campaigns)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(campaigns);
        List<CampaignLevel> met = campaigns.Where(c => c.Levels.Count > index).Select(c => c.Levels[index]).ToList();
        List<int> passed = met.Where(l => l.Passed).Select(l => l.Attempts).ToList();
        int attempts = met.Sum(l => l.Attempts);
        return new CampaignSummary(
            index + 1,
            LevelSummary.GoalsText(config),
            config.BlockCount,
            config.RoundCount,
            campaigns.Count,
            met.Count,
            passed.Count == 0 ? null : LevelSummary.Median(passed),
            passed.Count == 0 ? null : passed.Max(),
            met.Count(l => l.Cleared),
            met.Count(l => !l.Passed),
            attempts == 0 ? null : (double)passed.Count / attempts,
            passed.Count,
            attempts);
    }
}
