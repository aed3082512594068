using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Blocks;
using Platform;

/// <summary>
/// The board notation: 9 rows, row 0 (the top) first, each 9 cell tokens separated by single
/// spaces, column 0 first (see <see cref="CellToken"/>). Colours are indices into a list of
/// colours, by default those in play. A board written and read back onto an empty board is the
/// board it was.
/// </summary>
public static class BoardText
{
    public const int Width = PuzzleGame.BoardWidth;
    public const int Height = PuzzleGame.BoardLength;
    public const string EmptyRow = ". . . . . . . . .";

    /// <summary>The nine tokens of a row's text, column 0 first.</summary>
    public static string[] SplitRow(string row)
    {
        ArgumentNullException.ThrowIfNull(row);
        string[] tokens = row.Split(' ');
        if (Array.IndexOf(tokens, string.Empty) >= 0)
        {
            throw new BoardTextException("tokens must be separated by single spaces, with none before the first or after the last");
        }
        if (tokens.Length != Width)
        {
            throw new BoardTextException($"expected {Width} tokens, found {tokens.Length}");
        }
        return tokens;
    }

    /// <summary>One row's cells; a token that cannot be read is reported with its column.</summary>
    public static CellToken[] ReadRow(string row, int colorCount)
    {
        string[] tokens = SplitRow(row);
        var cells = new CellToken[tokens.Length];
        for (int x = 0; x < tokens.Length; x++)
        {
            if (!CellToken.TryParse(tokens[x], colorCount, out cells[x], out string? error))
            {
                throw new BoardTextException(error!, column: x);
            }
        }
        return cells;
    }

    /// <summary>All 81 cells, row-major; a fault is reported with its row (and column).</summary>
    public static CellToken[] ReadCells(IReadOnlyList<string> rows, int colorCount)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count != Height)
        {
            throw new BoardTextException($"expected {Height} rows, found {rows.Count}");
        }
        var cells = new CellToken[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            try
            {
                ReadRow(rows[y], colorCount).CopyTo(cells, y * Width);
            }
            catch (BoardTextException e)
            {
                throw new BoardTextException(e.Reason, y, e.Column);
            }
        }
        return cells;
    }

    /// <summary>Places the blocks the rows name, in the colours in play; see <see cref="Place"/>.</summary>
    public static void Read(PuzzleGame game, IReadOnlyList<string> rows) => Read(game, rows, PuzzleGame.BlockColors);

    public static void Read(PuzzleGame game, IReadOnlyList<string> rows, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        Place(game, ReadCells(rows, colors.Count), colors);
    }

    /// <summary>
    /// Places the blocks the cells name, in board order: a shadow takes the cell's second layer and a
    /// block its main layer, replacing what was there, the shadow first as the game lays one; a cell
    /// written '.' is left as it is, so on an empty board the board becomes the text. A radiation
    /// block without a colour draws one from those in play.
    /// </summary>
    public static void Place(PuzzleGame game, IReadOnlyList<CellToken> cells, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(colors);
        for (int i = 0; i < cells.Count; i++)
        {
            CellToken token = cells[i];
            BlockSlot slot = game.BlockSlots[i];
            if (token.Shadow)
            {
                slot.RemoveSecondBlock(false);
                slot.GenerateBlock(typeof(ShadowBlock), Color.White);
            }
            if (token.BlockType is { } kind)
            {
                slot.RemoveMainBlock(false);
                slot.GenerateBlock(kind, token.ColorIndex is { } index ? colors[index] : Color.White);
            }
        }
    }

    /// <summary>The board's 9 rows in the colours in play.</summary>
    public static string[] Write(PuzzleGame game) => Write(game, PuzzleGame.BlockColors);

    public static string[] Write(PuzzleGame game, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(game);
        var rows = new string[Height];
        var tokens = new string[Width];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                tokens[x] = Cell(game.BlockSlots[y * Width + x], colors);
            }
            rows[y] = string.Join(' ', tokens);
        }
        return rows;
    }

    /// <summary>A row of cells (a board row, or the control bar's next row) as one row's text.</summary>
    public static string WriteRow(IReadOnlyList<BlockSlot> cells, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(cells);
        var tokens = new string[cells.Count];
        for (int x = 0; x < tokens.Length; x++)
        {
            tokens[x] = Cell(cells[x], colors);
        }
        return string.Join(' ', tokens);
    }

    /// <summary>The cell's token: main layer, then '+' when a block lies in the second layer.</summary>
    public static string Cell(BlockSlot slot, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Block? block = slot.SubBlock;
        string color = block is null ? "" : ColorToken(block.Pattern, colors);
        return CellToken.Format(CellToken.KindOf(block), color, slot.SecondBlock is not null);
    }

    /// <summary>
    /// The colour's index in <paramref name="colors"/>, else "W" for white. Any other colour cannot
    /// be written as a token; it is written as its "#RRGGBB" text so that the text still says what it was.
    /// </summary>
    public static string ColorToken(Color color, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        for (int i = 0; i < colors.Count; i++)
        {
            if (colors[i].IsSame(color))
            {
                return i.ToString(CultureInfo.InvariantCulture);
            }
        }
        if (color.IsSame(Color.White))
        {
            return "W";
        }
        var text = new StringBuilder("#");
        Append(text, color.R);
        Append(text, color.G);
        Append(text, color.B);
        if (ToByte(color.A) != byte.MaxValue)
        {
            Append(text, color.A);
        }
        return text.ToString();
    }

    private static void Append(StringBuilder text, float channel) =>
        text.Append(ToByte(channel).ToString("X2", CultureInfo.InvariantCulture));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
