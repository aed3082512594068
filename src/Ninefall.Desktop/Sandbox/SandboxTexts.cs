/*
 * Holds the wording SandboxHud shows; the two score texts are format strings it fills on each
 * refresh.
 */
namespace Ninefall.Desktop.Sandbox;

/// <summary>The sandbox's texts; the font coverage test reads them from here.</summary>
public static class SandboxTexts
{
    public const string ScoreFormat = "Score {0}";
    public const string BestFormat = "Best {0}";
    public const string Drop = "Drop";
    public const string GameOver = "Game over";
    public const string Restart = "R to restart";

    /// <summary>
    /// Each entry becomes one line, 60 apart from y 1590, so the fifth sits at 1830 of 1920.
    /// </summary>
    public static readonly string[] Help =
    {
        "Drag a next-row block, or pick one with Tab or a click",
        "and move it with ← and →",
        "Space, Enter or ↓ drops the row · R starts again",
        "Keys 1–6 put a block under the mouse: wildcard, gift,",
        "radiation, shadow, removable static, fixed static",
    };

    /// <summary>
    /// Stays below Help: static fields initialise in textual order, and spreading a null Help would
    /// throw.
    /// </summary>
    public static readonly string[] All = [ScoreFormat, BestFormat, Drop, GameOver, Restart, .. Help];
}
