/*
 * Plays two daily games in a row on one headless board, records each into its own in-memory sink,
 * then reads both recordings back and simulates them. The clock, user, level config and recorder
 * are shared state, so they are set up before the first StartGame. A second test feeds the reader
 * headers with an unusable day.
 */
using System;
using System.Collections.Generic;
using GameMode.Daily;
using GameMode.LevelGame;
using Ninefall.TestAssets;
using Ninefall.TestSupport;
using Xunit;

namespace Ninefall.Tests.Replay;

public sealed class DailyReplayTests
{
    private static readonly LevelConfigs Levels = ReplayPlayer.ShippedLevels(RepoPaths.Asset("Config", "level_config.json"));

    [Fact]
    public void Daily_attempts_are_recorded_with_their_day_and_play_again_the_same()
    {
        var board = HeadlessBoard<EndlessGameMode>.Create(5, 60, developmentBuild: false);
        // Sixty seconds before midnight: four advances of 15 seconds carry the clock into 4
        // January, while both headers must still say 2027-01-03.
        board.World.Clock.Now = new DateTimeOffset(2027, 1, 3, 23, 59, 0, TimeSpan.Zero);
        GameManager.User.Init(0);
        PuzzleGame.Config = Levels;
        var sinks = new List<MemoryReplaySink>();
        ReplayRecorder.Current = new ReplayRecorder(_ =>
        {
            sinks.Add(new MemoryReplaySink());
            return sinks[^1];
        });
        DailyGame daily = DailyGame.Open(DailyDate.Today);
        var rounds = new List<int>();
        for (int attempt = 0; attempt < 2; attempt++)
        {
            board.Game.StartGame();
            for (int round = 0; round < 12 && board.Game.GameStatus; round++)
            {
                board.RunUntilIdle();
                board.Game.NextRound();
                // Midnight passes in the second attempt: it still counts for the day it began on.
                board.World.Clock.AdvanceSeconds(15);
            }
            // The last row dropped has to settle before the card's count is read, or it could
            // differ from the rounds recorded.
            board.RunUntilIdle();
            rounds.Add(daily.Rounds);
        }
        board.Game.EndGame();

        Assert.Equal(2, sinks.Count);
        for (int i = 0; i < sinks.Count; i++)
        {
            ReplayFile file = ReplayReader.Read($"daily-{i}.jsonl", sinks[i].Text);
            Assert.Equal(PuzzleGameMode.Unlimited, file.Header.Mode);
            // Only the second attempt at a day, index 1, is marked as practice.
            Assert.Equal(("2027-01-03", i == 1), (file.Header.Daily, file.Header.Practice));
            // The card counts the player's rows as the replay does.
            Assert.Equal(rounds[i], file.Rounds.Count);
            Assert.Null(ReplaySimulation.Start(file, Levels).RunToEnd().Departure);
        }
    }

    [Theory]
    [InlineData("\"daily\":\"2027-13-01\"")]
    [InlineData("\"daily\":20270103")]
    public void A_header_whose_day_is_not_a_date_is_refused(string field)
    {
        // Left open after its last comma, so that a field and a closing brace complete the JSON
        // and the day is all that is wrong with it.
        const string Header = "{\"replay\":1,\"rules\":1,\"game\":\"1.0.0\",\"mode\":\"Unlimited\",\"level\":0,\"seed\":\"0000000100000002000000030000000a\",\"colors\":[],\"savedBoard\":\"\",\"tools\":{},\"board\":[],";

        var error = Assert.Throws<ReplayFileException>(() => ReplayReader.Read("d.jsonl", Header + field + "}\n"));

        Assert.Contains("\"daily\"", error.Message, StringComparison.Ordinal);
    }
}
