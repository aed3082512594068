namespace Ninefall.Tools.Funnel;

/// <summary>One player's play of one level as their events tell it.</summary>
internal sealed class PlayerLevel
{
    /// <summary>Ends seen, passed or lost.</summary>
    public int Ends { get; set; }

    /// <summary>The attempt the level was first passed on; null while it is not passed.</summary>
    public int? PassAttempt { get; set; }

    /// <summary>The first end seen was the player's first attempt (its number says 1, or it carries none and was the first in the files).</summary>
    public bool SawFirstAttempt { get; set; }

    public bool FirstAttemptPassed { get; set; }

    public long ToolsUsed { get; set; }
}
