using System.Collections.Generic;
using System.Linq;
using Blocks;
using Platform;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class RemoveCheckOrderTests
{
    /// <summary>
    /// The lowest rows of a board, top first, separated by '/': R, B, Y plain blocks (lower case: the
    /// same on a shadow), '*' a wildcard, 'S' a removable and 'U' an unremovable static block. The
    /// groups in the order found, each as kind and cells; "+" marks the static groups beside them.
    /// </summary>
    [Theory]
    [InlineData("....R..../....R..../....R....", "Vertical 4,6 4,7 4,8")]
    [InlineData("R......RR", "Horizontal 0,8 8,8 7,8")]
    [InlineData("R*R......", "Horizontal 0,8 1,8 2,8")]
    [InlineData("***......", "")]
    [InlineData("RSR......", "")]
    [InlineData("R......../R......../R......../R........", "Vertical 0,5 0,6 0,7 0,8")]
    [InlineData("RRRRRRRRR", "Horizontal 0,8 8,8 7,8 6,8 5,8 4,8 3,8 2,8 1,8")]
    [InlineData("....R..../....r..../....R....", "Vertical 4,6 4,7 4,8; Special 4,7")]
    [InlineData(".R......./.R......./RRR......", "Horizontal 0,8 1,8 2,8; Vertical 1,6 1,7 1,8")]
    [InlineData("..B....../..B....../RR*......", "Horizontal 0,8 1,8 2,8")]
    [InlineData("RRRS....S", "Horizontal 0,8 1,8 2,8; +Special 8,8 3,8")]
    [InlineData("RRRU....U", "Horizontal 0,8 1,8 2,8")]
    public void The_finder_records_each_run_once_in_board_order_with_the_marks_under_it(string rows, string expected)
    {
        var f = new BoardFixture();
        string[] lines = rows.Split('/');
        for (int i = 0; i < lines.Length; i++)
        {
            int y = PuzzleGame.BoardLength - lines.Length + i;
            for (int x = 0; x < lines[i].Length; x++)
            {
                Lay(f, x, y, lines[i][x]);
            }
        }
        var check = new RemoveCheck(PuzzleGame.BoardWidth, PuzzleGame.BoardLength);

        List<RemoveUnit> units = check.Check(f.Game.BlockSlots);
        var statics = new List<RemoveUnit>();
        foreach (RemoveUnit unit in units)
        {
            check.CheckRemoveStaticBlocks(statics, unit.Slots);
        }

        IEnumerable<string> found = units.Select(u => Describe(u, "")).Concat(statics.Select(u => Describe(u, "+")));
        Assert.Equal(expected, string.Join("; ", found));
        Assert.All(f.Game.BlockSlots.Select(s => s.SubBlock).OfType<AnyBlock>(),
            any => Assert.Equal(units.Any(u => u.Slots.Any(s => s.SubBlock == any)), any.Used));
    }

    private static void Lay(BoardFixture f, int x, int y, char c)
    {
        switch (char.ToUpperInvariant(c))
        {
            case 'R':
                f.Put(x, y, BoardFixture.Red);
                break;
            case 'B':
                f.Put(x, y, BoardFixture.Blue);
                break;
            case 'Y':
                f.Put(x, y, BoardFixture.Yellow);
                break;
            case '*':
                f.Put<AnyBlock>(x, y, Color.White);
                break;
            case 'S':
                f.Put<RemoveStaticBlock>(x, y, Color.White);
                break;
            case 'U':
                f.Put<UnRemoveStaticBlock>(x, y, Color.White);
                break;
        }
        if (char.IsLower(c))
        {
            f.Put<ShadowBlock>(x, y, Color.White);
        }
    }

    private static string Describe(RemoveUnit unit, string mark) =>
        mark + unit.RemoveType + " " + string.Join(" ", unit.Slots.Select(s => $"{s.Pos.X},{s.Pos.Y}"));
}
