using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using GameMode.LevelGame;
using Xunit;

namespace Ninefall.EndToEnd;

/// <summary>
/// A player record made for a level path: the level reached, the saved board in the game's stored
/// form, energy; and the steps every level path shares, into the level game and out of its events.
/// </summary>
internal static class LevelRecord
{
    /// <summary>The energy a prepared record holds.</summary>
    public const int Energy = 5;

    private static readonly TimeSpan SettleGap = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan SettleTimeout = TimeSpan.FromSeconds(8);

    /// <summary>The level the player record is at, the saved board, and energy; no instructions before the first game.</summary>
    public static void Prepare(PlayerSession session, int level, Func<int, int, int?> colourAt)
    {
        PreferencesFile.Write(session.DataFolder, new Dictionary<string, object>
        {
            [User.NewPlayerGuideKey] = 0,
            [User.GameLevelKey] = level,
            [User.PowerKey] = Energy,
            [SavedBoard.Key] = BoardText(colourAt),
        });
    }

    /// <summary>From the home screen into the level game; returns the board as it first shows, settled.</summary>
    public static Screenshot StartLevelMode(PlayerSession session)
    {
        session.WaitForHome();
        session.Tap(PlayerSession.Map.LevelButton);
        session.WaitForGame("level");
        return WaitForSettled(session, "level-settled");
    }

    public static IReadOnlyList<int> LevelsSetUp(PlayerSession session) =>
        AnalyticsFile.Read(session.DataFolder).Where(e => e.Name == "#cur_level").Select(e => e.Properties.GetProperty("#level").GetInt32()).ToArray();

    /// <summary>The saved board in its stored form, "x,y:c" joined by "|", bottom row first.</summary>
    private static string BoardText(Func<int, int, int?> colourAt)
    {
        var text = new StringBuilder();
        for (int y = PuzzleGame.BoardLength - 1; y >= 0; y--)
        {
            for (int x = 0; x < PuzzleGame.BoardWidth; x++)
            {
                if (colourAt(x, y) is int c)
                {
                    text.Append(text.Length > 0 ? "|" : "").Append(System.Globalization.CultureInfo.InvariantCulture, $"{x},{y}:{c}");
                }
            }
        }

        return text.ToString();
    }

    public static string SavedBoardText(PlayerSession session) =>
        PreferencesFile.ReadString(session.DataFolder, SavedBoard.Key) ?? "(no saved board)";

    public static void AssertShippedGoal(int level, string goal)
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(GameBuild.RepositoryRoot, "assets", "Config", "level_config.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        string? type = file.RootElement.GetProperty("levels")[level].GetProperty("goal")[0].GetProperty("type").GetString();
        Assert.True(type == goal, $"the path expects level {level + 1} of the shipped file to ask for {goal}, not {type}");
    }

    /// <summary>Screenshots until two in a row, a moment apart, show the same board and next row.</summary>
    public static Screenshot WaitForSettled(PlayerSession session, string name)
    {
        string last = "";
        return session.WaitFor(name, "a settled board", shot =>
        {
            string now = string.Join('\n', Enumerable.Range(0, PuzzleGame.BoardLength).Select(y => BoardShot.Describe(BoardShot.BoardRow(shot, y))))
                + BoardShot.Describe(BoardShot.NextRow(shot));
            bool same = now == last && BoardShot.NextRow(shot).Any(c => c is not null);
            last = now;
            PlayerSession.Pause(same ? TimeSpan.Zero : SettleGap);
            return same;
        }, timeout: SettleTimeout);
    }
}
