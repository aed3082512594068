/*
 * Plays whole endless-mode games with a seeded bot and checks the board while they run. Play
 * builds the fixture, counts the challenge events into a Tally, then repeats shuffle, next round
 * and settle until a game ends, reviving it a fixed number of times before starting the next.
 * Settle steps the frames and, once the board is still, has AssertCellsHoldTheirBlocks compare
 * nodes with cells. Both random streams derive from one seed, and the test at the end compares the
 * totals.
 */
using System.Collections.Generic;
using System.Linq;
using Blocks;
using Common;
using GameMode.EndlessGame;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Tests.Modes;

public sealed class EndlessPlayTests
{
    /// <summary>
    /// The challenge file given to the fixture. A count of 0 is used for goals that take their
    /// target from the blocks on the board, such as ShadowBlock and StopRadiationBlock.
    /// </summary>
    private const string Levels = """
        { "levels": [
            { "goal": [ { "type": "Horizontal", "count": 1 } ], "roundCount": 6,
              "blocks": { "0,8": "Shadow", "8,8": "RemoveStatic" } },
            { "goal": [ { "type": "SingleColor", "count": 6 }, { "type": "Vertical", "count": 1 } ], "roundCount": 8,
              "blocks": { "4,8": "Radiation", "2,7": "Gift", "6,8": "Any" } },
            { "goal": [ { "type": "FiveBlock", "count": 2 } ], "roundCount": 3,
              "blocks": { "3,8": "UnRemoveStatic" } },
            { "goal": [ { "type": "StopRadiationBlock", "count": 0 }, { "type": "ShadowBlock", "count": 0 } ], "roundCount": 5,
              "blocks": { "1,8": "Radiation", "7,8": "Shadow", "6,8": "Shadow" } },
            { "goal": [ { "type": "StaticBlock", "count": 0 }, { "type": "ColorHorizontal", "count": 1 }, { "type": "CountRadiationBlock", "count": 1 } ], "roundCount": 4,
              "blocks": { "4,6": "RemoveStatic", "5,8": "Radiation" } }
        ] }
        """;

    /// <summary>
    /// Totals over all the games of one Play call, raised partly by its loop and partly by its
    /// event handlers.
    /// </summary>
    private sealed class Tally
    {
        public int Games { get; set; }
        public int GameOvers { get; set; }
        public int Revives { get; set; }
        public int Rounds { get; set; }
        public int Started { get; set; }
        public int Rewards { get; set; }
        public int Punishments { get; set; }
        public int Ended { get; set; }

        /// <summary>
        /// Serves as the failure message of the payout checks, so a seed that no longer gives a
        /// reward or punishment shows how far the games got.
        /// </summary>
        public override string ToString() =>
            $"games {Games}, game overs {GameOvers}, revives {Revives}, rounds {Rounds}, challenges {Started}, rewards {Rewards}, punishments {Punishments}, ended {Ended}";
    }

    /// <summary>
    /// A bot plays <paramref name="games"/> games, reviving each one <paramref name="revives"/>
    /// times: each round it pushes next-row blocks a few cells at random, drops the row and steps
    /// frames until the board is still, checking the score and the cells on the way.
    /// </summary>
    private static Tally Play(ulong seed, int games, int revives)
    {
        var f = new EndlessFixture(seed, Levels);
        // Gives the bot a stream other than the fixture's while staying repeatable: seed 3 becomes
        // 100.
        var bot = new SeededRandom(seed * 31 + 7);
        var tally = new Tally();
        EventCenter.Add(EndlessGameView.EndlessEventKeys.SetChallenge, (List<GameMode.LevelGame.LevelGoal> _) => tally.Started++);
        EventCenter.Add(EndlessGameView.EndlessEventKeys.EndChallenge, () => tally.Ended++);
        // A result that is not a Reward has to be exactly GenerateRandomNormalBlockAtTop, as
        // IsType does not accept subclasses.
        EventCenter.Add(EndlessGameView.EndlessEventKeys.ShowChallengeResult, (ChallengeResult result) =>
        {
            if (result is Reward)
            {
                tally.Rewards++;
            }
            else
            {
                Assert.IsType<GenerateRandomNormalBlockAtTop>(result);
                tally.Punishments++;
            }
        });
        // Shared with Settle as the lowest score allowed at the next frame.
        int score = 0;
        void Settle()
        {
            // Steps no frame if no check is running. The frame limit turns a board that keeps
            // moving into a failure instead of a hang.
            for (int frames = 0; f.Game.IsCheckRunning; frames++)
            {
                Assert.True(frames < 10_000, "the board never came to rest");
                f.Board.Frames(1);
                Assert.True(f.Game.Score >= score, $"the score fell from {score} to {f.Game.Score}");
                score = f.Game.Score;
            }
            // Coming to rest also means that no animation is left over from the round.
            Assert.Equal(0, f.World.Tweens.ActiveCount);
            AssertCellsHoldTheirBlocks(f.Game);
        }

        for (int game = 0; game < games; game++)
        {
            tally.Games++;
            f.Game.StartGame();
            // Without this reset the last game's total would be the floor for the new game. Revive
            // has no such reset, so a revived game must keep its score.
            score = 0;
            Settle();
            // Has no end condition and leaves by the break below, which comes after the game over
            // is counted: with 3 revives a game adds 4 game overs.
            for (int revived = 0; ; revived++)
            {
                while (f.Game.GameStatus)
                {
                    // The limit is on rounds summed over all games, not on each game.
                    Assert.True(tally.Rounds < 20_000, "the games never end");
                    Shuffle(f.Game, bot);
                    f.Game.NextRound();
                    tally.Rounds++;
                    Settle();
                }
                tally.GameOvers++;
                // A game over must leave no challenge open, even when a revive follows.
                Assert.Null(f.Game.Challenge);
                if (revived == revives)
                {
                    break;
                }
                f.Game.Revive();
                tally.Revives++;
                Settle();
            }
        }
        // The result screen is requested once per game over, including those that are then
        // revived.
        Assert.Equal(tally.GameOvers, EndlessFixture.Screens.Requests.Count(r => r == "PopGameResult"));
        string[] tags = [EndlessGameMode.Tag, Challenge.Tag, GameMode.LevelGame.LevelGoalFactory.Tag, PuzzleGame.Tag];
        // Only errors logged under these four tags count. Matching the tag with its arrow keeps a
        // longer tag that begins the same way from matching.
        Assert.DoesNotContain(f.World.Log.Lines, l => l.Level == LogLevel.Error && tags.Any(t => l.Text.StartsWith(t + " -> ", System.StringComparison.Ordinal)));
        return tally;
    }

    /// <summary>
    /// Makes 0 to 3 pushes, since Range leaves out its upper bound, each on a random held block.
    /// </summary>
    private static void Shuffle(PuzzleGame game, SeededRandom bot)
    {
        IReadOnlyList<BlockSlot> row = game.Control.NextGridSlots;
        for (int push = bot.Range(0, 4); push > 0; push--)
        {
            // Read again for each push, because the push before may have moved a block to another
            // slot. The row must hold at least one block for the draw to have something to pick.
            BlockSlot[] held = row.Where(s => s.SubBlock is not null).ToArray();
            BlockSlot slot = held[bot.Range(0, held.Length)];
            // Range(0, 2) gives 0 or 1, which becomes a step of -1 or 1.
            slot.SubBlock!.Node.GetComponent<GridDrag>()!.MoveBlock(slot, bot.Range(0, 2) * 2 - 1);
        }
    }

    /// <summary>Every block under a cell is that cell's main or second block, once, and names the cell.</summary>
    private static void AssertCellsHoldTheirBlocks(PuzzleGame game)
    {
        // Spans all cells, so a block held by two cells fails at its second sighting.
        var seen = new HashSet<Block>();
        foreach (BlockSlot cell in game.BlockSlots)
        {
            // Looks from the node tree to the cell and finds blocks the cell has lost track of;
            // the loop after it looks the other way.
            foreach (Node child in cell.Node.Children)
            {
                if (child.GetComponent<Block>() is { } block)
                {
                    Assert.True(block == cell.SubBlock || block == cell.SecondBlock, $"a stray {block.GetType().Name} under {cell.Node.Name}");
                }
            }
            foreach ((Block? block, bool main) in new[] { (cell.SubBlock, true), ((Block?)cell.SecondBlock, false) })
            {
                if (block is null)
                {
                    continue;
                }
                Assert.Equal(main, block.MainBlock);
                Assert.False(block.IsDestroyed, $"a dead {block.GetType().Name} in {cell.Node.Name}");
                Assert.Same(cell, block.Slot);
                Assert.Same(cell.Node, block.Node.Parent);
                Assert.True(seen.Add(block));
            }
        }
    }

    /// <summary>
    /// Each game ends once and then once more after each revive, so 3 games of 4 endings give 12
    /// game overs and 9 revives. That both payouts occur depends on the seed.
    /// </summary>
    [Fact]
    public void Seeded_endless_games_with_revivals_play_to_their_ends_with_challenges_rewarded_and_punished()
    {
        // Seed 3, three games each revived three times: long enough for both payouts to happen.
        Tally t = Play(seed: 3, games: 3, revives: 3);

        Assert.Equal(12, t.GameOvers);
        Assert.Equal(9, t.Revives);
        Assert.InRange(t.Rounds, 100, 20_000);
        Assert.True(t.Rewards >= 1, t.ToString());
        Assert.True(t.Punishments >= 1, t.ToString());
        // every challenge ended: paid at a round end, or ended unpaid by a game over
        Assert.Equal(t.Started, t.Ended);
        Assert.InRange(t.Rewards + t.Punishments, 0, t.Started);
    }
}
