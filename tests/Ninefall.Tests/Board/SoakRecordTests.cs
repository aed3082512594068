using System;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Blocks;
using Ninefall.TestSupport;
using Xunit;

namespace Ninefall.Tests.Board;

/// <summary>
/// The soak's games for one seed, pinned: the boards after every round, hashed, and the radiation
/// blocks counted at each round end. A change of the round's steps that was meant to leave play as
/// it was must leave these figures; one that is meant to change play records new ones.
/// </summary>
public sealed class SoakRecordTests
{
    [Fact]
    public void A_seeded_soak_plays_the_recorded_games()
    {
        var bot = new SoakBot(seed: 11, framesPerSecond: 60);
        var boards = new StringBuilder();
        int radiation = 0;
        bot.Checkpoint = stage =>
        {
            if (stage == "round")
            {
                radiation += RadiationOn(bot.Game);
                AppendBoard(boards, bot.Game);
            }
        };

        while (bot.Rounds < 600)
        {
            bot.PlayRound();
        }

        string hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(boards.ToString())))[..16];
        // Radiation must have been on the board for the record to say anything about its spreading.
        Assert.True(radiation > 1000, $"only {radiation} radiation blocks seen at round ends");
        Assert.Equal(
            "games 44, passes 191, radiation 4104, boards 083477BCE83D4D9F",
            $"games {bot.Games}, passes {bot.Passes}, radiation {radiation}, boards {hash}");
    }

    private static int RadiationOn(PuzzleGame game)
    {
        int count = 0;
        foreach (BlockSlot slot in game.BlockSlots)
        {
            if (slot.SubBlock is RadiationBlock)
            {
                count++;
            }
        }
        return count;
    }

    private static void AppendBoard(StringBuilder text, PuzzleGame game)
    {
        foreach (BlockSlot slot in game.BlockSlots)
        {
            string kind = slot.SubBlock?.GetType().Name ?? "-";
            string color = slot.SubBlock is { } block ? block.Pattern.ToString() : "";
            text.Append(CultureInfo.InvariantCulture, $"{kind}{color}{(slot.SecondBlock is null ? "" : "+")} ");
        }
        text.Append(CultureInfo.InvariantCulture, $"score {game.Score}\n");
    }
}
