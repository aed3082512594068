using Common;

/// <summary>
/// The application root. Its static state lives for the whole run: start-up fills it, and the
/// board and the modes reach the player record through it.
/// </summary>
public sealed class GameManager : SMonoSingleton<GameManager>
{
    public static User User { get; set; } = new();

    internal static void ResetStatics() => User = new User();
}
