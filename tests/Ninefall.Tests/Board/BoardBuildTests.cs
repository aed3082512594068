/*
 * Checks how a board is built, how its cells are ordered and linked, and how a game picks its
 * colours. Most tests start from the finished board that BoardFixture provides; the one about
 * build timing makes its own world and nodes, because it has to watch OnGameInit being raised.
 * PuzzleGame.Cur and the colours in play are static, so they are read from the class and not from
 * a board.
 */
using System.Linq;
using Common;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class BoardBuildTests
{
    [Fact]
    public void The_board_builds_81_cells_in_row_major_order_with_their_names_and_positions()
    {
        var f = new BoardFixture();

        Assert.Equal(81, f.Game.BlockSlots.Count);
        for (int i = 0; i < 81; i++)
        {
            BlockSlot slot = f.Game.BlockSlots[i];
            Assert.Equal(new Pos(i % 9, i / 9), slot.Pos);
            Assert.Equal($"GridSlot_{i % 9}_{i / 9}", slot.Node.Name);
            Assert.Same(f.Game.Node, slot.Node.Parent);
        }
        // A fixed example beside the formula: entry 10 is 1 * 9 + 1, the second cell of the second
        // row.
        Assert.Equal(new Pos(1, 1), f.Game.BlockSlots[10].Pos);
        Assert.Equal(9, f.Game.Control.NextGridSlots.Count);
        Assert.Equal(new System.Numerics.Vector2(800f, 800f), f.Game.Node.Size);
        Assert.Same(f.Game, PuzzleGame.Cur);
    }

    [Theory]
    [InlineData(0, 0, null, 9, null, 1)]      // top left: nothing above or to the left
    [InlineData(8, 8, 71, null, 79, null)]    // bottom right: nothing below or to the right
    [InlineData(4, 4, 31, 49, 39, 41)]
    public void Neighbours_are_looked_up_by_position_and_never_wrap(int x, int y, int? up, int? down, int? left, int? right)
    {
        var f = new BoardFixture();
        BlockSlot slot = f.Cell(x, y);

        // Turns a neighbour back into its row-major index, with null for no neighbour. For (4, 4),
        // index 40, the cells above and below are 9 away and those beside it are 1 away.
        int? Index(BlockSlot? s) => s is null ? null : s.Pos.Y * 9 + s.Pos.X;

        Assert.Equal(up, Index(slot.UpSlot));
        Assert.Equal(down, Index(slot.DownSlot));
        Assert.Equal(left, Index(slot.LeftSlot));
        Assert.Equal(right, Index(slot.RightSlot));
    }

    [Fact]
    public void The_first_build_finishes_on_a_later_frame_and_one_with_cached_templates_inside_Init()
    {
        var world = GameWorld.UseHeadless();
        BoardTemplates.Register(world.Assets);
        var root = new Node("Root");
        // Counts the builds of both boards, so the second one brings it to 2.
        int built = 0;
        var first = (TestMode)root.AddChild(new Node("B1")).AddComponent(new TestMode());
        first.OnGameInit.Add(() => built++);

        first.Init();
        Assert.Equal(0, built);
        world.RunFrames(3, 1f / 60f);
        Assert.Equal(1, built);
        Assert.Equal(["AddInitGameProcess"], first.Calls);

        // The second board is made in the same world, where the first build has already loaded the
        // templates. No frame is run after its Init, so the count of 2 shows that the build ended
        // inside that call.
        first.Node.Destroy();
        var second = (TestMode)root.AddChild(new Node("B2")).AddComponent(new TestMode());
        second.OnGameInit.Add(() => built++);
        second.Init();
        Assert.Equal(2, built);
        Assert.Equal(81, second.BlockSlots.Count);
        Assert.Same(second, PuzzleGame.Cur);
    }

    [Fact]
    public void Starting_a_game_plays_three_distinct_theme_colours_on_an_empty_board_with_the_drop_control_on()
    {
        var f = new BoardFixture();
        // A block and a score are left over on purpose, so that the checks below show StartGame
        // clearing them.
        f.Put(3, 8, BoardFixture.Red);
        f.Game.Score = 40;

        f.Game.StartGame();

        Assert.True(f.Game.GameStatus);
        Assert.Equal(0, f.Game.Score);
        // The fixture has already put three palette colours in play, so a count of three shows
        // that the new ones are not piled on top.
        Assert.Equal(3, PuzzleGame.BlockColors.Count);
        Assert.Equal(3, PuzzleGame.BlockColors.Distinct().Count());
        Assert.All(PuzzleGame.BlockColors, c => Assert.Contains(ColorLibrary.ThemeColorCoder, code => Color.FromHex(code).IsSame(c)));
        Assert.All(f.Game.BlockSlots, s => Assert.Null(s.SubBlock));
        Assert.Equal(["OnRefresh", "OnStart"], f.Game.Calls);
        Assert.Equal(["Start on", "RefreshView"], f.Events);
    }

    [Fact]
    public void Colours_come_from_the_theme_until_four_are_in_play_then_from_the_random_list_never_twice()
    {
        var f = new BoardFixture();
        f.Game.RefreshBlockColor(3);

        // The condition is tested against the number of colours in play: 3 passes here and gives
        // the fourth, 4 passes next and gives the fifth, and 5 fails in the last call, which
        // returns Color.Clear.
        Color fourth = f.Game.AddColor(n => n < 4);
        Color fifth = f.Game.AddColor(n => n < 5);

        var theme = ColorLibrary.ThemeColorCoder.Select(Color.FromHex).ToArray();
        Assert.All(PuzzleGame.BlockColors.Take(4), c => Assert.Contains(theme, t => t.IsSame(c)));
        Assert.Contains(ColorLibrary.RandomColorCoder, code => Color.FromHex(code).IsSame(fifth));
        Assert.True(PuzzleGame.BlockColors[3].IsSame(fourth));
        Assert.Equal(5, PuzzleGame.BlockColors.Distinct().Count());
        Assert.Equal(Color.Clear, f.Game.AddColor(n => n < 5));   // nothing added
    }

    [Theory]
    [InlineData(3, 256f)]
    [InlineData(4, 1024f)]
    [InlineData(5, 4096f)]
    public void The_next_colour_comes_at_four_to_the_power_of_colours_plus_one(int colours, float score)
    {
        var f = new BoardFixture();
        f.Game.RefreshBlockColor(colours);

        // For three colours this is 4 to the power of 4, or 256; each further colour multiplies it
        // by 4.
        Assert.Equal(score, PuzzleGame.NextBlockScore);
    }
}
