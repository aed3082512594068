using System;
using BenchmarkDotNet.Attributes;
using Ninefall.TestSupport;
using Platform;

namespace Ninefall.Bench;

/// <summary>
/// One pass of the match finder over a full board: six colours with pairs but no run of three
/// (the common case, which must not allocate), and a board of 3 × 3 squares where every row third
/// and every column third is a run (54 groups, which must be allocated).
/// </summary>
[MemoryDiagnoser]
public class RemoveCheckBenchmarks
{
    private const int Width = PuzzleGame.BoardWidth;
    private const int Length = PuzzleGame.BoardLength;

    private readonly RemoveCheck _check = new(Width, Length);
    private HeadlessBoard<SoakMode> _board = null!;

    [GlobalSetup(Target = nameof(DenseBoardWithoutRuns))]
    public void LayDenseBoardWithoutRuns()
    {
        _board = BenchBoards.Create(colors: 6);
        var random = new SeededRandom(6);
        var colors = new int[Width * Length];
        for (int y = 0; y < Length; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int c;
                do
                {
                    c = random.Range(0, 6);
                }
                while (MakesRun(colors, x, y, c));
                colors[y * Width + x] = c;
                BenchBoards.Put(_board, x, y, PuzzleGame.BlockColors[c]);
            }
        }
        Expect(0);
    }

    [GlobalSetup(Target = nameof(BoardFullOfRuns))]
    public void LayBoardFullOfRuns()
    {
        _board = BenchBoards.Create(colors: 6);
        for (int y = 0; y < Length; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                BenchBoards.Put(_board, x, y, PuzzleGame.BlockColors[(x / 3 + y / 3) % 6]);
            }
        }
        Expect(54);
    }

    [Benchmark]
    public int DenseBoardWithoutRuns() => _check.Check(_board.Game.BlockSlots).Count;

    [Benchmark]
    public int BoardFullOfRuns() => _check.Check(_board.Game.BlockSlots).Count;

    /// <summary>Whether colour c at (x, y) would close a run with the cells already laid left (the row wraps) or above.</summary>
    private static bool MakesRun(int[] colors, int x, int y, int c)
    {
        int At(int cx, int cy) => colors[cy * Width + ((cx % Width) + Width) % Width];
        bool left = x >= 2 && At(x - 1, y) == c && At(x - 2, y) == c;
        bool up = y >= 2 && At(x, y - 1) == c && At(x, y - 2) == c;
        bool wraps = x == Width - 1 && ((At(x - 1, y) == c && At(0, y) == c) || (At(0, y) == c && At(1, y) == c));
        return left || up || wraps;
    }

    private void Expect(int groups)
    {
        int found = _check.Check(_board.Game.BlockSlots).Count;
        if (found != groups)
        {
            throw new InvalidOperationException($"the board was laid for {groups} groups, the finder sees {found}");
        }
    }
}
