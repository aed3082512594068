using System;
using System.Linq;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class SkillBotTests
{
    /// <summary>Tight levels, where a careless or short-sighted drop costs the pass.</summary>
    private static readonly string Levels = TestLevels.Many(
        ("""[ { "type": "SingleColor", "count": 9 } ]""", 3, 12, "{}"),
        ("""[ { "type": "Horizontal", "count": 3 } ]""", 4, 16, "{}"),
        ("""[ { "type": "Vertical", "count": 2 } ]""", 3, 18, """{ "2,8": "RemoveStatic", "6,8": "UnRemoveStatic" }"""));

    private const int Runs = 40;

    /// <summary>Passes of every level over a fixed set of seeds: the same plays each time the test runs.</summary>
    private static (int Passes, int Score) Play(string bot)
    {
        var configs = TestLevels.Parse(Levels);
        var player = new LevelPlayer(configs, bot, seed: 2027);
        var runs = Enumerable.Range(0, configs.LevelCount)
            .SelectMany(level => Enumerable.Range(0, Runs).Select(run => player.Play(level, run)))
            .ToList();
        return (runs.Count(r => r.Passed), runs.Sum(r => r.Score));
    }

    /// <summary>
    /// Each step up scores at least a twentieth more over the same 120 plays, and both upper skills
    /// pass well more often than the weak one; typical and strong pass about as often, so their
    /// passes are not ranked.
    /// </summary>
    [Fact]
    public void A_stronger_skill_scores_more_on_the_same_seeds()
    {
        (int weak, int weakScore) = Play("skill:weak");
        (int typical, int typicalScore) = Play("skill:typical");
        (int strong, int strongScore) = Play("skill:strong");

        Assert.True(typicalScore >= weakScore * 1.05, $"typical scored {typicalScore}, weak {weakScore}");
        Assert.True(strongScore >= typicalScore * 1.05, $"strong scored {strongScore}, typical {typicalScore}");
        Assert.True(Math.Min(typical, strong) >= weak + 15, $"passes: weak {weak}, typical {typical}, strong {strong}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_strong_skill_plays_as_the_greedy_bot(int level)
    {
        var configs = TestLevels.Parse(Levels);
        // One world at a time: the worlds share the game's services.
        var greedy = new LevelPlayer(configs, "greedy", seed: 9);
        var byGreedy = Enumerable.Range(0, 5).Select(run => greedy.Play(level, run)).ToList();
        var strong = new LevelPlayer(configs, "skill:strong", seed: 9);
        var byStrong = Enumerable.Range(0, 5).Select(run => strong.Play(level, run)).ToList();

        Assert.Equal(byGreedy, byStrong);
    }
}
