/*
 * Checks that NumberText joins its prefix to the number's digits and hands back a string it has
 * already made. A kept value holds on to its string, while values outside the table share one
 * place for the latest.
 */
using Xunit;

namespace Ninefall.Tests.Screens;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData("", 0, 0, "0")]
    [InlineData("", 0, 1234567, "1234567")]
    [InlineData("", 0, -5, "-5")]
    [InlineData("Combo x", 100, 0, "Combo x0")]
    [InlineData("Combo x", 100, 99, "Combo x99")]
    [InlineData("Combo x", 100, 100, "Combo x100")]
    [InlineData("Combo x", 100, -1, "Combo x-1")]
    public void A_figure_reads_as_its_prefix_and_invariant_digits(string prefix, int kept, int value, string expected)
    {
        var text = new NumberText(prefix, kept);

        Assert.Equal(expected, text.For(value));
        // Asked again, in or out of the table, the text is the one already made.
        Assert.Same(text.For(value), text.For(value));
    }

    [Fact]
    public void A_value_outside_the_table_is_remade_once_another_came_between()
    {
        var text = new NumberText(keptValues: 10);
        string kept = text.For(3);
        string big = text.For(500);

        // Takes the place of 500, so 500 must be built again afterwards, while 3 is untouched.
        text.For(501);

        Assert.Same(kept, text.For(3));
        Assert.NotSame(big, text.For(500));
        Assert.Equal("500", text.For(500));
    }
}
