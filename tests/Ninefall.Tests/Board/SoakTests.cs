/*
 * Plays long runs of random rounds from fixed seeds at several frame rates, with the board's
 * invariants checked as the bot goes. SoakBot drives the game and BoardInvariants.Check is hooked
 * in as its checkpoint before the first round. An exception out of a round becomes a test failure
 * that says where in the run it happened. The closing asserts then make sure the run was varied
 * enough to mean something.
 */
using System;
using System.Diagnostics;
using Ninefall.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.Tests.Board;

public sealed class SoakTests
{
    private readonly ITestOutputHelper _output;

    public SoakTests(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>Ten thousand rounds in all, most at 60 frames a second.</summary>
    [Theory]
    [InlineData(1UL, 60, 3000)]
    [InlineData(2UL, 60, 3000)]
    [InlineData(3UL, 30, 2000)]
    [InlineData(4UL, 144, 2000)]
    public void Random_play_with_special_blocks_keeps_every_block_in_one_cell_and_the_rounds_on_the_beat(ulong seed, int fps, int rounds)
    {
        var clock = Stopwatch.StartNew();
        var bot = new SoakBot(seed, fps);
        var invariants = new BoardInvariants(bot);
        bot.Checkpoint = invariants.Check;

        while (bot.Rounds < rounds)
        {
            try
            {
                bot.PlayRound();
            }
            catch (Exception e)
            {
                // The seed and frame rate are what it takes to set up the same run again.
                Assert.Fail($"seed {seed} at {fps} fps, game {bot.Games}, round {bot.Rounds + 1}: {e}");
            }
        }

        _output.WriteLine(
            $"seed {seed} at {fps} fps: {bot.Rounds} rounds, {bot.Games} games, {bot.Passes} removal passes, " +
            $"max cascade {bot.MaxCascade}, {bot.Drags} drags ({bot.PointerDrags} by pointer), {bot.Placements} placements, " +
            $"{clock.Elapsed.TotalSeconds:0.0} s");
        // The run means little unless it went through many games and real cascades.
        Assert.True(bot.Games > 10, $"only {bot.Games} games");
        Assert.True(bot.MaxCascade >= 3, $"no cascade of three passes (longest {bot.MaxCascade})");
        // The bar grows with the run: 3000 rounds need more than 750 pointer drags.
        Assert.True(bot.PointerDrags > rounds / 4, $"only {bot.PointerDrags} pointer drags");
    }
}
