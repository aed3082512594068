using System;
using System.Collections.Generic;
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
    public void SetNextRow(params (int Column, Color Color)[] blocks)
    {
        foreach (BlockSlot slot in Game.Control.NextGridSlots)
        {
            slot.RemoveAllBlock(false);
        }
        foreach ((int column, Color color) in blocks)
        {
            BlockSlot slot = Game.Control.NextGridSlots[column];
            Block block = slot.GenerateBlock(typeof(NormalBlock), color);
            block.Node.AddComponent(new GridDrag(Game.Control, slot));
        }
    }

    /// <summary>The board as text, row 0 first: '.' empty, R/B/Y a normal block of that colour, '*' anything else.</summary>
    public string[] Rows()
    {
        var rows = new string[PuzzleGame.BoardLength];
        for (int y = 0; y < rows.Length; y++)
        {
            var chars = new char[PuzzleGame.BoardWidth];
            for (int x = 0; x < chars.Length; x++)
            {
                chars[x] = Cell(x, y).SubBlock switch
                {
                    null => '.',
                    NormalBlock b when b.Pattern.IsSame(Red) => 'R',
                    NormalBlock b when b.Pattern.IsSame(Blue) => 'B',
                    NormalBlock b when b.Pattern.IsSame(Yellow) => 'Y',
                    _ => '*',
                };
            }
            rows[y] = new string(chars);
        }
        return rows;
    }

    public void RunSeconds(double seconds) => Board.Frames((int)Math.Ceiling(seconds / Board.FrameTime - 1e-6));
}
