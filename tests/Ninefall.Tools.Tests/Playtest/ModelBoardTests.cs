using System.Collections.Generic;
using Blocks;
using Ninefall.Tools.Playtest;
using Ninefall.Tools.Sim;
using Platform;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class ModelBoardTests
{
    /// <summary>A goal no play reaches, so that every level runs until it overflows or its rounds are out.</summary>
    private const string Unreachable = """[ { "type": "SingleColor", "count": 999 } ]""";

    [Theory]
    // Static blocks of both kinds, shadows under empty cells and under a static block, a wildcard and a gift.
    [InlineData("""{ "0,8": "RemoveStatic", "4,8": "UnRemoveStatic", "8,7": "RemoveStatic", "2,8": "Shadow", "3,8": "Shadow", "3,6": "Shadow", "6,8": "Any", "5,8": "Gift", "1,5": "RemoveStatic" }""", 3)]
    // Radiation spreading through the rows that come, with static blocks it cannot turn.
    [InlineData("""{ "4,8": "Radiation", "1,8": "Radiation", "7,8": "RemoveStatic", "6,7": "Shadow" }""", 4)]
    // Five colours and wildcards stacked on an unremovable block.
    [InlineData("""{ "4,8": "UnRemoveStatic", "4,7": "Any", "4,6": "Any", "0,8": "Any" }""", 5)]
    public void The_model_plays_every_round_as_the_board_does(string blocks, int colors)
    {
        var configs = TestLevels.Parse(TestLevels.Json(Unreachable, colors, 40, blocks));
        var predicted = new ModelBoard();
        var actual = new ModelBoard();
        var groups = new List<ModelGroup>();
        int rounds = 0;
        for (ulong seed = 1; seed <= 6; seed++)
        {
            var session = new LevelSession(configs, seed);
            session.StartGame();
            // The greedy bot keeps a board alive and busy; the random one tries what it never would.
            IPlaytestBot bot = seed % 2 == 0 ? new GreedyBot() : new RandomBot(new SeededRandom(seed));
            while (session.Game.GameStatus)
            {
                bot.Arrange(session.Game);
                var palette = new ModelPalette(PuzzleGame.BlockColors);
                predicted.Load(session.Game.BlockSlots, palette);
                int[] drop = new int[ModelBoard.Width];
                for (int x = 0; x < drop.Length; x++)
                {
                    Block? block = session.Game.Control.NextGridSlots[x].SubBlock;
                    drop[x] = block is null ? ModelPalette.None : palette.CodeOf(block.Pattern);
                }
                int before = session.Game.Score;
                groups.Clear();
                int score = predicted.Drop(drop, groups);

                session.Round();
                rounds++;

                if (session.Game.GameStatus)
                {
                    predicted.SpreadRadiation();
                }
                actual.Load(session.Game.BlockSlots, palette);
                int white = palette.CodeOf(Color.White);
                Assert.Equal(ModelText.Tokens(predicted, white), ModelText.Tokens(actual, white));
                Assert.Equal(session.Game.Score - before, score);
                // The level may also be lost by running out of rounds, which the model does not know of.
                Assert.Equal(predicted.IsOver(), !session.Game.GameStatus && session.Game.CurLevel!.RoundCount > 0);
            }
        }
        Assert.True(rounds > 100, $"only {rounds} rounds were played");
    }

    [Theory]
    // A wildcard where a row run and a column run meet joins the first recorded (the row, found from column 0); the column keeps two.
    [InlineData(new[] { ". . 1 . . . . . .", ". . 1 . . . . . .", "1 1 A . . . . . ." }, null)]
    // A static block in column 0 goes with a run ending in column 8; one beside two cells of a run counts twice.
    [InlineData(new[] { "S . . . . . 0 0 0" }, null)]
    [InlineData(new[] { "S 0 0 0 0 0 0 0 0" }, null)]
    // Marks under a run go as a group after it, a wildcard's mark too; marks under no run stay.
    [InlineData(new[] { ". . . . . . . . .", "2+ A+ . 1+ .+ . . . ." }, ". . 2 . . . . . .")]
    // Blocks held up by static blocks stay; the rest come down into a second and third pass.
    [InlineData(new[] { "0 2 . . . . . . .", "1 U 2 . . . . . .", "0 0 1 1 . . . . ." }, ". . . . 1 . . . .")]
    [InlineData(new[] { ". . 2 . . . . . .", ". . 0 . . . . . .", "2 2 1 . . . . . .", "0 0 1 . . . . . ." }, ". . 1 . . . . . .")]
    // A gift and white blocks form a white run with a wildcard; radiation blocks match by their colour.
    [InlineData(new[] { "GW W A R0 R0 . . . ." }, ". . . . . 0 . . .")]
    public void The_model_settles_a_board_as_the_scenario_tool_does(string[] bottomRows, string? next)
    {
        Scenario scenario = ScenarioReader.Read(ScenarioJson.Build(bottomRows, next));
        ScenarioResult real = ScenarioRunner.Run(scenario);

        int white = scenario.Colors.Count;
        var model = new ModelBoard();
        for (int i = 0; i < ModelBoard.CellCount; i++)
        {
            CellToken cell = scenario.Cells[i];
            model.Set(i % ModelBoard.Width, i / ModelBoard.Width, cell.Kind, cell.ColorIndex ?? white, cell.Shadow);
        }
        int[] drop = new int[ModelBoard.Width];
        for (int x = 0; x < drop.Length; x++)
        {
            drop[x] = scenario.Next?[x] ?? ModelPalette.None;
        }
        int score = model.Drop(drop, new List<ModelGroup>());

        Assert.Equal(real.Board, ModelText.Tokens(model, white));
        Assert.Equal(real.Score, score);
    }
}
