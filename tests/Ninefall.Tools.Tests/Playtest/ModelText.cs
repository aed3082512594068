using System.Collections.Generic;
using Ninefall.Tools.Playtest;

namespace Ninefall.Tools.Tests.Playtest;

/// <summary>A model board as nine rows of tokens, so two boards compare with a readable difference.</summary>
internal static class ModelText
{
    /// <summary>The rows in the scenario tool's tokens, colour <paramref name="white"/> being white.</summary>
    public static List<string> Tokens(ModelBoard board, int white)
    {
        var rows = new List<string>(ModelBoard.Height);
        for (int y = 0; y < ModelBoard.Height; y++)
        {
            var tokens = new string[ModelBoard.Width];
            for (int x = 0; x < ModelBoard.Width; x++)
            {
                int c = board.ColorAt(x, y);
                var cell = new CellToken(board.KindAt(x, y), c == white ? null : c, board.ShadowAt(x, y));
                tokens[x] = cell.ToString();
            }
            rows.Add(string.Join(' ', tokens));
        }
        return rows;
    }
}
