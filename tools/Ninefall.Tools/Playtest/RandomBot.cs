/*
 * Plays the next row by chance alone, without looking at the board or the goals. Arrange makes as
 * many picks as there are blocks, and an empty row draws nothing from the random source.
 */
using System;
using System.Collections.Generic;
using Blocks;
using Platform;

namespace Ninefall.Tools.Playtest;

/// <summary>A careless player: drags each next-row block a random number of steps either way and drops.</summary>
internal sealed class RandomBot : IPlaytestBot
{
    public const string BotName = "random";

    private readonly IRandomSource _random;

    public RandomBot(IRandomSource random)
    {
        _random = random;
    }

    public string Name => BotName;

    public void Arrange(PuzzleGame game)
    {
        List<Block> blocks = NextRow.Blocks(game);
        for (int n = blocks.Count; n > 0; n--)
        {
            // Picks may repeat, so one block can move twice and another not at all.
            Block block = blocks[_random.Range(0, blocks.Count)];
            // The upper bound is exclusive, so with a width of 9 the steps run from -8 to 8; 0
            // leaves the block where it is.
            int steps = _random.Range(-(BarSearch.Width - 1), BarSearch.Width);
            for (int s = 0; s < Math.Abs(steps); s++)
            {
                NextRow.Drag(block, Math.Sign(steps));
            }
        }
    }
}
