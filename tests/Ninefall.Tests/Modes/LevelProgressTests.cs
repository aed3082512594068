using System.Linq;
using GameMode.LevelGame;
using Xunit;

namespace Ninefall.Tests.Modes;

/// <summary>How far a lost level's goals got: goals met, and the share of their counts, each held to its target.</summary>
public sealed class LevelProgressTests
{
    // Each goal as "reached/target", a trailing '!' when it was marked complete.
    [Theory]
    [InlineData(new[] { "0/10", "0/2" }, 0, 0, false)]
    [InlineData(new[] { "9/10", "2/2" }, 1, 91, true)]
    [InlineData(new[] { "15/10", "0/10" }, 1, 50, false)]
    [InlineData(new[] { "3/4!", "8/10" }, 1, 85, true)]
    [InlineData(new[] { "-2/4" }, 0, 0, false)]
    [InlineData(new string[0], 0, 0, false)]
    public void Counts_goals_met_and_the_share_reached(string[] goals, int met, int percent, bool near)
    {
        LevelProgress progress = LevelProgress.Of(goals.Select(Goal).ToList());

        Assert.Equal(new LevelProgress(met, goals.Length, percent), progress);
        Assert.Equal(near, progress.IsNear);
    }

    private static LevelGoal Goal(string text)
    {
        string[] parts = text.TrimEnd('!').Split('/');
        return new HorizontalRemoveGoal { CurCount = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), GoalCount = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), IsComplete = text.EndsWith('!') };
    }
}
