using System.Collections.Generic;
using System.Text.Json;

namespace Ninefall.Tools.Playtest;

/// <summary>What a job gave: the plays of a level, or a campaign, or why it could not be done. A worker writes one as a JSON line.</summary>
internal sealed record JobResult(IReadOnlyList<LevelRun>? Runs, CampaignRun? Campaign, string? Error)
{
    private static readonly JsonSerializerOptions LineOptions = new(JsonSerializerDefaults.Web);

    /// <summary>Rounds played in the job, for the rate shown while a playtest runs.</summary>
    public int Rounds
    {
        get
        {
            int rounds = Campaign?.Rounds ?? 0;
            foreach (LevelRun run in Runs ?? [])
            {
                rounds += run.RoundsUsed;
            }
            return rounds;
        }
    }

    public static JobResult Failed(string error) => new(null, null, error);

    public string ToLine() => JsonSerializer.Serialize(this, LineOptions);

    /// <summary>A worker's line read back; throws <see cref="JsonException"/> when it is no result.</summary>
    public static JobResult Parse(string line) =>
        JsonSerializer.Deserialize<JobResult>(line, LineOptions) ?? throw new JsonException("a worker wrote null instead of a result");
}
