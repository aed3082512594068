using System;
using Blocks;
using Ninefall.TestSupport;
using Platform;

namespace Ninefall.Bench;

/// <summary>Headless boards with a game started, for the benchmarks to lay blocks on.</summary>
public static class BenchBoards
{
    public static HeadlessBoard<SoakMode> Create(int colors = 3, int framesPerSecond = 60)
    {
        var board = HeadlessBoard<SoakMode>.Create(seed: 1, framesPerSecond, developmentBuild: false);
        GameManager.User.Init(0);
        board.Game.StartGame();
        board.Game.AddColor(n => n < colors);
        board.World.RunUntilLoaded();
        if (!Common.AssetMgr.IsCached(BoardTemplates.BlockSpriteAddress))
        {
            // Without the pictures every new block asks the disk again, which is not what a game does.
            throw new InvalidOperationException("the block picture is not cached: the assets folder is missing beside the benchmarks");
        }
        return board;
    }

    public static void Put(HeadlessBoard<SoakMode> board, int x, int y, Color color) =>
        board.Cell(x, y).GenerateBlock(typeof(NormalBlock), color);
}
