namespace Ninefall.Tools.Playtest;

/// <summary>
/// One level as a campaign met it: the attempts it took (the last one passing, unless the
/// campaign gave up there), whether the board-clearing tool was used on it, and whether it was passed.
/// </summary>
internal readonly record struct CampaignLevel(int Attempts, bool Cleared, bool Passed);
