/*
 * Holds the table that turns a scene name into the action that opens it. SceneBrowser.Start looks
 * the name up through Find before the game starts, and runs the entry's action only once the home
 * view and the level configuration are there. Actions that need a board go through the browser's
 * OpenGame, which calls them back after the fixture board is placed; others push a popup or change
 * the interface directly. The remaining helpers fill the preference store, time passing effects,
 * or search the loaded configuration for a level or introduction to show.
 */
using System;
using System.Collections.Generic;
using Ad;
using GameMode.LevelGame;
using UI;
using UI.Popup;

/// <summary>Every scene the browser can open: each view and popup by its name, and the top layer's moving parts.</summary>
public static class SceneCatalogue
{
    /// <summary>
    /// The list is built once, when the class is first used, but its lambdas run only when a scene
    /// opens. Texts such as GameManager.Language.LevelEndTipDes must therefore stay inside the
    /// lambdas, because Find is called before GameApp.Start. Names need to be unique: with two
    /// equal ones, the later entry could not be reached through Find.
    /// </summary>
    public static IReadOnlyList<SceneEntry> All { get; } = new SceneEntry[]
    {
        SceneEntry.Of<HomeView>("the home screen", _ => { }),
        SceneEntry.Of<EndlessGameView>("an endless game with the fixture board", b => b.OpenGame(endless: true)),
        SceneEntry.Of<LevelGameView>("a level game with the fixture board", b => b.OpenGame(endless: false)),
        SceneEntry.Of<PopGameResult>("the endless result over a game", b => b.OpenGame(true, () => UIManager.Instance.PushPop(new PopGameResultData()))),
        new("NewBest", "the endless result of a game that beat the best score", b => b.OpenGame(true, () =>
        {
            // Cur is set here because OpenGame waits for a running board before it calls back. By
            // then the fixture score is on the board too, so it cannot overwrite what this call
            // sets.
            SceneFixture.EndWithNewBest(PuzzleGame.Cur!);
            UIManager.Instance.PushPop(new PopGameResultData());
        })),
        SceneEntry.Of<PopPassLevel>("a passed level", b => b.OpenGame(false, () => UIManager.Instance.PushPop(new PopPassLevelData(SceneFixture.Score)))),
        SceneEntry.Of<PopLevelGameOver>("a lost level", b => b.OpenGame(false, () => UIManager.Instance.PushPop(new PopLevelGameOverData()))),
        new("LevelLostNear", "a level lost a little short of its goals", b => b.OpenGame(false, () =>
        {
            // The cast needs a level board, so this scene has to open its game with endless false.
            SceneFixture.NearlyMeetGoals((LevelGameMode)PuzzleGame.Cur!);
            UIManager.Instance.PushPop(new PopLevelGameOverData());
        })),
        SceneEntry.Of<PopPowerNotEnough>("too little energy", _ => UIManager.Instance.PushPop(new PopPowerNotEnoughData())),
        SceneEntry.Of<PopGameToolNotEnough>("a level tool out of stock", b => b.OpenGame(false, () => UIManager.Instance.PushPop(new PopGameToolNotEnoughData(User.ClearSlotsCountKey, GameManager.Language.ToolClearSlotsName)))),
        SceneEntry.Of<PopSetting>("the settings", _ => UIManager.Instance.PushPop(new PopSettingData())),
        SceneEntry.Of<PopLanguage>("the languages", _ => UIManager.Instance.PushPop(new PopLanguageData())),
        SceneEntry.Of<PopCheckBox>("the home question", _ => UIManager.Instance.ShowCheckBox(GameManager.Language.BackToHomeCheckDes, null, null)),
        SceneEntry.Of<PopTip>("the last-level notice", _ => UIManager.Instance.ShowTip(GameManager.Language.LevelEndTipDes, null)),
        SceneEntry.Of<PopNewPlayerGuide>("the instructions", _ => UIManager.Instance.PushPop(new PopNewPlayerGuideData())),
        SceneEntry.Of<PopNewBlockIntroduce>("a new block's introduction", b => b.OpenIntroduction()),
        SceneEntry.Of<PopGM>("the debug panel", _ => UIManager.Instance.PushPop(new PopGMData())),
        SceneEntry.Of<PopPrivacyPolicy>("the privacy notice", _ => UIManager.Instance.PushPop(new PopPrivacyPolicyData())),
        SceneEntry.Of<UI.View.SplashView>("the launch cover", b => b.ShowSplash()),
        new("Toast", "a toast, arrived", b => Passing(b, () => UIManager.Instance.ShowToast(ToastType.Info, GameManager.Language.GetPowerTip), 0.8f)),
        new("AddBlockTip", "the new-block tip, slid in", b => Passing(b, () => UIManager.Instance.ShowAddBlockTip(Platform.Color.FromHex("#5BAB3C")), 0.5f)),
        new("ToolNoneLeft", "an endless game's refresh tool pressed with none left", b => b.OpenToolNoneLeft()),
        new("ChallengeResult", "a challenge's reward card", b => b.OpenChallengeResult()),
        new("ChallengeIntro", "a challenge's goals zoomed in at the centre", b => b.OpenChallenge(intro: true)),
        new("EndlessChallenge", "an endless game with a challenge running", b => b.OpenChallenge(intro: false)),
        new("Removal", "an endless game just after a drop completed three runs: bursts and points", b => b.OpenRemoval()),
        new("ColorBlind", "a level game with the colour-blind symbols on its tiles and goals", b => b.OpenColorBlind(endless: false)),
        new("ColorBlindTip", "an endless game with the colour-blind symbols and the new-colour tip", b => b.OpenColorBlind(endless: true)),
        new("LoadingMask", "the loading blocker", _ => UIManager.Instance.SetLoadingMask(true)),
        new("RewardedAd", "a simulated rewarded advertisement", _ => ShowRewardedAd()),
        new("DataRecovered", "the damaged-data notice", b => b.OpenDataRecovered()),
        SceneEntry.Of<PopStats>("the statistics of a player some way into the game", _ => OpenStats(StatsFixture.Write)),
        new("StatsFresh", "the statistics of a player who has played nothing yet", _ => OpenStats(StatsFixture.WriteFresh)),
        new("DailyPractice", "today's daily game after its scored attempt: practice", b => DailyScenes.OpenPractice(b)),
        SceneEntry.Of<PopDailyResult>("the daily game's result card of the scored attempt", b => DailyScenes.OpenResult(b, practice: false)),
        new("DailyPracticeResult", "the daily game's result card of a practice attempt", b => DailyScenes.OpenResult(b, practice: true)),
        SceneEntry.Of<PopDailyCalendar>("the daily calendar with days played", _ => DailyScenes.OpenCalendar()),
        SceneEntry.Of<PopReplayList>("the replay list: both modes, an unfinished game, a damaged file, another version's", _ => UIManager.Instance.PushPop(new PopReplayListData(0, SceneReplays.List))),
        new("ReplayPlayback", "a recorded endless game played again at 4×, from round 30", b => b.OpenReplay()),
        new("ReplayDamaged", "the notice a damaged replay gets, pressed in the list", _ => ReplayScreens.Tell(ReplayScreens.ProblemText(ReplayProblem.Damaged), null)),
        SceneEntry.Of<EditorView>("the level editor on the shipped levels, a level with blocks chosen", _ => EditorScenes.Open(problem: false)),
        new("EditorProblem", "the level editor showing a checked problem at its level and field", _ => EditorScenes.Open(problem: true)),
    };

    /// <summary>
    /// The writer goes first so that the popup is created over statistics already in the store.
    /// Services.Preferences is the in-memory store that SceneBrowser.Start installs; called before
    /// that, this would write into whatever store was current.
    /// </summary>
    private static void OpenStats(Action<Platform.IPreferenceStore> write)
    {
        write(Platform.Services.Preferences);
        UIManager.Instance.PushPop(new PopStatsData());
    }

    /// <summary>
    /// Returns null for an unknown name, which SceneBrowser.Start turns into an ArgumentException.
    /// </summary>
    public static SceneEntry? Find(string name)
    {
        foreach (SceneEntry entry in All)
        {
            // The comparison is ordinal and case-sensitive: "Toast" is found, "toast" is not.
            if (string.Equals(entry.Name, name, StringComparison.Ordinal))
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>The first level of the shipped file with this many goals.</summary>
    internal static LevelConfig? LevelWithGoals(int count)
    {
        // Without a loaded configuration the loop runs over an empty list and the result is null.
        foreach (LevelConfig level in PuzzleGame.Config?.Levels ?? new List<LevelConfig>())
        {
            // A null level or a null goal list gives a null count, which equals no number, so such
            // a level is passed over even when count is 0. With goal counts 1, 2, 2 and a count of
            // 2, the second level is returned.
            if (level?.Goal?.Count == count)
            {
                return level;
            }
        }
        return null;
    }

    // A development build answers rewarded requests at once; the scene is there to show the overlay.
    private static void ShowRewardedAd()
    {
        // Set before the request so that it already applies to it; nothing here switches it off
        // again afterwards.
        AdManager.Instance.UseServiceInDevelopmentBuilds = true;
        AdManager.Instance.RewardAd.ShowAd(null);
    }

    /// <summary>
    /// For effects that end by themselves. SettleAfter makes IsSettled follow a timer instead of
    /// waiting for animations to finish, by which time the effect could be gone. The seconds count
    /// from just after show returns: 0.8 for the toast, 0.5 for the tip.
    /// </summary>
    private static void Passing(SceneBrowser browser, Action show, float seconds)
    {
        show();
        browser.SettleAfter(seconds);
    }

    /// <summary>The introduction of the first level that has one in the shipped file.</summary>
    internal static LevelNewBlockConfig? FirstIntroduction()
    {
        // A null result makes OpenIntroduction push no popup, leaving the home screen as the
        // scene.
        if (PuzzleGame.Config?.LevelNewBlock is not { } entries)
        {
            return null;
        }
        // Takes the first value in enumeration order, without comparing level numbers; the body
        // runs at most once, and an empty collection falls through to null.
        foreach (LevelNewBlockConfig entry in entries.Values)
        {
            return entry;
        }
        return null;
    }
}
