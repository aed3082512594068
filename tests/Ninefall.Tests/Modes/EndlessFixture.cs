using System.Collections.Generic;
using Common;
using GameMode;
using GameMode.EndlessGame;
using GameMode.LevelGame;
using Ninefall.Tests.Board;
using Platform;

namespace Ninefall.Tests.Modes;

/// <summary>
/// An endless board in a fresh world, its float draws scripted, the mode's and the screen's
/// events written down in order. The board is left unstarted with three known colours in play,
/// so a test lays out what it needs and plays round ends on it.
/// </summary>
internal sealed class EndlessFixture
{
    public EndlessFixture(ulong seed = 1, string? levels = null)
    {
        Board = HeadlessBoard<EndlessGameMode>.Create(seed);
        GameManager.User.Init(0);
        Draws = new ScriptedDraws(Services.Random);
        Services.Random = Draws;
        if (levels is not null)
        {
            PuzzleGame.Config = LevelConfigLoader.Parse(levels);
        }
        Game.GameStatus = true;
        PuzzleGame.BlockColors.AddRange(BoardFixture.Palette);
        EventCenter.Add(GameView.EventKeys.ModifyStartBtnStatus, (bool on) => Events.Add(on ? "Start on" : "Start off"));
        EventCenter.Add(GameView.EventKeys.RefreshRoundCount, (int n) => Events.Add($"Rounds {n}"));
        EventCenter.Add(EndlessGameView.EndlessEventKeys.SetChallenge, (List<LevelGoal> goals) => Events.Add($"SetChallenge {goals.Count}"));
        EventCenter.Add(EndlessGameView.EndlessEventKeys.EndChallenge, () => Events.Add("EndChallenge"));
        EventCenter.Add(EndlessGameView.EndlessEventKeys.ShowChallengeResult, (ChallengeResult result) => Events.Add("ShowChallengeResult " + result.GetType().Name));
    }

    public HeadlessBoard<EndlessGameMode> Board { get; }

    public EndlessGameMode Game => Board.Game;

    public HeadlessServices World => Board.World;

    public ScriptedDraws Draws { get; }

    public static LoggedModeScreens Screens => (LoggedModeScreens)ModeScreens.Current;

    public List<string> Events { get; } = new();

    public BlockSlot Cell(int x, int y) => Board.Cell(x, y);

    /// <summary>The board's lowest rows in the board notation, as <see cref="BoardFixture.Load"/> lays them.</summary>
    public void Load(params string[] bottomRows) => BoardFixture.LoadInto(Game, bottomRows);

    public string[] Rows() => BoardText.Write(Game, BoardFixture.Palette);

    public string[] Bottom(int count) => Rows()[^count..];

    /// <summary>A check of the board as it is, run to its round end (and any check that round end starts).</summary>
    public void RoundEnd()
    {
        Game.StartCheck(false);
        Board.RunUntilIdle();
    }

    public void RoundEnds(int count)
    {
        for (int i = 0; i < count; i++)
        {
            RoundEnd();
        }
    }

    /// <summary>A round with the given next row, run until the board is still.</summary>
    public void Drop(params (int Column, Color Color)[] blocks)
    {
        BoardFixture.SetNextRowOf(Game, blocks);
        Game.NextRound();
        Board.RunUntilIdle();
    }
}
