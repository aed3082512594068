using System;
using BenchmarkDotNet.Attributes;
using Blocks;
using Ninefall.TestSupport;
using Platform;

namespace Ninefall.Bench;

/// <summary>
/// The round-end block-effect step over a full board of radiation blocks with stone blocks between
/// them: every cell is asked and none has a plain block to turn, so the board stays as laid and the
/// step runs again and again on the same cells. It must not allocate.
/// </summary>
[MemoryDiagnoser]
public class BlockEffectsBenchmarks
{
    private HeadlessBoard<SoakMode> _board = null!;

    [GlobalSetup]
    public void LayRadiationBoard()
    {
        _board = BenchBoards.Create();
        for (int y = 0; y < PuzzleGame.BoardLength; y++)
        {
            for (int x = 0; x < PuzzleGame.BoardWidth; x++)
            {
                Type kind = (x + y) % 2 == 0 ? typeof(RadiationBlock) : typeof(RemoveStaticBlock);
                _board.Cell(x, y).GenerateBlock(kind, PuzzleGame.BlockColors[0]);
            }
        }
        if (RoundEnd() != 0)
        {
            throw new InvalidOperationException("a radiation block of the bench board found a plain block to turn");
        }
    }

    [Benchmark]
    public int RoundEnd() => _board.Game.RunBlockEffects();
}
