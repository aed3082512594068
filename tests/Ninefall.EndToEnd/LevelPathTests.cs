using System;
using System.Linq;
using System.Numerics;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// Level mode from a prepared player record (the level reached, the saved board, the energy), so a
/// level is decided in a few moves: one passed by dragging blocks into the gaps of waiting pairs and
/// the next level entered, and one lost on a board filled to the row under the top and restarted
/// from the very board it was saved with.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class LevelPathTests
{
    /// <summary>The second level of the shipped file: two row runs in eight rounds, three colours.</summary>
    private const int RowRunsLevel = 1;

    /// <summary>The first level: six of one colour in seventeen rounds, three colours.</summary>
    private const int FirstLevel = 0;

    private const int Colours = 3;
    private const int MaxDrops = 8;

    /// <summary>Where the pairs' gaps are, each after two blocks of one colour: columns 0 1 _ 3 4 _ 6 7 _.</summary>
    private static readonly int[] GapColumns = [2, 5, 8];

    private static readonly TimeSpan RoundTimeout = TimeSpan.FromSeconds(8);

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public LevelPathTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void Blocks_dragged_into_the_gaps_of_pairs_pass_the_level_and_the_next_level_is_entered_for_1_energy() =>
        PlayerSession.Play(_x, _output, "level-passed-next", session =>
        {
            LevelRecord.AssertShippedGoal(RowRunsLevel, "Horizontal");
            // Two rows of pairs, each pair waiting for a third block of its colour in the gap after it.
            LevelRecord.Prepare(session, RowRunsLevel, (x, y) => y >= PuzzleGame.BoardLength - 2 && !GapColumns.Contains(x) ? x / 3 : null);
            session.Launch(GameBuild.ProgramPath, "--seed", "5");
            LevelRecord.StartLevelMode(session);
            CanvasMap map = PlayerSession.Map;
            FillGapsUntil(session, shot => PlayerSession.ShowsPopup(shot, map.PassNextLevel));
            session.WaitForPopup("passed", map.PassNextLevel, map.PassHome);
            Assert.True(session.StoredInt(User.GameLevelKey) == RowRunsLevel + 1, "passing stores the next level:\n" + session.Preferences);

            session.Tap(map.PassNextLevel);
            Screenshot next = session.WaitForGame("next-level");
            session.KeepPathShot(next);
            Assert.True(
                Poll.Until(() => LevelRecord.LevelsSetUp(session).SequenceEqual([RowRunsLevel, RowRunsLevel + 1]), PlayerSession.ScreenTimeout),
                "the levels set up, as #cur_level tells: " + string.Join(", ", LevelRecord.LevelsSetUp(session)));
            Assert.True(session.StoredInt(User.PowerKey) == LevelRecord.Energy - 2, "the level and the next one cost 1 energy each:\n" + session.Preferences);
            session.CloseWindow();
        });

    [Fact]
    public void A_level_lost_on_an_overflowing_board_restarts_for_1_energy_from_the_board_it_was_saved_with() =>
        PlayerSession.Play(_x, _output, "level-lost-restart", session =>
        {
            LevelRecord.AssertShippedGoal(FirstLevel, "SingleColor");
            // Every row but the top one full, with no run of three in a row or a column (rows wrap round).
            LevelRecord.Prepare(session, FirstLevel, (x, y) => y > 0 ? (x + y) % Colours : null);
            session.Launch(GameBuild.ProgramPath, "--seed", "3");
            Screenshot before = LevelRecord.StartLevelMode(session);
            string saved = LevelRecord.SavedBoardText(session);
            CanvasMap map = PlayerSession.Map;

            session.Tap(map.DropButton);
            session.WaitForPopup("lost", map.LostRestart, map.LostHome);
            session.Tap(map.LostRestart);
            Screenshot restarted = session.WaitForGame("restarted");
            session.KeepPathShot(restarted);
            // The colours in play are drawn afresh for each start; the blocks and which of them match stay.
            Assert.Equal(BoardShot.Pattern(before), BoardShot.Pattern(restarted));
            Assert.Equal(saved, LevelRecord.SavedBoardText(session));
            Assert.True(session.StoredInt(User.PowerKey) == LevelRecord.Energy - 2, "the level and its restart cost 1 energy each:\n" + session.Preferences);
            Assert.Equal([FirstLevel, FirstLevel], LevelRecord.LevelsSetUp(session));
            session.CloseWindow();
        });

    /// <summary>
    /// Each round: finds a gap whose pair a next-row block matches, drags that block over it and drops
    /// the row, until a screenshot passes the check.
    /// </summary>
    private static Screenshot FillGapsUntil(PlayerSession session, Func<Screenshot, bool> done)
    {
        for (int drop = 0; drop < MaxDrops; drop++)
        {
            Screenshot board = LevelRecord.WaitForSettled(session, "round");
            if (done(board))
            {
                return board;
            }

            (int from, int to) = MatchingMove(board);
            Assert.True(from >= 0, "no next-row block matches a waiting pair:\n  next " + BoardShot.Describe(BoardShot.NextRow(board)));
            if (from != to)
            {
                Vector2 start = PlayerSession.Map.NextCells[from].Centre;
                float cells = to - from + MathF.Sign(to - from) * 0.35f;
                session.Drag(start, start + new Vector2(cells * BoardLayout.CellPitch, 0f), 8 * Math.Abs(to - from));
            }

            session.WaitFor("arranged", $"the block of column {from} over the gap of column {to}",
                shot => BoardShot.Same(BoardShot.NextRow(shot)[to], BoardShot.NextRow(board)[from]));
            session.Key("space");
            Screenshot? after = null;
            Poll.Until(() => done(after = session.Capture("after-drop")), TimeSpan.FromSeconds(2));
            if (done(after!))
            {
                return after!;
            }
        }

        return session.WaitFor("decided", "the level's outcome", done, timeout: RoundTimeout);
    }

    /// <summary>A next-row block and the gap column whose landing cell completes a pair of its colour.</summary>
    private static (int From, int To) MatchingMove(Screenshot board)
    {
        Rgb?[] next = BoardShot.NextRow(board);
        foreach (int gap in GapColumns)
        {
            int landing = Enumerable.Range(0, PuzzleGame.BoardLength).LastOrDefault(y => BoardShot.BoardRow(board, y)[gap] is null, -1);
            if (landing < 0)
            {
                continue;
            }

            Rgb?[] row = BoardShot.BoardRow(board, landing);
            if (row[gap - 1] is not { } pair || !BoardShot.Same(row[gap - 2], pair))
            {
                continue;
            }

            int block = Array.FindIndex(next, c => BoardShot.Same(c, pair));
            if (block >= 0)
            {
                return (block, gap);
            }
        }

        return (-1, -1);
    }
}
