namespace Ad;

/// <summary>Where the advertisements find the screens. Until an interface is set, requests are logged.</summary>
public static class AdScreens
{
    public static IAdScreens Current { get; set; } = new LoggedAdScreens();

    internal static void ResetStatics() => Current = new LoggedAdScreens();
}
