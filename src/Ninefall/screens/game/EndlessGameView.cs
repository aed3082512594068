using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using GameMode.EndlessGame;
using GameMode.LevelGame;
using Platform;
using Platform.Display;
using Platform.Tweens;
using UI;

/// <summary>
/// The endless game screen: the next-new-block hint, and the presentation of challenges (their goals
/// zoom in at the centre and settle where the hint was) and of their results.
/// </summary>
// The endless screen's asset keeps the name the mode had before it was called endless.
[ViewName("UnlimitedGameView")]
public sealed partial class EndlessGameView : GameView
{
    public const float RoundCountDrop = 128f;

    internal TextNode nextBlockScore = null!;
    internal Node roundCountTrans = null!;
    internal TextNode roundCountTitle = null!;
    internal OpacityGroup challengeEffect = null!;
    internal ChallengeResultElement challengeResult = null!;
    internal TextNode nextBlockTipUpper = null!;

    /// <summary>Ours: the card under the goals while they are introduced, and the refresh tool's caption.</summary>
    internal Node introBackdrop = null!;
    internal TextNode refreshToolTxt = null!;

    public override void Localization()
    {
        base.Localization();
        roundCountTitle.Text = GameManager.Language.RoundCountLabel;
        nextBlockTipUpper.Text = GameManager.Language.NextNewBlockTipUpper;
        refreshToolTxt.Text = GameManager.Language.ToolClearControlName;
    }

    public override void OnCreate(ViewData viewData)
    {
        base.OnCreate(viewData);
        AddEvent<EndlessEventKeys, List<LevelGoal>>(EndlessEventKeys.SetChallenge, SetChallenge);
        AddEvent(EndlessEventKeys.EndChallenge, EndChallenge);
        AddEvent<EndlessEventKeys, ChallengeResult>(EndlessEventKeys.ShowChallengeResult, ShowChallengeResult);
    }

    public override void Refresh()
    {
        base.Refresh();
        float left = PuzzleGame.NextBlockScore - puzzleGame.Score;
        nextBlockScore.Text = string.Format(CultureInfo.InvariantCulture, GameManager.Language.NextNewBlockTipBottom, left.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The challenge's introduction, under the top mask for its whole 2.7 s.</summary>
    public void SetChallenge(List<LevelGoal> goals)
    {
        UIManager.Instance.SetTopMask(true);
        goalElement.GenerateItem(goals);
        Node list = goalElement.Node;
        list.Active = true;
        list.WorldPosition = new Vector2(BuildInfo.CanvasWidth / 2f, BuildInfo.CanvasHeight / 2f);
        list.Scale = Vector2.Zero;
        introBackdrop.Active = true;
        TweenScheduler tweens = Services.Tweens;
        tweens.Sequence()
            .Append(tweens.Scale(list, 1f, 0.4f))
            .AppendInterval(1f)
            .Append(tweens.Fade(challengeEffect, 0f, 0.4f))
            .AppendCallback(() => introBackdrop.Active = false)
            .Append(tweens.Move(list, Vector2.Zero, 0.5f))
            .AppendCallback(() => roundCountTrans.Active = true)
            .Append(tweens.Move(roundCountTrans, new Vector2(0f, RoundCountDrop), 0.4f))
            .AppendCallback(() => UIManager.Instance.SetTopMask(false))
            .SetTarget(Node);
    }

    public void EndChallenge()
    {
        challengeEffect.Alpha = 1f;
        goalElement.Node.Active = false;
        introBackdrop.Active = false;
        roundCountTrans.Active = false;
        roundCountTrans.Position = Vector2.Zero;
    }

    public void ShowChallengeResult(ChallengeResult result) => challengeResult.SetData(result);
}
