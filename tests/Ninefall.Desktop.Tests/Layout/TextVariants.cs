/*
 * Drives an opened scene through texts it doesn't show by itself, pausing at each state so the
 * caller can inspect the canvas. Each entry pairs the scene to open with a lazy iterator. Its body
 * runs up to a yield return, the caller measures what is on screen, and the next pull resumes it,
 * so clean-up after a yield must not move before it. Collecting the names into a list first would
 * leave only the last state to look at. The steps work through shared statics such as
 * UIManager.Instance, GameManager.User and Platform.Services, so they rely on the scene already
 * being open.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using GameMode.EndlessGame;
using UI;
using UI.Popup;

namespace Ninefall.Desktop.Tests.Layout;

/// <summary>
/// Texts the scenes alone do not show: every level's caption and goals, every challenge result,
/// every toast, both questions, both missing tools, a full energy count, long scores. Each case
/// opens a scene and then changes it step by step, naming each state it leaves to be checked.
/// </summary>
internal static class TextVariants
{
    /// <summary>
    /// The keys become the theory's case names, and the values are method groups, so building the
    /// table runs no step. The scene name must suit its steps: EveryLevel casts the current game to
    /// LevelGameMode, and LargestStatistics looks up a PopStats already on the popup stack.
    /// </summary>
    public static IReadOnlyDictionary<string, (string Scene, Func<SceneRun, IEnumerable<string>> Steps)> All { get; } =
        new Dictionary<string, (string, Func<SceneRun, IEnumerable<string>>)>
        {
            ["every level"] = ("LevelGameView", EveryLevel),
            ["every challenge result"] = ("UnlimitedGameView", EveryChallengeResult),
            ["every toast"] = ("HomeView", EveryToast),
            ["every question"] = ("HomeView", EveryQuestion),
            ["every missing tool"] = ("LevelGameView", EveryMissingTool),
            ["full energy and long scores"] = ("UnlimitedGameView", FullEnergyAndLongScores),
            ["the largest statistics"] = ("PopStats", LargestStatistics),
            ["every daily card"] = ("PopDailyResult", EveryDailyCard),
            ["every calendar month"] = ("PopDailyCalendar", EveryCalendarMonth),
            ["every replay notice and an empty list"] = ("HomeView", EveryReplayNotice),
        };

    // The scored and the practice card with the longest figures, the copy that failed, and the home button once today's attempt is used.
    private static IEnumerable<string> EveryDailyCard(SceneRun run)
    {
        // The practice card comes last and is still open after the loop, so it is the one
        // CopyResult is called on below.
        foreach (bool practice in new[] { false, true })
        {
            UIManager.Instance.PopStack.Clear();
            var result = new GameMode.Daily.DailyResult(9999, 9_999_999, 99_999, 999, 9999, practice, Enumerable.Repeat(4, 20).ToArray());
            UIManager.Instance.PushPop(new PopDailyResultData(result));
            run.Settle();
            yield return practice ? "practice card" : "scored card";
        }
        // The unavailable clipboard has to be in place before CopyResult runs, because the failed
        // copy is what brings up the toast and the text to be measured.
        Platform.Services.Clipboard = new Platform.MemoryClipboard(available: false);
        ((PopDailyResult)UIManager.Instance.PopStack.Views[^1].SubView!).CopyResult();
        // A fixed short run leaves the toast on screen for the check.
        run.RunSeconds(0.6f);
        yield return "copy failed: toast and the text shown";
        UIManager.Instance.BackToHome();
        run.Settle();
        yield return "home with today's attempt used";
    }

    private static IEnumerable<string> EveryCalendarMonth(SceneRun run)
    {
        // The clock is set before the popup is pushed, since the labels below count down from 12
        // and so need the calendar to open in December.
        Platform.Services.Clock = new Platform.ManualClock(new System.DateTimeOffset(2027, 12, 31, 12, 0, 0, System.TimeSpan.Zero));
        UIManager.Instance.PopStack.Clear();
        UIManager.Instance.PushPop(new PopDailyCalendarData());
        run.Settle();
        var calendar = (PopDailyCalendar)UIManager.Instance.PopStack.Views[^1].SubView!;
        for (int month = 12; month >= 1; month--)
        {
            // The state is yielded before the click, so December is checked as opened. After month
            // 1 the button is clicked once more, but the month that brings up is not checked.
            yield return $"month {month}";
            calendar.previousBtn.Click();
            run.Settle();
        }
    }

    private static IEnumerable<string> EveryLevel(SceneRun run)
    {
        // The cast holds only while a level game is running, which the LevelGameView entry
        // provides.
        var board = (LevelGameMode)PuzzleGame.Cur!;
        int count = PuzzleGame.Config!.LevelCount;
        for (int level = 0; level < count; level++)
        {
            UIManager.Instance.PopStack.Clear();
            // InitLevel takes no argument, so the level is stored on the user first. GameLevel
            // counts from zero and the label from one: index 0 is reported as "level 1".
            GameManager.User.GameLevel = level;
            board.InitLevel();
            run.Settle();
            yield return $"level {level + 1}";
        }
    }

    private static IEnumerable<string> EveryChallengeResult(SceneRun run)
    {
        EndlessGameView view = UIManager.Instance.MainStack.GetView<EndlessGameView>()!;
        // The cast brings the reward keys to the loop's type, so the punishment keys can follow
        // them in one sequence. A result added to either collection in the factory is covered
        // without a change here.
        IEnumerable<ChallengeResult> results = ChallengeFactory.Instance.Rewards.Select(r => (ChallengeResult)r.Key)
            .Concat(ChallengeFactory.Instance.Punishments.Select(p => p.Key));
        foreach (ChallengeResult result in results)
        {
            view.ShowChallengeResult(result);
            // After 0.6 seconds the result is checked while still on show; the Settle after the
            // yield lets it finish before the next one starts.
            run.RunSeconds(0.6f);
            yield return result.GetType().Name;
            run.Settle();
        }
    }

    private static IEnumerable<string> EveryToast(SceneRun run)
    {
        // Read when enumeration starts, after the scene was opened in the language under test, so
        // the toasts carry that language's words.
        LanguageBase texts = GameManager.Language;
        (ToastType Type, string Text)[] toasts =
        [
            (ToastType.Info, texts.GetPowerTip),
            (ToastType.Info, texts.GetRewardTip),
            (ToastType.Error, texts.AdLoadFail),
            (ToastType.Error, texts.GetPermissionFail),
            (ToastType.Warning, string.Format(System.Globalization.CultureInfo.InvariantCulture, texts.ToolNoneLeftTip, texts.ToolClearControlName)),
            (ToastType.Warning, texts.LevelFileReloadFailedTip),
        ];
        foreach ((ToastType type, string text) in toasts)
        {
            UIManager.Instance.ShowToast(type, text);
            // The toast is measured 0.6 seconds in. Settling comes only after the check, so one
            // toast is done with before the next is shown.
            run.RunSeconds(0.6f);
            yield return $"{type} toast \"{text}\"";
            run.Settle();
        }
    }

    private static IEnumerable<string> EveryReplayNotice(SceneRun run)
    {
        // Enumerating ReplayProblem means a value added to it is laid out too. The departed notice
        // is a format string, so it is filled with a long number to measure it as a player would
        // read it.
        var notices = Enum.GetValues<ReplayProblem>().Select(ReplayScreens.ProblemText)
            .Append(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameManager.Language.ReplayDepartedTip, 100_000));
        foreach (string notice in notices)
        {
            ReplayScreens.Tell(notice, null);
            run.Settle();
            yield return $"notice \"{notice}\"";
            // Cleared only after the caller has looked, so each notice, and then the empty list,
            // stands alone on the stack.
            UIManager.Instance.PopStack.Clear();
        }
        UIManager.Instance.PushPop(new PopReplayListData(0, []));
        run.Settle();
        yield return "the empty replay list";
    }

    /// <summary>
    /// Both questions are laid out in turn, each cleared after its check so that the next one is
    /// not stacked on it.
    /// </summary>
    private static IEnumerable<string> EveryQuestion(SceneRun run)
    {
        foreach (string question in new[] { GameManager.Language.BackToHomeCheckDes, GameManager.Language.ClosePopupAdCheckDes })
        {
            UIManager.Instance.ShowCheckBox(question, null, null);
            run.Settle();
            yield return $"question \"{question}\"";
            UIManager.Instance.PopStack.Clear();
        }
    }

    private static IEnumerable<string> EveryMissingTool(SceneRun run)
    {
        // The popup takes the count's key and the caption separately, so each key must stay paired
        // with its own tool's name.
        foreach ((string key, string caption) in new[] { (User.ClearSlotsCountKey, GameManager.Language.ToolClearSlotsName), (User.ClearControlCountKey, GameManager.Language.ToolClearControlName) })
        {
            UIManager.Instance.PushPop(new PopGameToolNotEnoughData(key, caption));
            run.Settle();
            yield return $"missing {caption}";
            UIManager.Instance.PopStack.Clear();
        }
    }

    private static IEnumerable<string> FullEnergyAndLongScores(SceneRun run)
    {
        GameManager.User.Power = User.MaxPower;
        GameManager.User.MaxScore = 9_999_999;
        PuzzleGame.Cur!.Score = 9_999_999;
        // The new values are assigned before the event is raised, so whatever refreshes on it
        // reads the full energy and the long score.
        Common.EventCenter.Invoke(GameView.EventKeys.RefreshView);
        run.RunSeconds(0.1f);
        yield return "full energy, score 9999999";
        // The second state shows MaxScore, set above, as the best score on the home screen.
        UIManager.Instance.BackToHome();
        run.Settle();
        yield return "home with best score 9999999";
    }

    // Every figure and bar at the most its entry can hold, and figures just under the point where
    // they turn compact; the level chart at its most levels, each with the most attempts.
    private static IEnumerable<string> LargestStatistics(SceneRun run)
    {
        // Unlike the steps that push a popup of their own, this refills the page the scene opened,
        // so PopStats must be on the stack.
        PopStats page = UIManager.Instance.PopStack.GetView<PopStats>()!;
        foreach (int figure in new[] { int.MaxValue, 9_999_999 })
        {
            // Level numbers start at 50 so that the chart's labels have at least two digits, and
            // the flag alternates, true for even levels, so both kinds of entry appear.
            var levels = Enumerable.Range(50, PopStats.ChartLevels).Select(l => new LevelAttempts(l, int.MaxValue, l % 2 == 0)).ToList();
            // Adding 0.5d makes the sum a double, so int.MaxValue becomes 2147483647.5 instead of
            // overflowing. The histogram holds int.MaxValue in both passes, whatever the figure.
            page.Show(new StatsSnapshot(
                figure, figure, figure, figure, figure + 0.5d, figure - 0.5d, Enumerable.Repeat(int.MaxValue, ScoreHistogram.Count).ToList(),
                levels, figure, figure, figure, figure, figure));
            run.Settle();
            yield return $"every figure {figure}";
        }
    }
}
