using Blocks;
using Platform;
using Xunit;

namespace Ninefall.Tests.Board;

/// <summary>The board notation: a board written as text and read back, and text that cannot be read.</summary>
public sealed class BoardTextTests
{
    /// <summary>Every kind of token, a shadow under most of them, and a block of a colour not in the palette.</summary>
    private static readonly string[] EveryToken =
    [
        "0 1 2 W A GW G1 R2 S",
        "U . .+ 0+ W+ A+ GW+ R0+ S+",
        "U+ . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . #00FF00",
    ];

    [Fact]
    public void A_board_read_from_its_text_writes_the_same_text()
    {
        var f = new BoardFixture();
        // A colour outside the palette is written so that it can be seen, but not read back.
        BoardText.Read(f.Game, [.. EveryToken[..^1], BoardText.EmptyRow], BoardFixture.Palette);
        f.Cell(8, 8).GenerateBlock(typeof(NormalBlock), Color.FromHex("#00FF00"));

        Assert.Equal(EveryToken, f.Rows());
        Assert.IsType<GiftBlock>(f.Cell(6, 0).SubBlock);
        Assert.Equal(BoardFixture.Blue, f.Cell(6, 0).SubBlock!.Pattern);
        Assert.IsType<ShadowBlock>(f.Cell(0, 2).SecondBlock);
        Assert.IsType<UnRemoveStaticBlock>(f.Cell(0, 2).SubBlock);
    }

    [Fact]
    public void A_radiation_block_written_without_a_colour_draws_one_in_play_and_is_written_with_it()
    {
        var f = new BoardFixture();
        PuzzleGame.BlockColors.Clear();
        PuzzleGame.BlockColors.Add(BoardFixture.Yellow);

        f.Load("R? R?+ . . . . . . .");

        Assert.Equal(["R2 R2+ . . . . . . ."], f.Bottom(1));
    }

    [Fact]
    public void Cells_written_empty_keep_what_they_hold_and_a_token_replaces_its_layer()
    {
        var f = new BoardFixture();
        f.Load("0 .+ 1 . . . . . .");
        Block kept = f.Cell(0, 8).SubBlock!;

        f.Load(". 2 1+ . . . . . .");

        Assert.Equal(["0 2+ 1+ . . . . . ."], f.Bottom(1));
        Assert.Same(kept, f.Cell(0, 8).SubBlock);
        Assert.Single(f.Cell(2, 8).Node.Children, n => n.GetComponent<NormalBlock>() is not null);
    }

    [Theory]
    [InlineData(8, ". . . . . . . .", "board row 8: expected 9 tokens, found 8")]
    [InlineData(0, ". . . . . . . . . .", "board row 0: expected 9 tokens, found 10")]
    [InlineData(4, ". . . .  . . . .", "board row 4: tokens must be separated by single spaces, with none before the first or after the last")]
    [InlineData(3, ". . . . . X . . .", "board row 3, column 5: unknown token 'X'")]
    [InlineData(7, ". R3 . . . . . . .", "board row 7, column 1: colour index 3 is not in colors, which has 3 (token 'R3')")]
    [InlineData(6, ". . RW . . . . . .", "board row 6, column 2: unknown token 'RW'")]
    public void A_row_that_cannot_be_read_is_named_with_its_place_and_nothing_is_placed(int y, string row, string message)
    {
        var f = new BoardFixture();
        string[] rows = BoardFixture.WholeBoard();
        // A good row read before the bad one: it must not be placed either.
        rows[y == 0 ? 8 : 0] = "0 . . . . . . . .";
        rows[y] = row;

        var e = Assert.Throws<BoardTextException>(() => BoardText.Read(f.Game, rows, BoardFixture.Palette));

        Assert.Equal(message, e.Message);
        Assert.All(f.Game.BlockSlots, s => Assert.Null(s.SubBlock));
    }

    [Fact]
    public void A_board_of_another_height_is_refused()
    {
        var f = new BoardFixture();

        var e = Assert.Throws<BoardTextException>(() => BoardText.Read(f.Game, new string[8], BoardFixture.Palette));

        Assert.Equal("board: expected 9 rows, found 8", e.Message);
    }
}
