using System.Collections.Generic;
using System.Linq;

namespace Ninefall.EndToEnd;

/// <summary>
/// Reads a game screen's board and next row off a screenshot: a cell's middle shows either the empty
/// cell or a block, whose colour is given as seen. Blocks are told apart by colour only.
/// </summary>
internal static class BoardShot
{
    /// <summary>The nine next-row cells, left to right: null where the cell is empty.</summary>
    public static Rgb?[] NextRow(Screenshot shot) => Read(shot, PlayerSession.Map.NextCells);

    /// <summary>Board row <paramref name="y"/> (0 the top), left to right: null where the cell is empty.</summary>
    public static Rgb?[] BoardRow(Screenshot shot, int y) =>
        Read(shot, PlayerSession.Map.BoardCells.Skip(y * PuzzleGame.BoardWidth).Take(PuzzleGame.BoardWidth));

    /// <summary>How many blocks the whole board holds.</summary>
    public static int BlockCount(Screenshot shot) => Read(shot, PlayerSession.Map.BoardCells).Count(c => c is not null);

    /// <summary>
    /// The board's rows with each colour named by a letter in the order it first appears, '.' where a
    /// cell is empty: two boards with equal patterns hold the same blocks up to the colours drawn.
    /// </summary>
    public static string Pattern(Screenshot shot)
    {
        var colours = new List<Rgb>();
        char Letter(Rgb? cell)
        {
            if (cell is not { } colour)
            {
                return '.';
            }

            int known = colours.FindIndex(c => c.IsNear(colour, SceneLayoutCheck.Tolerance));
            if (known < 0)
            {
                colours.Add(colour);
                known = colours.Count - 1;
            }

            return (char)('a' + known);
        }

        return string.Join('\n', Enumerable.Range(0, PuzzleGame.BoardLength).Select(y => new string(BoardRow(shot, y).Select(Letter).ToArray())));
    }

    public static bool Same(Rgb? a, Rgb? b) => a is null ? b is null : b is not null && a.Value.IsNear(b.Value, SceneLayoutCheck.Tolerance);

    public static string Describe(Rgb?[] row) => string.Join(' ', row.Select(c => c?.ToString() ?? "·······"));

    private static Rgb?[] Read(Screenshot shot, IEnumerable<ScreenTarget> cells) =>
        cells.Select(cell => cell.IsShownIn(shot) ? (Rgb?)null : cell.SeenIn(shot)).ToArray();
}
