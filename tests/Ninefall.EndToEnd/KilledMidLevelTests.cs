using System;
using System.Collections.Generic;
using System.Linq;
using GameMode.LevelGame;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// The program killed with SIGKILL in the middle of a level, a round after the level began, and
/// started again: the energy, the level reached and the board saved at the level's start are stored
/// as they were, and the level is played again from that board.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class KilledMidLevelTests
{
    /// <summary>The third level of the shipped file: two column runs in nineteen rounds.</summary>
    private const int Level = 2;

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public KilledMidLevelTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void Energy_level_and_saved_board_survive_a_kill_and_the_level_restarts_from_that_board() =>
        PlayerSession.Play(_x, _output, "killed-mid-level", session =>
        {
            // A low wall of blocks, no three of a colour together: a drop leaves the board changed, not cleared.
            LevelRecord.Prepare(session, Level, (x, y) => y >= PuzzleGame.BoardLength - 2 && x % 4 != 3 ? (x + y) % 3 : null);
            session.Launch(GameBuild.ProgramPath, "--seed", "7");
            Screenshot levelStart = LevelRecord.StartLevelMode(session);
            session.Key("space");
            session.WaitFor("mid-level", "the dropped row on the board",
                shot => BoardShot.BlockCount(shot) != BoardShot.BlockCount(levelStart) && PlayerSession.Map.GameHomeButton.IsShownIn(shot));

            string[] kept = [User.PowerKey, User.GameLevelKey, SavedBoard.Key];
            Dictionary<string, string?> before = Stored(session, kept);
            Assert.True(session.StoredInt(User.PowerKey) == LevelRecord.Energy - 1, "entering the level spends 1 energy:\n" + session.Preferences);
            session.Game.Kill();
            Assert.Equal(before, Stored(session, kept));

            session.Launch(GameBuild.ProgramPath, "--seed", "7");
            Screenshot again = LevelRecord.StartLevelMode(session);
            session.KeepPathShot(again);
            // The colours in play are drawn afresh for each start; the blocks and which of them match stay.
            Assert.Equal(BoardShot.Pattern(levelStart), BoardShot.Pattern(again));
            Assert.Equal(before[SavedBoard.Key], PreferencesFile.ReadString(session.DataFolder, SavedBoard.Key));
            Assert.Equal([Level, Level], LevelRecord.LevelsSetUp(session));
            Assert.True(session.StoredInt(User.PowerKey) == LevelRecord.Energy - 2, "the second start spends 1 more:\n" + session.Preferences);
            session.CloseWindow();
        });

    private static Dictionary<string, string?> Stored(PlayerSession session, IEnumerable<string> keys) =>
        keys.ToDictionary(k => k, k => session.StoredInt(k)?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? PreferencesFile.ReadString(session.DataFolder, k));
}
