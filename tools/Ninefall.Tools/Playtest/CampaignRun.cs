using System.Collections.Generic;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// One campaign: the levels met, in order from the first, each as <see cref="CampaignLevel"/>; a
/// campaign that gave up on a level ends with that level, not passed. Rounds counts every round played.
/// </summary>
internal sealed record CampaignRun(IReadOnlyList<CampaignLevel> Levels, int Rounds);
