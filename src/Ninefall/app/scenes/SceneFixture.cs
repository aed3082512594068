using System.Collections.Generic;
using Platform;

/// <summary>
/// The state the scene browser and the screens' tests open views over: a player some way into
/// the game, a board in the middle of a game, and the level they are on.
/// </summary>
public static class SceneFixture
{
    public const int Power = 7;
    public const int MaxScore = 12840;
    public const int GameLevel = 11;
    // Below the next new colour's threshold for the fixture's four colours (1024), as in a game that goes on.
    public const int Score = 860;
    public const int ColorCount = 4;

    /// <summary>A board some rounds in: plain blocks of four colours, a wildcard, a gift, radiation, a shadow and both static kinds.</summary>
    public static readonly IReadOnlyList<string> Board = new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . 2 . . . .",
        ". 1 . . 3 . . A .",
        "0 1+ . R2 3 . 2 1 .",
        "3 0 2 S 1 0 G1 0 2",
        "1 2 0 3 0 1 2 U 3",
    };

    /// <summary>A board whose bottom row the next row below completes three times over.</summary>
    public static readonly IReadOnlyList<string> RemovalBoard = new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        "3 . . . 3 . . 1 .",
        "0 0 . 1 1 . 2 2 .",
    };

    public const string RemovalNextRow = ". . 0 . . 1 . . 2";

    /// <summary>
    /// A board that cascades three times when <see cref="CascadeNextRow"/> drops: the dropped block
    /// completes a row of three, what falls after it a column of three, and what falls after that
    /// another row of three; then the board is still.
    /// </summary>
    public static readonly IReadOnlyList<string> CascadeBoard = new[]
    {
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". 2 . . . . . . .",
        ". 1 . . . . . . .",
        "3 1 . . . . . . .",
        "0 0 . . . . . . .",
        "2 1 2 0 3 0 1 0 1",
    };

    /// <summary>The next row that sets off the cascade of <see cref="CascadeBoard"/>.</summary>
    public const string CascadeNextRow = ". . 0 . . . . . .";

    /// <summary>The removal passes the cascade makes.</summary>
    public const int CascadePasses = 3;

    /// <summary>The score of a game that beat the fixture's best.</summary>
    public const int NewBestScore = MaxScore + 160;

    /// <summary>
    /// The board as a game over that beat the best leaves it, without storing that best, so that the
    /// scene's record stays the fixture's.
    /// </summary>
    public static void EndWithNewBest(PuzzleGame board)
    {
        System.ArgumentNullException.ThrowIfNull(board);
        board.Score = NewBestScore;
        board.BeatBest = true;
    }

    /// <summary>A level lost a little short: every goal met but the first, which lacks one.</summary>
    public static void NearlyMeetGoals(LevelGameMode board)
    {
        System.ArgumentNullException.ThrowIfNull(board);
        List<GameMode.LevelGame.LevelGoal> goals = board.CurLevel?.Goals ?? new List<GameMode.LevelGame.LevelGoal>();
        for (int i = 0; i < goals.Count; i++)
        {
            goals[i].CurCount = i == 0 ? goals[i].GoalCount - 1 : goals[i].GoalCount;
        }
    }

    /// <summary>Writes the player record into the store, in the given language.</summary>
    public static void WriteRecord(IPreferenceStore store, ELanguage language)
    {
        System.ArgumentNullException.ThrowIfNull(store);
        store.SetInt(User.PowerKey, Power);
        store.SetInt(User.MaxScoreKey, MaxScore);
        store.SetInt(User.GameLevelKey, GameLevel);
        store.SetInt(User.ClearSlotsCountKey, 2);
        store.SetInt(User.ClearControlCountKey, 1);
        store.SetInt(User.NewPlayerKey, 0);
        store.SetInt(User.NewPlayerGuideKey, 0);
        store.SetInt(User.AllRemoveCountKey(3), 2);
        store.SetInt(User.AllRemoveCountKey(4), 1);
        store.SetString(GameManager.LanguageKey, language.ToString());
    }
}
