using System;
using System.Collections.Generic;

namespace GameMode.Daily;

/// <summary>
/// The coloured squares that sum a daily game up without showing its board: the game's rounds
/// are cut into stretches of <see cref="RoundsPerSquare"/> rounds (longer stretches when that would
/// make more than <see cref="MaxSquares"/> squares; the last stretch may be shorter), and each
/// square is coloured by the points per round its stretch scored: none, a few, some, many, a
/// great many (<see cref="Thresholds"/>).
/// </summary>
public static class DailySummaryGrid
{
    public const int RoundsPerSquare = 10;
    public const int MaxSquares = 20;
    public const int SquaresPerLine = 10;

    /// <summary>The lowest points per round of each level above none.</summary>
    public static readonly float[] Thresholds = [0.001f, 3f, 8f, 20f];

    /// <summary>One square per level, from none to a great many.</summary>
    public static readonly string[] Squares = ["⬛", "🟦", "🟩", "🟨", "🟧"];

    /// <summary>The level (0 to 4) of each stretch, from the points each round scored.</summary>
    public static int[] Levels(IReadOnlyList<int> pointsPerRound)
    {
        ArgumentNullException.ThrowIfNull(pointsPerRound);
        int rounds = pointsPerRound.Count;
        if (rounds == 0)
        {
            return [];
        }
        int stretch = Math.Max(RoundsPerSquare, (rounds + MaxSquares - 1) / MaxSquares);
        var levels = new int[(rounds + stretch - 1) / stretch];
        for (int i = 0; i < levels.Length; i++)
        {
            int from = i * stretch;
            int to = Math.Min(rounds, from + stretch);
            long sum = 0;
            for (int r = from; r < to; r++)
            {
                sum += Math.Max(0, pointsPerRound[r]);
            }
            levels[i] = LevelOf((float)sum / (to - from));
        }
        return levels;
    }

    /// <summary>The squares, <see cref="SquaresPerLine"/> a line.</summary>
    public static string Text(IReadOnlyList<int> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < levels.Count; i++)
        {
            if (i > 0 && i % SquaresPerLine == 0)
            {
                text.Append('\n');
            }
            text.Append(Squares[Math.Clamp(levels[i], 0, Squares.Length - 1)]);
        }
        return text.ToString();
    }

    private static int LevelOf(float perRound)
    {
        int level = 0;
        while (level < Thresholds.Length && perRound >= Thresholds[level])
        {
            level++;
        }
        return level;
    }
}
