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
    public static IReadOnlyDictionary<string, (string Scene, Func<SceneRun, IEnumerable<string>> Steps)> All { get; } =
        new Dictionary<string, (string, Func<SceneRun, IEnumerable<string>>)>
        {
            ["every level"] = ("LevelGameView", EveryLevel),
            ["every challenge result"] = ("UnlimitedGameView", EveryChallengeResult),
            ["every toast"] = ("HomeView", EveryToast),
            ["every question"] = ("HomeView", EveryQuestion),
            ["every missing tool"] = ("LevelGameView", EveryMissingTool),
            ["full energy and long scores"] = ("UnlimitedGameView", FullEnergyAndLongScores),
            ["every replay notice and an empty list"] = ("HomeView", EveryReplayNotice),
        };

    private static IEnumerable<string> EveryLevel(SceneRun run)
    {
        var board = (LevelGameMode)PuzzleGame.Cur!;
        int count = PuzzleGame.Config!.LevelCount;
        for (int level = 0; level < count; level++)
        {
            UIManager.Instance.PopStack.Clear();
            GameManager.User.GameLevel = level;
            board.InitLevel();
            run.Settle();
            yield return $"level {level + 1}";
        }
    }

    private static IEnumerable<string> EveryChallengeResult(SceneRun run)
    {
        EndlessGameView view = UIManager.Instance.MainStack.GetView<EndlessGameView>()!;
        IEnumerable<ChallengeResult> results = ChallengeFactory.Instance.Rewards.Select(r => (ChallengeResult)r.Key)
            .Concat(ChallengeFactory.Instance.Punishments.Select(p => p.Key));
        foreach (ChallengeResult result in results)
        {
            view.ShowChallengeResult(result);
            run.RunSeconds(0.6f);
            yield return result.GetType().Name;
            run.Settle();
        }
    }

    private static IEnumerable<string> EveryToast(SceneRun run)
    {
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
            run.RunSeconds(0.6f);
            yield return $"{type} toast \"{text}\"";
            run.Settle();
        }
    }

    private static IEnumerable<string> EveryReplayNotice(SceneRun run)
    {
        var notices = Enum.GetValues<ReplayProblem>().Select(ReplayScreens.ProblemText)
            .Append(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameManager.Language.ReplayDepartedTip, 100_000));
        foreach (string notice in notices)
        {
            ReplayScreens.Tell(notice, null);
            run.Settle();
            yield return $"notice \"{notice}\"";
            UIManager.Instance.PopStack.Clear();
        }
        UIManager.Instance.PushPop(new PopReplayListData(0, []));
        run.Settle();
        yield return "the empty replay list";
    }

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
        Common.EventCenter.Invoke(GameView.EventKeys.RefreshView);
        run.RunSeconds(0.1f);
        yield return "full energy, score 9999999";
        UIManager.Instance.BackToHome();
        run.Settle();
        yield return "home with best score 9999999";
    }
}
