using Platform;
using Xunit;

namespace Ninefall.Platform.Tests;

public sealed class OneLineTextTests
{
    [Theory]
    // The edges of each escaped range, and the characters just outside them.
    [InlineData("\u0000\u001F", "\\u0000\\u001F")]
    [InlineData(" ~", " ~")]
    [InlineData("\u007F\u009F", "\\u007F\\u009F")]
    [InlineData("\u00A0é", "\u00A0é")]
    [InlineData("\u2027\u2028\u2029\u202A", "\u2027\\u2028\\u2029\u202A")]
    // Escapes come where the characters stood, between text of any script.
    [InlineData("辐射\r\n块", "辐射\\u000D\\u000A块")]
    [InlineData("😀\u001b[0m😀", "😀\\u001B[0m😀")]
    // A backslash, a quote and a text that looks escaped already are ordinary text.
    [InlineData("C:\\a \"b\" \\u000A", "C:\\a \"b\" \\u000A")]
    [InlineData("", "")]
    public void Only_line_breaking_and_terminal_characters_are_escaped(string text, string shown)
    {
        Assert.Equal(shown, OneLineText.Escape(text));
    }
}
