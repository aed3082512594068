using Common;
using GameMode;
using GameMode.LevelGame;
using Platform;

/// <summary>
/// Puts a replay's start into the player record in play, as the recorded game found it: the
/// level, the carried-over board, the tools' stock, and the random source's state. The record
/// and the store must be the replay's own (in memory), never the player's.
/// </summary>
public static class ReplayStartRecord
{
    /// <summary>The level, saved board and stock, into a record loaded on the current store.</summary>
    public static void Install(ReplayHeader header, User user)
    {
        System.ArgumentNullException.ThrowIfNull(header);
        System.ArgumentNullException.ThrowIfNull(user);
        user.GameLevel = header.Level;
        Services.Preferences.SetString(SavedBoard.Key, header.SavedBoard);
        user.ClearSlotsCount = Stock(header, ReplayFormat.ClearBoardTool, User.InitialLevelToolCount);
        user.ClearControlPanelCount = Stock(header, ReplayFormat.RefreshBarTool, User.InitialLevelToolCount);
        foreach (GameTool tool in user.Tools.Values)
        {
            tool.Number = Stock(header, tool.GetType().Name, tool.Number);
        }
        ModeScreens.Current = new LoggedModeScreens();
    }

    /// <summary>The random source as the game began; called just before the start, after anything else has drawn from it.</summary>
    public static void SeedRandom(ReplayHeader header) => Services.Random = SeededRandom.FromState(header.Seed)!;

    /// <summary>What an endless board carried over from the game before it; set before the start.</summary>
    public static void CarryOver(PuzzleGame game, ReplayHeader header)
    {
        if (game is EndlessGameMode endless && header.ColdDown is { } coldDown)
        {
            endless.ColdDown = coldDown;
        }
    }

    private static int Stock(ReplayHeader header, string tool, int otherwise) => header.Tools.TryGetValue(tool, out int count) ? count : otherwise;
}
