using System;
using System.Collections.Generic;
using System.Globalization;

/// <summary>
/// A round's actions as the file writes them: tokens apart by single spaces, each the frames since
/// the action before it followed by its mark: '&gt;' or '&lt;' and a column for a slide, 'T' and a
/// name for a tool, 'R' for a revive, 'N' for the next level ("12&gt;4 3&lt;5 40Tclear-board").
/// </summary>
public static class ReplayMoveText
{
    /// <summary>The actions of <paramref name="text"/>; null with <paramref name="problem"/> set when one does not read.</summary>
    public static List<ReplayMove>? Parse(string text, out string? problem)
    {
        problem = null;
        var moves = new List<ReplayMove>();
        if (text.Length == 0)
        {
            return moves;
        }
        foreach (string token in text.Split(' '))
        {
            int digits = 0;
            while (digits < token.Length && char.IsAsciiDigit(token[digits]))
            {
                digits++;
            }
            if (digits == 0 || digits == token.Length || digits > 9 ||
                !long.TryParse(token.AsSpan(0, digits), NumberStyles.None, CultureInfo.InvariantCulture, out long frames))
            {
                problem = $"action '{token}' does not start with its frame count and go on with its mark";
                return null;
            }
            if (ParseAction(token, digits, frames, out problem) is not { } move)
            {
                return null;
            }
            moves.Add(move);
        }
        return moves;
    }

    private static ReplayMove? ParseAction(string token, int at, long frames, out string? problem)
    {
        problem = null;
        char mark = token[at];
        string rest = token[(at + 1)..];
        switch (mark)
        {
            case ReplayFormat.SlideRight or ReplayFormat.SlideLeft:
                if (rest.Length != 1 || !char.IsAsciiDigit(rest[0]) || rest[0] - '0' >= PuzzleGame.BoardWidth)
                {
                    problem = $"slide '{token}' names no column of the bar (0 to {PuzzleGame.BoardWidth - 1})";
                    return null;
                }
                return new ReplayMove(frames, ReplayMoveKind.Slide, rest[0] - '0', mark == ReplayFormat.SlideRight ? 1 : -1);
            case ReplayFormat.ToolMark when rest.Length > 0:
                return new ReplayMove(frames, ReplayMoveKind.Tool, Tool: rest);
            case ReplayFormat.ReviveMark when rest.Length == 0:
                return new ReplayMove(frames, ReplayMoveKind.Revive);
            case ReplayFormat.NextLevelMark when rest.Length == 0:
                return new ReplayMove(frames, ReplayMoveKind.NextLevel);
            default:
                problem = $"action '{token}' is none the game records";
                return null;
        }
    }
}
