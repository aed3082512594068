using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Blocks;
using Common;
using Platform;

namespace GameMode.LevelGame;

/// <summary>
/// The plain coloured blocks of the level board as a string, "x,y:c" entries joined by "|", with
/// c the block's index in the colours in play: what a lost or interrupted level restarts from.
/// </summary>
public static class SavedBoard
{
    public const string Key = "Game Board Data";
    public const string Tag = "Level Game";

    /// <summary>The board's plain blocks, bottom row first, each row from the left.</summary>
    public static string Write(IReadOnlyList<BlockSlot> slots, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(colors);
        var text = new StringBuilder();
        for (int y = PuzzleGame.BoardLength - 1; y >= 0; y--)
        {
            for (int x = 0; x < PuzzleGame.BoardWidth; x++)
            {
                if (slots[y * PuzzleGame.BoardWidth + x].SubBlock is not NormalBlock block)
                {
                    continue;
                }
                // A white block placed by a level's map has no colour in play to name; the map puts it back.
                int index = IndexOf(colors, block.Pattern);
                if (index < 0)
                {
                    continue;
                }
                if (text.Length > 0)
                {
                    text.Append('|');
                }
                text.Append(CultureInfo.InvariantCulture, $"{x},{y}:{index}");
            }
        }
        return text.ToString();
    }

    public static void Save(IReadOnlyList<BlockSlot> slots) =>
        Services.Preferences.SetString(Key, Write(slots, PuzzleGame.BlockColors));

    /// <summary>
    /// Puts a plain block for every entry of the stored string onto the (emptied) board. A piece
    /// that does not read, names a cell off the board or one already filled, or a colour not in
    /// play is skipped with a log line; the rest is restored.
    /// </summary>
    public static int Restore(IReadOnlyList<BlockSlot> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        string data = Services.Preferences.GetString(Key, string.Empty);
        if (data.Length == 0)
        {
            return 0;
        }
        SLog.D(Tag, "board data: " + data);
        int restored = 0;
        foreach (string piece in data.Split('|'))
        {
            if (!TryRead(piece, out int x, out int y, out int c))
            {
                SLog.E(Tag, $"saved board: skipped '{piece}', which is not \"x,y:c\" with x and y in 0..8");
                continue;
            }
            if (c >= PuzzleGame.BlockColors.Count)
            {
                SLog.E(Tag, $"saved board: skipped '{piece}': colour {c} is not in play ({PuzzleGame.BlockColors.Count} colours)");
                continue;
            }
            BlockSlot slot = slots[y * PuzzleGame.BoardWidth + x];
            if (slot.SubBlock is not null)
            {
                SLog.E(Tag, $"saved board: skipped '{piece}': the cell is already filled");
                continue;
            }
            slot.GenerateBlock(typeof(NormalBlock), PuzzleGame.BlockColors[c]);
            restored++;
        }
        return restored;
    }

    private static bool TryRead(string piece, out int x, out int y, out int c)
    {
        x = y = c = -1;
        string[] halves = piece.Split(':');
        if (halves.Length != 2)
        {
            return false;
        }
        string[] cell = halves[0].Split(',');
        return cell.Length == 2 &&
            ReadNumber(cell[0], out x) && x < PuzzleGame.BoardWidth &&
            ReadNumber(cell[1], out y) && y < PuzzleGame.BoardLength &&
            ReadNumber(halves[1], out c);
    }

    private static bool ReadNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static int IndexOf(IReadOnlyList<Color> colors, Color color)
    {
        for (int i = 0; i < colors.Count; i++)
        {
            if (colors[i].IsSame(color))
            {
                return i;
            }
        }
        return -1;
    }
}
