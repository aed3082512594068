/*
 * Checks the rewards and punishments a challenge hands out: how one is picked from the weighted
 * tables, and what running it does to the board or to the player's energy. Every test builds an
 * EndlessFixture first for a fresh board and scripted draws, then draws or executes a result
 * directly, without a challenge around it. Results that change blocks start a check themselves, so
 * their tests assert the final board after RunUntilIdle.
 */
using System.Linq;
using Blocks;
using GameMode.EndlessGame;
using Ninefall.Tests.Board;
using Platform;
using Xunit;

namespace Ninefall.Tests.Modes;

public sealed class ChallengeResultTests
{
    private static ChallengeFactory Factory => ChallengeFactory.Instance;

    /// <summary>
    /// The running weights are 1, 2 and 2.1. A draw of exactly 1 still takes the first entry and
    /// 1.05 takes the second, so a bound belongs to the entry that reaches it; 2.2 is past the
    /// total and falls back to the first entry.
    /// </summary>
    [Theory]
    [InlineData(0f, nameof(ClearSingleColorAllBlocks))]
    [InlineData(1f, nameof(ClearSingleColorAllBlocks))]
    [InlineData(1.05f, nameof(ClearBottomRowAllBlocks))]
    [InlineData(2f, nameof(ClearBottomRowAllBlocks))]
    [InlineData(2.05f, nameof(PowerReward))]
    [InlineData(2.1f, nameof(PowerReward))]
    [InlineData(2.2f, nameof(ClearSingleColorAllBlocks))]
    public void A_weighted_draw_takes_the_first_entry_its_running_weight_reaches_and_the_first_entry_past_the_total(float r, string reward)
    {
        _ = new EndlessFixture();

        Assert.Equal(reward, ChallengeFactory.Draw(Factory.Rewards, r).GetType().Name);
    }

    [Theory]
    [InlineData(0f, nameof(ClearSingleColorAllBlocks))]
    [InlineData(0.5f, nameof(ClearBottomRowAllBlocks))]
    [InlineData(1f, nameof(PowerReward))]
    public void A_random_reward_scales_its_draw_to_the_table_s_total_weight_and_every_draw_hands_out_the_same_results(float draw, string reward)
    {
        var f = new EndlessFixture();
        // Two reward draws, then two punishment draws. A draw of 0.5 is scaled by the total 2.1 to
        // 1.05, past the first entry's 1, so it picks the second.
        f.Draws.Queue(draw, draw, 0f, 1f);

        Reward first = Factory.RandomReward();

        Assert.Equal(reward, first.GetType().Name);
        Assert.Same(first, Factory.RandomReward());
        Assert.Same(Factory.RandomPunishment(), Factory.RandomPunishment());
        Assert.IsType<GenerateRandomNormalBlockAtTop>(Factory.Punishments.Single().Key);
        Assert.Equal(2.1f, Factory.TotalRewardWeight);
        Assert.Equal(1f, Factory.TotalPunishmentWeight);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    public void The_energy_reward_adds_one_point_within_the_cap(int before, int after)
    {
        _ = new EndlessFixture();
        GameManager.User.Power = before;

        new PowerReward().Execute();

        Assert.Equal(after, GameManager.User.Power);
    }

    [Theory]
    [InlineData(0, new[]
    {
        ". . . . . . . . .",
        "2 1 1 2+ . . .+ . .",
    }, 0.9)]
    [InlineData(2, new[]
    {
        ". . 1 . . . . . .",
        "0 1 0 .+ . R0 .+ . .",
    }, 0.9)]
    [InlineData(3, new[]
    {
        "0 . 1 . . . . . .",
        "2 1 0 2+ . R0 .+ . .",
    }, 0.3)]
    public void Clearing_a_colour_removes_every_main_block_of_that_colour_whatever_its_kind_and_starts_a_check_at_once_even_when_none_has_it(int drawn, string[] bottom, double seconds)
    {
        var f = new EndlessFixture();
        // A fourth colour that no loaded block has, so that index 3 clears nothing.
        PuzzleGame.BlockColors.Add(Color.FromHex("#00FF00"));
        f.Load(
            "0 . 1 . . . . . .",
            "2 1 0 2+ . R0 .+ . .");
        // The ranged draw is the index into BlockColors: 0 takes both plain 0 blocks and R0, after
        // which the 1 in column 2 comes down.
        f.Draws.Ranges.Enqueue(drawn);
        int coldDown = f.Game.ColdDown;

        new ClearSingleColorAllBlocks().Execute();
        Assert.True(f.Game.IsCheckRunning);
        // At 60 frames a second, 0.9 seconds is 54 frames and 0.3 is 18.
        int frames = f.Board.RunUntilIdle();

        Assert.Equal(bottom, f.Bottom(2));
        Assert.Equal(coldDown - 1, f.Game.ColdDown);
        // no wait before the first pass: one pass, or a come-down and a second pass
        Assert.InRange(frames, seconds * 60, seconds * 60 + 1);
    }

    [Fact]
    public void Clearing_the_bottom_row_takes_every_main_block_there_keeps_the_shadows_and_lets_the_row_above_come_down()
    {
        var f = new EndlessFixture();
        f.Load(
            "0 . 1 . 2 . . . .",
            "2 1+ 0 U 2+ S 1 . 0");

        // In column 4 the 2 goes but its shadow stays, and the 2 from above lands there, so the
        // cell reads 2+ again.
        new ClearBottomRowAllBlocks().Execute();
        Assert.True(f.Game.IsCheckRunning);
        f.Board.RunUntilIdle();

        Assert.Equal(
            [BoardText.EmptyRow,
             "0 .+ 1 . 2+ . . . ."],
            f.Bottom(2));
    }

    [Fact]
    public void The_punishment_drops_a_block_of_a_colour_in_play_in_each_top_cell_whose_draw_is_above_one_half()
    {
        var f = new EndlessFixture();
        // One draw per top cell from the left: 0.6, 0.51 and 1 fill columns 0, 3 and 8, while
        // exactly 0.5 fills nothing.
        f.Draws.Queue(0.6f, 0f, 0.5f, 0.51f, 0f, 0f, 0f, 0f, 1f);

        new GenerateRandomNormalBlockAtTop().Execute();
        Assert.Equal(9, f.Draws.ValueDraws);
        // The first nine slots are the top row, read here before the check moves the blocks down.
        Assert.Equal([0, 3, 8], f.Game.BlockSlots.Take(9).Where(s => s.SubBlock is not null).Select(s => s.Pos.X));
        f.Board.RunUntilIdle();

        BlockSlot[] landed = f.Game.BlockSlots.Where(s => s.SubBlock is not null).ToArray();
        Assert.Equal([0, 3, 8], landed.Select(s => s.Pos.X));
        Assert.All(landed, s => Assert.Equal(8, s.Pos.Y));
        Assert.All(landed, s => Assert.IsType<NormalBlock>(s.SubBlock));
        Assert.All(landed, s => Assert.Contains(PuzzleGame.BlockColors, c => c.IsSame(s.SubBlock!.Pattern)));
    }
}
