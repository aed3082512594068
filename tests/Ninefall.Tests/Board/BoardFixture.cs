using System;
using System.Collections.Generic;
using System.Linq;
using Blocks;
using Common;
using Platform;

namespace Ninefall.Tests.Board;

/// <summary>A built test board plus the small moves most board tests need.</summary>
public sealed class BoardFixture
{
    public BoardFixture(ulong seed = 1, int framesPerSecond = 60)
    {
        Board = HeadlessBoard<TestMode>.Create(seed, framesPerSecond);
        GameManager.User.Init(0);
        Game.Calls.Clear();
        PuzzleGame.BlockColors.AddRange(Palette);
        EventCenter.Add(GameView.EventKeys.ModifyStartBtnStatus, (bool on) => Events.Add(on ? "Start on" : "Start off"));
        EventCenter.Add(GameView.EventKeys.CheckCombo, () => Events.Add("CheckCombo"));
        EventCenter.Add(GameView.EventKeys.RefreshView, () => Events.Add("RefreshView"));
    }

    public static Color Red { get; } = Color.FromHex("#C24347");
    public static Color Blue { get; } = Color.FromHex("#3DB3D0");
    public static Color Yellow { get; } = Color.FromHex("#F7D967");

    /// <summary>Column 0 full to the top, red and blue taking turns: no run, and the round end is a game over.</summary>
    public static string[] FullFirstColumn =>
    [
        "0 . . . . . . . .",
        "1 . . . . . . . .",
        "0 . . . . . . . .",
        "1 . . . . . . . .",
        "0 . . . . . . . .",
        "1 . . . . . . . .",
        "0 . . . . . . . .",
        "1 . . . . . . . .",
        "0 . . . . . . . .",
    ];

    /// <summary>The colours of the fixture's boards, 0 to 2, whatever the colours in play.</summary>
    public static IReadOnlyList<Color> Palette { get; } = [Red, Blue, Yellow];

    public HeadlessBoard<TestMode> Board { get; }

    public TestMode Game => Board.Game;

    public HeadlessServices World => Board.World;

    /// <summary>The board's events, in the order raised.</summary>
    public List<string> Events { get; } = new();

    public BlockSlot Cell(int x, int y) => Board.Cell(x, y);

    public T Put<T>(int x, int y, Color color)
        where T : Block => (T)Cell(x, y).GenerateBlock(typeof(T), color);

    public NormalBlock Put(int x, int y, Color color) => Put<NormalBlock>(x, y, color);

    /// <summary>Fills the next row with the given blocks (column, colour), nothing else.</summary>
    public void SetNextRow(params (int Column, Color Color)[] blocks) => SetNextRowOf(Game, blocks);

    /// <summary>Fills the next row as a row of the board notation gives it; only plain blocks can be there.</summary>
    public void SetNextRow(string row)
    {
        CellToken[] cells = BoardText.ReadRow(row, Palette.Count);
        var blocks = new List<(int, Color)>();
        for (int x = 0; x < cells.Length; x++)
        {
            if (cells[x] is { Kind: CellKind.Normal, ColorIndex: { } index })
            {
                blocks.Add((x, Palette[index]));
            }
        }
        SetNextRow(blocks.ToArray());
    }

    /// <summary>The next row in the board notation.</summary>
    public string NextRow() => BoardText.WriteRow(Game.Control.NextGridSlots, Palette);

    public static void SetNextRowOf(PuzzleGame game, params (int Column, Color Color)[] blocks)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(blocks);
        foreach (BlockSlot slot in game.Control.NextGridSlots)
        {
            slot.RemoveAllBlock(false);
        }
        foreach ((int column, Color color) in blocks)
        {
            BlockSlot slot = game.Control.NextGridSlots[column];
            Block block = slot.GenerateBlock(typeof(NormalBlock), color);
            block.Node.AddComponent(new GridDrag(game.Control, slot));
        }
    }

    /// <summary>
    /// Lays out the board in the board notation (<see cref="BoardText"/>) in the fixture's
    /// <see cref="Palette"/>. The rows given are the lowest ones, the last being row 8; those above are empty.
    /// </summary>
    public void Load(params string[] bottomRows) => LoadInto(Game, bottomRows);

    /// <summary>The layout of <see cref="Load"/> on any board.</summary>
    public static void LoadInto(PuzzleGame game, params string[] bottomRows) => BoardText.Read(game, WholeBoard(bottomRows), Palette);

    /// <summary>Nine rows: empty ones on top, then <paramref name="bottomRows"/> down to row 8.</summary>
    public static string[] WholeBoard(params string[] bottomRows)
    {
        ArgumentNullException.ThrowIfNull(bottomRows);
        return Enumerable.Repeat(BoardText.EmptyRow, PuzzleGame.BoardLength - bottomRows.Length).Concat(bottomRows).ToArray();
    }

    /// <summary>The board in the board notation and the fixture's palette, row 0 first.</summary>
    public string[] Rows() => BoardText.Write(Game, Palette);

    /// <summary>The last <paramref name="count"/> rows, row 8 last.</summary>
    public string[] Bottom(int count) => Rows()[^count..];

    /// <summary>A group as text: kind ("/second" for the marks under a run), colour token, cells in order.</summary>
    public static string Describe(RemoveUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        string kind = unit is SecondRemoveUnit ? $"{unit.RemoveType}/second" : unit.RemoveType.ToString();
        string cells = string.Join(" ", unit.Slots.Select(s => $"{s.Pos.X},{s.Pos.Y}"));
        return $"{kind} {BoardText.ColorToken(unit.BlockIndex, Palette)} {cells}";
    }

    public void RunSeconds(double seconds) => Board.Frames((int)Math.Ceiling(seconds / Board.FrameTime - 1e-6));
}
