/*
 * Plays a set of levels through LevelPlayer in two ways and compares the outcomes. One player is
 * reused for all 24 plays, so leftovers of a play could reach the next; the other way builds a
 * fresh player for each play. Both get the same bot name and seed, so a difference in a result
 * points to state that was not reset between plays.
 */
using System.Collections.Generic;
using System.Linq;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class LevelPlayerTests
{
    /// <summary>Levels whose plays leave much behind: statics, shadows, radiation, goals that fail, passes and losses.</summary>
    private static readonly string Levels = TestLevels.Many(
        ("""[ { "type": "SingleColor", "count": 12 } ]""", 3, 14, """{ "0,8": "RemoveStatic", "4,8": "UnRemoveStatic", "2,8": "Shadow", "6,8": "Any", "5,8": "Gift" }"""),
        ("""[ { "type": "StopRadiationBlock" }, { "type": "ShadowBlock" } ]""", 4, 20, """{ "4,8": "Radiation", "1,8": "Radiation", "6,7": "Shadow", "3,8": "Shadow" }"""),
        ("""[ { "type": "CountRadiationBlock", "count": 6 }, { "type": "Horizontal", "count": 2 } ]""", 5, 16, """{ "4,8": "Radiation" }"""),
        ("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30, "{}"));

    [Theory]
    [InlineData("greedy")]
    [InlineData("random")]
    [InlineData("skill:typical")]
    [InlineData("skill:weak")]
    public void A_play_in_a_world_that_played_before_goes_as_in_a_world_of_its_own(string bot)
    {
        var configs = TestLevels.Parse(Levels);
        var reused = new LevelPlayer(configs, bot, seed: 11);
        // The run is the outer loop, so consecutive plays in the reused player are of different
        // levels: level 0, 1, 2, 3, then level 0 again.
        var plays = new List<(int Level, int Run)>();
        for (int run = 0; run < 6; run++)
        {
            for (int level = 0; level < configs.LevelCount; level++)
            {
                plays.Add((level, run));
            }
        }

        // ToList runs the lazy Select here, once and in list order, which is what puts each play
        // after the one before it.
        List<LevelRun> inOneWorld = plays.Select(p => reused.Play(p.Level, p.Run)).ToList();
        List<LevelRun> eachInItsOwn = plays.Select(p => new LevelPlayer(configs, bot, seed: 11).Play(p.Level, p.Run)).ToList();

        Assert.Equal(eachInItsOwn, inOneWorld);
        // Guards against an empty proof: if all plays passed or all were lost, equal lists would
        // say little about leftovers.
        Assert.Contains(inOneWorld, r => r.Passed);
        Assert.Contains(inOneWorld, r => !r.Passed);
    }
}
