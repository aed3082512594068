using System;
using BenchmarkDotNet.Attributes;
using Ninefall.TestSupport;
using Platform;

namespace Ninefall.Bench;

/// <summary>
/// One whole round played headless at 60 frames a second: a red drop closes a red row, whose
/// removal lets two blues down onto a blue (a column run), whose removal brings a yellow down
/// beside two yellows: three removal passes, then the round end, 1.8 s of game time. With
/// <see cref="Recording"/> the round is recorded as a replay (into a sink that keeps nothing), so
/// the two rows side by side show what recording adds to a round and its 108 frames.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(2000)]
[IterationCount(2000)]
public class RoundBenchmarks
{
    private const int ExpectedPasses = 3;

    private HeadlessBoard<SoakMode> _board = null!;
    private Color _red;
    private Color _blue;
    private Color _yellow;

    [Params(false, true)]
    public bool Recording { get; set; }

    [GlobalSetup]
    public void BuildBoard()
    {
        _board = BenchBoards.Create();
        if (Recording)
        {
            var recorder = new ReplayRecorder(_ => new DiscardReplaySink());
            recorder.BeginGame(new ReplayStart(PuzzleGameMode.Unlimited, 0, string.Empty, new System.Collections.Generic.Dictionary<string, int>()));
            recorder.Started(_board.Game);
            ReplayRecorder.Current = recorder;
        }
        _red = PuzzleGame.BlockColors[0];
        _blue = PuzzleGame.BlockColors[1];
        _yellow = PuzzleGame.BlockColors[2];
        LayCascade();
        int passes = ThreePassCascadeRound();
        if (passes != ExpectedPasses || _board.Game.Score != 9 || !_board.Game.GameStatus)
        {
            throw new InvalidOperationException($"the cascade board played {passes} passes for {_board.Game.Score} points");
        }
    }

    [IterationSetup]
    public void LayCascade()
    {
        SoakMode game = _board.Game;
        game.ClearSlots(ClearSlotType.All, false);
        // Column 0 from the bottom: blue, red, blue, blue, yellow; column 1: yellow, red; column 2: yellow.
        Put(0, 8, _blue);
        Put(0, 7, _red);
        Put(0, 6, _blue);
        Put(0, 5, _blue);
        Put(0, 4, _yellow);
        Put(1, 8, _yellow);
        Put(1, 7, _red);
        Put(2, 8, _yellow);
        foreach (BlockSlot slot in game.Control.NextGridSlots)
        {
            slot.RemoveAllBlock(false);
        }
        BlockSlot drop = game.Control.NextGridSlots[2];
        drop.GenerateBlock(typeof(Blocks.NormalBlock), _red).Node.AddComponent(new GridDrag(game.Control, drop));
    }

    [Benchmark]
    public int ThreePassCascadeRound()
    {
        _board.Game.BeginCheck();
        _board.Game.NextRound();
        _board.RunUntilIdle();
        return _board.Game.PassesThisCheck;
    }

    private void Put(int x, int y, Color color) => BenchBoards.Put(_board, x, y, color);
}
