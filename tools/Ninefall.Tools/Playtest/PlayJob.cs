using System;
using System.Globalization;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// One piece of a playtest's work, the unit handed to a worker: <see cref="Count"/> plays of one
/// level from an empty board, from play number <see cref="FirstRun"/> on; or, with no level, the
/// campaign numbered <see cref="FirstRun"/>.
/// </summary>
internal readonly record struct PlayJob(int Level, int FirstRun, int Count)
{
    public const int CampaignLevel = -1;

    public bool IsCampaign => Level == CampaignLevel;

    public static PlayJob Campaign(int run) => new(CampaignLevel, run, 1);

    /// <summary>The job as one line of the workers' input: "level first-run count".</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Level} {FirstRun} {Count}");

    public static PlayJob Parse(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        string[] parts = line.Split(' ');
        if (parts.Length != 3
            || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            || level < CampaignLevel)
        {
            throw new FormatException($"'{line}' is not a job line, \"level first-run count\"");
        }
        return new PlayJob(level, first, count);
    }

    /// <summary>What the job is, for a message about it.</summary>
    public string Describe() => IsCampaign
        ? string.Create(CultureInfo.InvariantCulture, $"campaign {FirstRun + 1}")
        : string.Create(CultureInfo.InvariantCulture, $"level {Level + 1}");
}
