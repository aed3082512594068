using Ninefall.Tools.Levels;
using Xunit;

namespace Ninefall.Tools.Tests;

public sealed class NearNameTests
{
    private static readonly string[] LevelKeys = ["goal", "blockCount", "roundCount", "blocks"];

    [Theory]
    // Another case is always near, whatever the length.
    [InlineData("ROUNDCOUNT", "roundCount")]
    [InlineData("Goal", "goal")]
    // Up to a third of the known name's length in edits (at least one), a swap of neighbours one edit.
    [InlineData("roundCont", "roundCount")]
    [InlineData("rndCont", "roundCount")]
    [InlineData("goals", "goal")]
    [InlineData("gaol", "goal")]
    [InlineData("blcoks", "blocks")]
    [InlineData("block", "blocks")]
    [InlineData("BlockCounts", "blockCount")]
    // Beyond that nothing is offered rather than a guess.
    [InlineData("rndCnt", null)]
    [InlineData("rounds", null)]
    [InlineData("gl", null)]
    [InlineData("extra", null)]
    [InlineData("", null)]
    public void A_known_name_is_offered_only_when_it_is_near(string name, string? near)
    {
        Assert.Equal(near, NearName.Of(name, LevelKeys));
    }

    [Fact]
    public void The_nearest_known_name_wins_and_a_tie_goes_to_the_first_listed()
    {
        Assert.Equal("roundCounts", NearName.Of("roundCountss", ["roundCount", "roundCounts"]));
        Assert.Equal("path", NearName.Of("pat", ["path", "part"]));
        Assert.Equal("part", NearName.Of("pat", ["part", "path"]));
    }
}
