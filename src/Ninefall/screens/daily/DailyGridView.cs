using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using GameMode.Daily;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>The summary grid drawn as the shared text's squares: one tile per stretch of rounds, in lines of the same length.</summary>
internal static class DailyGridView
{
    public const float TileSize = 48f;
    private const float TileGap = 10f;

    /// <summary>The tiles' colours by level, matching the shared squares (black, blue, green, yellow, orange).</summary>
    private static readonly Color[] LevelColors =
    [
        Color.FromHex("#0B1520"), Color.FromHex("#3F7FD9"), Color.FromHex("#3FAE5A"), Color.FromHex("#F7D967"), Color.FromHex("#F0923A"),
    ];

    /// <summary>A column with room for the largest grid, so the card keeps its size from game to game.</summary>
    public static VerticalStack Build(string name)
    {
        int lines = (DailySummaryGrid.MaxSquares + DailySummaryGrid.SquaresPerLine - 1) / DailySummaryGrid.SquaresPerLine;
        float height = lines * TileSize + (lines - 1) * TileGap;
        return new VerticalStack(name) { Spacing = TileGap, Size = new Vector2(0f, height), SizeToContent = Axes.X };
    }

    public static void Fill(VerticalStack grid, IReadOnlyList<int> levels)
    {
        foreach (Node child in grid.Children.ToArray())
        {
            child.Destroy();
        }
        HorizontalStack? line = null;
        for (int i = 0; i < levels.Count; i++)
        {
            if (i % DailySummaryGrid.SquaresPerLine == 0)
            {
                line = grid.AddChild(new HorizontalStack("Line") { Spacing = TileGap });
            }
            int level = System.Math.Clamp(levels[i], 0, LevelColors.Length - 1);
            line!.AddChild(Kit.Image("Tile", BoardTemplates.BlockSpriteAddress, new Vector2(TileSize, TileSize), LevelColors[level]));
        }
    }
}
