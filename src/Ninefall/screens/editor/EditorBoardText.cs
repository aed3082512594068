using System;
using System.Collections.Immutable;
using System.Linq;

namespace LevelEditing;

/// <summary>
/// A level's starting board in the board notation, for the clipboard. The level file names kinds
/// only (the game places them white), so a board is written in white and a pasted colour is
/// dropped; a cell keeps one kind, so a shadow under a pasted block is dropped too, and counted.
/// </summary>
public static class EditorBoardText
{
    public static string Write(EditorLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var rows = new string[BoardText.Height];
        for (int y = 0; y < BoardText.Height; y++)
        {
            rows[y] = string.Join(' ', Enumerable.Range(0, BoardText.Width).Select(x => Token(level.KindAt(x, y))));
        }
        return string.Join('\n', rows) + "\n";
    }

    /// <summary>The board's blocks in board order; throws <see cref="BoardTextException"/> with the place of a fault.</summary>
    public static ImmutableArray<EditorBlock> Read(string text, out int shadowsDropped)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] rows = text.ReplaceLineEndings("\n").Split('\n').Select(r => r.Trim()).Where(r => r.Length > 0).ToArray();
        CellToken[] cells = BoardText.ReadCells(rows, CellToken.MaxColorIndex + 1);
        var blocks = ImmutableArray.CreateBuilder<EditorBlock>();
        shadowsDropped = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            CellToken cell = cells[i];
            string? kind = cell.BlockType is { } type ? type.Name[..^"Block".Length] : cell.Shadow ? "Shadow" : null;
            if (cell.Shadow && cell.BlockType is not null)
            {
                shadowsDropped++;
            }
            if (kind is not null)
            {
                blocks.Add(new EditorBlock(EditorLevel.CellKey(i % BoardText.Width, i / BoardText.Width), kind));
            }
        }
        return blocks.ToImmutable();
    }

    private static string Token(string? kind) => kind switch
    {
        "Normal" => CellToken.Format(CellKind.Normal, "W", shadow: false),
        "Gift" => CellToken.Format(CellKind.Gift, "W", shadow: false),
        "Radiation" => CellToken.Format(CellKind.Radiation, CellToken.DrawnColorMark.ToString(), shadow: false),
        "Any" => CellToken.Format(CellKind.Any, "", shadow: false),
        "RemoveStatic" => CellToken.Format(CellKind.RemoveStatic, "", shadow: false),
        "UnRemoveStatic" => CellToken.Format(CellKind.UnRemoveStatic, "", shadow: false),
        "Shadow" => CellToken.Format(CellKind.Empty, "", shadow: true),
        // A kind the game does not know stays out of the copy, as the game leaves it off the board.
        _ => CellToken.Format(CellKind.Empty, "", shadow: false),
    };
}
