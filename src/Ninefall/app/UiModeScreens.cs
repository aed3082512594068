using System;
using GameMode;
using GameMode.Daily;
using GameMode.LevelGame;
using Platform;
using UI.Popup;

namespace UI;

/// <summary>What the modes ask of the screens, answered by the real interface.</summary>
public sealed class UiModeScreens : IModeScreens
{
    public void ShowAddBlockTip(Color color) => UIManager.Instance.ShowAddBlockTip(color);

    /// <summary>The endless result, or the daily game's own card when the game was the day's.</summary>
    public void PushGameResult()
    {
        if (DailyGame.Current is { } daily)
        {
            UIManager.Instance.PushPop(new PopDailyResultData(daily.Finish(PuzzleGame.Cur?.Score ?? 0)));
            return;
        }
        UIManager.Instance.PushPop(new PopGameResultData());
    }

    public void ShowTip(string text, Action? onClosed) => UIManager.Instance.ShowTip(text, onClosed);

    public void BackToHome() => UIManager.Instance.BackToHome();

    public void PushNewBlockIntroduce(LevelNewBlockConfig entry) => UIManager.Instance.PushPop(new PopNewBlockIntroduceData(entry));

    public void PushGameToolNotEnough(string countKey, string toolName) => UIManager.Instance.PushPop(new PopGameToolNotEnoughData(countKey, toolName));
}
