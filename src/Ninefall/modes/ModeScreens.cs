namespace GameMode;

/// <summary>Where the modes find the screens. Until a UI is set, requests are written down and logged.</summary>
public static class ModeScreens
{
    public static IModeScreens Current { get; set; } = new LoggedModeScreens();

    internal static void ResetStatics() => Current = new LoggedModeScreens();
}
