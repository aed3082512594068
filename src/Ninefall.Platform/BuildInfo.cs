namespace Platform;

/// <summary>What the build and the screen tell the game: set once by the host at start.</summary>
public sealed class BuildInfo
{
    /// <summary>True in development (Debug) builds: debug log, debug gesture.</summary>
    public bool IsDevelopmentBuild { get; set; }

    public string Version { get; set; } = "0.1.0";

    /// <summary>Frames per second the host aims for; the game sets 60 at start and the settings toggle 30.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The folder the player's data is kept in; empty where nothing is kept on disk.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>Height of a display cut-out at the top, in screen pixels; 0 on the desktop.</summary>
    public int NotchHeight { get; set; }
}
