/*
 * Plays one recorded action on a board, for both the headless re-simulation and the on-screen
 * playback. The move's kind picks a handler, which returns null or a message that the callers turn
 * into a departure. Nothing here waits for the board, so callers let it settle between actions.
 * Tools and levels are looked up on the current GameManager.User, so the replay's own record must
 * be installed first.
 */
using System.Linq;
using Common;

/// <summary>Applies one recorded action to a board the way the screens apply it; says what is wrong when the board cannot take it.</summary>
public static class ReplayMoveApplier
{
    /// <summary>Null when the action took effect, else why it could not.</summary>
    public static string? Apply(PuzzleGame game, ReplayMove move)
    {
        System.ArgumentNullException.ThrowIfNull(game);
        return move.Kind switch
        {
            ReplayMoveKind.Slide => Slide(game, move.Column, move.Dir),
            ReplayMoveKind.Tool => Tool(game, move.Tool ?? string.Empty),
            ReplayMoveKind.Revive => Revive(game),
            ReplayMoveKind.NextLevel => NextLevel(game),
            _ => "an action the game does not know",
        };
    }

    private static string? Slide(PuzzleGame game, int column, int dir)
    {
        BlockSlot slot = game.Control.NextGridSlots[column];
        if (slot.SubBlock?.Node.GetComponent<GridDrag>() is not { } handler)
        {
            return $"a slide from column {column}, where the bar holds no block";
        }
        handler.MoveBlock(slot, dir);
        // A block still in its starting slot after the call means the bar refused the slide.
        return handler.Slot == slot ? $"a slide from column {column} that the bar does not allow" : null;
    }

    private static string? Tool(PuzzleGame game, string name)
    {
        if (game is LevelGameMode level && name is ReplayFormat.ClearBoardTool or ReplayFormat.RefreshBarTool)
        {
            bool clear = name == ReplayFormat.ClearBoardTool;
            // The board tools' calls give no result used here, so success is read from the
            // remaining count: 2 before and 1 after is a use, 2 and 2 a refusal.
            int before = clear ? GameManager.User.ClearSlotsCount : GameManager.User.ClearControlPanelCount;
            if (clear)
            {
                level.CheckClearSlots();
            }
            else
            {
                level.CheckRefreshControl();
            }
            int after = clear ? GameManager.User.ClearSlotsCount : GameManager.User.ClearControlPanelCount;
            return after < before ? null : $"the {name} tool cannot act here";
        }
        // Other tools are recorded by their class name, so renaming a tool class makes older
        // replays fail here.
        GameTool? tool = GameManager.User.Tools.Values.FirstOrDefault(t => t.GetType().Name == name);
        if (tool is null)
        {
            return $"no tool is called \"{name}\" in this mode";
        }
        return tool.CheckUse() ? null : $"the {name} tool cannot act here";
    }

    private static string? Revive(PuzzleGame game)
    {
        if (game is not EndlessGameMode endless || game.GameStatus)
        {
            return "a revive while no endless game is over";
        }
        endless.Revive();
        return null;
    }

    private static string? NextLevel(PuzzleGame game)
    {
        // Refused while the game still runs on the level the user's record stands at; a differing
        // index lets it through.
        if (game is not LevelGameMode level || level.GameStatus && level.CurLevel is { } current && current.LevelIndex == GameManager.User.GameLevel)
        {
            return "a next level while no level has been passed";
        }
        level.InitLevel();
        return null;
    }
}
