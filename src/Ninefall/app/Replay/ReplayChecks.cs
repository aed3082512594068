using System.Collections.Generic;
using System.Linq;

/// <summary>
/// What a replay checks against the board as it plays again, and the drop it makes: one copy of
/// the rules for the headless re-simulation and the playback screen alike. Each says null when the
/// board agrees, else what differs.
/// </summary>
public static class ReplayChecks
{
    /// <summary>What the header says the game cannot carry over from the game before it.</summary>
    public static string? CannotStart(ReplayHeader header)
    {
        System.ArgumentNullException.ThrowIfNull(header);
        if (header.RoundRunning)
        {
            return "the game began while a round of the game before still fell on its board, which a replay cannot carry";
        }
        // A challenge is more than a number: its goals, rounds and blocks are not in the file.
        return header.ChallengeRunning ? "the game began while a challenge of the game before still ran, which a replay cannot carry" : null;
    }

    /// <summary>
    /// The header was written as the start returned, before the mode's own first row had settled:
    /// the board is compared at that moment, not once still.
    /// </summary>
    public static string? AtStart(PuzzleGame game, ReplayHeader header) =>
        header.Board.SequenceEqual(BoardText.Write(game)) ? null : "the board at the start differs from the recorded one";

    /// <summary>Checks the score and (where recorded) the board before the drop, then drops the row.</summary>
    public static string? Drop(PuzzleGame game, ReplayRound round)
    {
        System.ArgumentNullException.ThrowIfNull(game);
        System.ArgumentNullException.ThrowIfNull(round);
        if (game.Score != round.Score)
        {
            return $"the score before the drop is {game.Score}, recorded {round.Score}";
        }
        if (round.Hash is { } hash && ReplayBoardHash.Of(game) != hash)
        {
            return "the board before the drop differs from the recorded one";
        }
        if (!game.GameStatus)
        {
            return "a drop after the game was over";
        }
        game.NextRound();
        return game.IsCheckRunning ? null : "a drop the board refuses (the top row is blocked)";
    }

    /// <summary>The final score and board; a game left while a round still fell has none to compare.</summary>
    public static string? AtEnd(PuzzleGame game, ReplayEnd end)
    {
        System.ArgumentNullException.ThrowIfNull(game);
        System.ArgumentNullException.ThrowIfNull(end);
        if (!end.Still)
        {
            return null;
        }
        if (game.Score != end.Score)
        {
            return $"the score is {game.Score}, recorded {end.Score}";
        }
        return end.Board.SequenceEqual(BoardText.Write(game)) ? null : "the board differs from the recorded one";
    }

    /// <summary>The actions of the next round (or, past the last, those after the last drop).</summary>
    public static IReadOnlyList<ReplayMove> MovesOf(ReplayFile file, int round) =>
        round < file.Rounds.Count ? file.Rounds[round].Moves : file.End?.Moves ?? [];

    /// <summary>The file's line of the next round (or of the end), for messages.</summary>
    public static int LineOf(ReplayFile file, int round) =>
        round < file.Rounds.Count ? file.Rounds[round].Line : file.End?.Line ?? file.Rounds.Count + 1;
}
