using System.Collections.Generic;
using System.Globalization;
using Ninefall.Tools.Playtest;
using Ninefall.Tools.Sim;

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
                string color = c == white ? "W" : c.ToString(CultureInfo.InvariantCulture);
                tokens[x] = board.KindAt(x, y) switch
                {
                    CellKind.Empty => ".",
                    CellKind.Normal => color,
                    CellKind.Any => "A",
                    CellKind.Gift => "G" + color,
                    CellKind.Radiation => "R" + color,
                    CellKind.RemoveStatic => "S",
                    _ => "U",
                } + (board.ShadowAt(x, y) ? "+" : "");
            }
            rows.Add(string.Join(' ', tokens));
        }
        return rows;
    }
}
