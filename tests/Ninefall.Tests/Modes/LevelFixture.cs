using System;
using System.Collections.Generic;
using System.Linq;
using Blocks;
using Common;
using GameMode;
using GameMode.LevelGame;
using Ninefall.Tests.Board;
using Platform;

namespace Ninefall.Tests.Modes;

/// <summary>
/// A level-mode board in a fresh world playing an inline level file, with the level screen's
/// events written down. Boards are written in the board notation, in the colours in play.
/// </summary>
public sealed class LevelFixture
{
    public LevelFixture(string levelFile, int gameLevel = 0, string? savedBoard = null, ulong seed = 1)
    {
        Board = HeadlessBoard<LevelGameMode>.Create(seed);
        GameManager.User.Init(0);
        GameManager.User.GameLevel = gameLevel;
        if (savedBoard is not null)
        {
            World.Preferences.SetString(SavedBoard.Key, savedBoard);
        }
        PuzzleGame.Config = LevelConfigLoader.Parse(levelFile);
        Screens = (LoggedModeScreens)ModeScreens.Current;
        EventCenter.Add(GameView.EventKeys.RefreshRoundCount, (int rounds) => Events.Add($"RefreshRoundCount {rounds}"));
        EventCenter.Add(GameView.EventKeys.RefreshGoal, () => Events.Add("RefreshGoal"));
        EventCenter.Add(LevelGameView.LevelEventKeys.SetGoal, () => Events.Add("SetGoal"));
        EventCenter.Add(LevelGameView.LevelEventKeys.OnLevelPass, (int score) => Events.Add($"OnLevelPass {score}"));
        EventCenter.Add(LevelGameView.LevelEventKeys.OnGameOver, () => Events.Add("OnGameOver"));
        EventCenter.Add(LevelGameView.LevelEventKeys.RefreshTool, () => Events.Add("RefreshTool"));
    }

    public HeadlessBoard<LevelGameMode> Board { get; }

    public LevelGameMode Game => Board.Game;

    public GameLevel CurLevel => Game.CurLevel ?? throw new InvalidOperationException("no level is set up");

    public HeadlessServices World => Board.World;

    public LoggedModeScreens Screens { get; }

    /// <summary>The level screen's events, in the order raised.</summary>
    public List<string> Events { get; } = new();

    public string Saved => World.Preferences.GetString(SavedBoard.Key, "<nothing stored>");

    public IEnumerable<string> Log => World.Log.Lines.Select(l => l.Text);

    /// <summary>A level file of the given levels (JSON objects) and no introductions.</summary>
    public static string File(params string[] levels) =>
        $$"""{ "levels": [ {{string.Join(", ", levels)}} ], "levelNewBlock": {} }""";

    public static string Level(int blockCount, int roundCount, string goals = "", string blocks = "") =>
        $$"""{ "goal": [ {{goals}} ], "blockCount": {{blockCount}}, "roundCount": {{roundCount}}, "blocks": { {{blocks}} } }""";

    public void Start()
    {
        Game.StartGame();
        Board.RunUntilIdle();
    }

    public BlockSlot Cell(int x, int y) => Board.Cell(x, y);

    public void Put(int x, int y, int colour) => Cell(x, y).GenerateBlock(typeof(NormalBlock), PuzzleGame.BlockColors[colour]);

    /// <summary>Plays a round whose next row holds only the given blocks (column, colour index).</summary>
    public void Drop(params (int Column, int Colour)[] blocks)
    {
        FillNextRow(blocks);
        Game.NextRound();
        Board.RunUntilIdle();
    }

    public void FillNextRow(params (int Column, int Colour)[] blocks)
    {
        foreach (BlockSlot slot in Game.Control.NextGridSlots)
        {
            slot.RemoveAllBlock(false);
        }
        foreach ((int column, int colour) in blocks)
        {
            BlockSlot slot = Game.Control.NextGridSlots[column];
            Block block = slot.GenerateBlock(typeof(NormalBlock), PuzzleGame.BlockColors[colour]);
            block.Node.AddComponent(new GridDrag(Game.Control, slot));
        }
    }

    /// <summary>The last <paramref name="count"/> rows in the board notation, in the colours in play, row 8 last.</summary>
    public string[] Bottom(int count) => BoardText.Write(Game)[^count..];

    /// <summary>The tokens of the next row.</summary>
    public string[] NextRow() => BoardText.SplitRow(BoardText.WriteRow(Game.Control.NextGridSlots, PuzzleGame.BlockColors));
}
