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
        PuzzleGame.BlockColors.AddRange([Red, Blue, Yellow]);
        EventCenter.Add(GameView.EventKeys.ModifyStartBtnStatus, (bool on) => Events.Add(on ? "Start on" : "Start off"));
        EventCenter.Add(GameView.EventKeys.CheckCombo, () => Events.Add("CheckCombo"));
        EventCenter.Add(GameView.EventKeys.RefreshView, () => Events.Add("RefreshView"));
    }

    public static Color Red { get; } = Color.FromHex("#C24347");
    public static Color Blue { get; } = Color.FromHex("#3DB3D0");
    public static Color Yellow { get; } = Color.FromHex("#F7D967");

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
    /// Lays out the bottom rows of the board, one string a row, the last string being row 8:
    /// '.' empty, R/B/Y/W a normal block of that colour, A wildcard, G gift, X radiation (both made
    /// white), S removable and U unremovable static block; a lower-case letter also puts a shadow
    /// under the block, and '-' is a shadow alone.
    /// </summary>
    public void Load(params string[] rows) => LoadInto(Game, rows);

    /// <summary>The layout of <see cref="Load"/> on any board.</summary>
    public static void LoadInto(PuzzleGame game, params string[] rows)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(rows);
        for (int i = 0; i < rows.Length; i++)
        {
            int y = PuzzleGame.BoardLength - rows.Length + i;
            for (int x = 0; x < rows[i].Length; x++)
            {
                char c = rows[i][x];
                BlockSlot cell = game.SlotAt(x, y)!;
                if (char.IsLower(c) || c == '-')
                {
                    cell.GenerateBlock(typeof(ShadowBlock), Color.White);
                }
                if (c is not '.' and not '-')
                {
                    (Type kind, Color color) = KindOf(char.ToUpperInvariant(c));
                    cell.GenerateBlock(kind, color);
                }
            }
        }
    }

    /// <summary>The board as text, row 0 first, in the letters of <see cref="Load"/>; '?' for a normal block of another colour, '*' for another kind.</summary>
    public string[] Rows() => RowsOf(Game);

    public static string[] RowsOf(PuzzleGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var rows = new string[PuzzleGame.BoardLength];
        for (int y = 0; y < rows.Length; y++)
        {
            var chars = new char[PuzzleGame.BoardWidth];
            for (int x = 0; x < chars.Length; x++)
            {
                BlockSlot cell = game.SlotAt(x, y)!;
                char c = LetterOf(cell.SubBlock, ColourLetter);
                chars[x] = cell.SecondBlock is null ? c : c == '.' ? '-' : char.ToLowerInvariant(c);
            }
            rows[y] = new string(chars);
        }
        return rows;
    }

    /// <summary>The last <paramref name="count"/> rows joined by '|', as the tables write boards.</summary>
    public string Bottom(int count) => string.Join("|", Rows()[^count..]);

    /// <summary>A group as text: kind ("/second" for the marks under a run), colour letter, cells in order.</summary>
    public static string Describe(RemoveUnit unit)
    {
        string kind = unit is SecondRemoveUnit ? $"{unit.RemoveType}/second" : unit.RemoveType.ToString();
        string cells = string.Join(" ", unit.Slots.Select(s => $"{s.Pos.X},{s.Pos.Y}"));
        return $"{kind} {ColourLetter(unit.BlockIndex)} {cells}";
    }

    public static char ColourLetter(Color color) =>
        color.IsSame(Red) ? 'R' : color.IsSame(Blue) ? 'B' : color.IsSame(Yellow) ? 'Y' : color.IsSame(Color.White) ? 'W' : '?';

    private static (Type Kind, Color Color) KindOf(char c) => c switch
    {
        'R' => (typeof(NormalBlock), Red),
        'B' => (typeof(NormalBlock), Blue),
        'Y' => (typeof(NormalBlock), Yellow),
        'W' => (typeof(NormalBlock), Color.White),
        'A' => (typeof(AnyBlock), Color.White),
        'G' => (typeof(GiftBlock), Color.White),
        'X' => (typeof(RadiationBlock), Color.White),
        'S' => (typeof(RemoveStaticBlock), Color.White),
        'U' => (typeof(UnRemoveStaticBlock), Color.White),
        _ => throw new ArgumentException($"'{c}' names no block", nameof(c)),
    };

    /// <summary>A block's letter in the boards of the tests; a plain block is named by <paramref name="colourLetter"/>.</summary>
    internal static char LetterOf(Block? block, Func<Color, char> colourLetter) => block switch
    {
        null => '.',
        NormalBlock b => colourLetter(b.Pattern),
        AnyBlock => 'A',
        GiftBlock => 'G',
        RadiationBlock => 'X',
        RemoveStaticBlock => 'S',
        UnRemoveStaticBlock => 'U',
        _ => '*',
    };

    public void RunSeconds(double seconds) => Board.Frames((int)Math.Ceiling(seconds / Board.FrameTime - 1e-6));
}
