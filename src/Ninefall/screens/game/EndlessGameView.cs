using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Common;
using GameMode.Daily;
using GameMode.EndlessGame;
using GameMode.LevelGame;
using Platform;
using Platform.Display;
using Platform.Tweens;
using UI;

/// <summary>
/// The endless game screen: the next-new-block hint, and the presentation of challenges (their goals
/// zoom in at the centre and settle where the hint was, or under reduced motion fade there) and of their results.
/// </summary>
// The endless screen's asset keeps the name the mode had before it was called endless.
[ViewName("UnlimitedGameView")]
public sealed partial class EndlessGameView : GameView
{
    /// <summary>
    /// Shared with EndlessGameViewLayout, which places the counter's holder this far above its
    /// final row; both must use the same value for the counter to land there.
    /// </summary>
    public const float RoundCountDrop = 128f;

    public static readonly Vector2 HintSize = new(640f, 96f);

    /// <summary>The result card's resting place: it is seen 100 units lower, over the board's top rows.</summary>
    public const float ResultCardY = 470f;

    /// <summary>The hint's width beside the board: its column, less a margin, at full size so its text stays readable.</summary>
    public const float LandscapeHintWidth = GamePlaces.ColumnWidth - ScreenParts.Margin;

    internal readonly TextNode nextBlockScore;
    private readonly Node _resultPlace;
    // The hint's last text and what it was made of: the view refreshes more often than they change.
    private float _shownLeft = float.NaN;
    private string? _shownTipFormat;
    internal readonly Node roundCountTrans;
    internal readonly OpacityGroup challengeEffect;
    internal readonly ChallengeResultElement challengeResult;
    internal readonly TextNode nextBlockTipUpper;

    /// <summary>The day's game: its tag in the chip row says which day, and whether the attempt is practice.</summary>
    public const float DailyTagWidth = 400f;
    public const float DailyTagShift = 190f;
    public const float LandscapeDailyTagY = 96f;

    internal readonly ImageNode dailyTag;
    internal readonly TextNode dailyTagTxt;
    private DailyGame? _daily;

    /// <summary>Ours: the card under the goals while they are introduced, and the refresh tool's caption.</summary>
    internal readonly Node introBackdrop;
    internal readonly TextNode refreshToolTxt;

    /// <summary>
    /// The shared parts, plus the next-new-block hint in the row above the board, where a
    /// challenge's goals settle; the challenge's round counter, which slides down from under the
    /// top bar into the chip row; the result card over the top of the board; and the bar-refresh tool.
    /// </summary>
    public EndlessGameView()
        : base(new EndlessGameMode())
    {
        Node rounds = ScreenParts.Anchor(ChipRow.AddChild(new Node("RoundCountHolder")), 0.5f, 0.5f, new Vector2(0f, -RoundCountDrop));
        roundCountTrans = rounds.AddChild(new Node("RoundCountTrans") { Active = false });
        roundCountTrans.AddChild(RoundsChip);
        dailyTag = ChipRow.AddChild(GameParts.Chip("DailyTag", DailyTagWidth));
        dailyTagTxt = dailyTag.AddChild(Kit.Text("DailyTagTxt", UiFont.Small, new Vector2(DailyTagWidth - 40f, 56f), UiColors.Accent));
        dailyTag.Active = false;
        goalElement.Node.Active = false;
        (challengeEffect, nextBlockTipUpper, nextBlockScore) = BuildHint(Node);
        introBackdrop = BuildIntroBackdrop(goalElement.Node);
        _resultPlace = Node.AddChild(new Node("ChallengeResultPlace"));
        challengeResult = new ChallengeResultElement();
        _resultPlace.AddChild(challengeResult.Node);
        (ButtonNode tool, TextNode count, refreshToolTxt) = AddTool("RefreshToolBtn", UiSprites.IconRefresh, right: true);
        tool.AddComponent(new GameToolElement(GameToolName.RefreshBlock, count, () => GameManager.Language.ToolClearControlName));
        FinishBuild();
    }

    /// <summary>The hint waits where the goals settle; the result card lies over the board's top rows in either arrangement.</summary>
    protected override void ArrangeOwn(Arrangement shape)
    {
        Node hint = challengeEffect.Node;
        hint.Anchors = GamePlaces.Point(shape, rightColumn: false, new Vector2(0f, GoalPlace.Y), LandscapeGoalY);
        float width = shape == Arrangement.Landscape ? System.MathF.Min(HintSize.X, LandscapeHintWidth) : HintSize.X;
        hint.Find("Chip")!.Size = new Vector2(width, HintSize.Y);
        nextBlockTipUpper.Size = new Vector2(width - 48f, nextBlockTipUpper.Size.Y);
        nextBlockScore.Size = new Vector2(width - 48f, nextBlockScore.Size.Y);
        _resultPlace.Anchors = GamePlaces.UnderBoardTop(shape, ResultCardY - (BoardCentre.Y - BoardFrameSide / 2f));
        ArrangeDailyTag(shape);
    }

    // Portrait: the tag left of the chip row's middle, a challenge's round counter right of it.
    // Landscape: the tag under the row, the counter in it.
    private void ArrangeDailyTag(Arrangement shape)
    {
        Node holder = roundCountTrans.Parent!;
        bool daily = dailyTag.Active;
        if (shape == Arrangement.Landscape)
        {
            ScreenParts.Anchor(dailyTag, 0.5f, 0.5f, new Vector2(0f, LandscapeDailyTagY));
            ScreenParts.Anchor(holder, 0.5f, 0.5f, new Vector2(0f, -RoundCountDrop));
            return;
        }
        ScreenParts.Anchor(dailyTag, 0.5f, 0.5f, new Vector2(-DailyTagShift, 0f));
        ScreenParts.Anchor(holder, 0.5f, 0.5f, new Vector2(daily ? DailyTagShift : 0f, -RoundCountDrop));
    }

    /// <summary>The tag names the day and, from the second attempt on, says it is practice.</summary>
    private void RefreshDailyTag()
    {
        if (_daily is null)
        {
            return;
        }
        dailyTagTxt.Text = UI.Popup.DailyShareText.DayTag(_daily.Number, _daily.IsPractice, GameManager.Language);
    }

    public override void Localization()
    {
        base.Localization();
        nextBlockTipUpper.Text = GameManager.Language.NextNewBlockTipUpper;
        refreshToolTxt.Text = GameManager.Language.ToolClearControlName;
        RefreshDailyTag();
    }

    public override void OnCreate(ViewData viewData)
    {
        _daily = DailyGame.Current;
        dailyTag.Active = _daily is not null;
        Arrange();
        puzzleGame.BoardRefreshed += RefreshDailyTag;
        RefreshDailyTag();
        base.OnCreate(viewData);
        AddEvent<EndlessEventKeys, List<LevelGoal>>(EndlessEventKeys.SetChallenge, SetChallenge);
        AddEvent(EndlessEventKeys.EndChallenge, EndChallenge);
        AddEvent<EndlessEventKeys, ChallengeResult>(EndlessEventKeys.ShowChallengeResult, ShowChallengeResult);
    }

    public override void Refresh()
    {
        base.Refresh();
        float left = ((EndlessGameMode)puzzleGame).ScoreToNextColour;
        string format = GameManager.Language.NextNewBlockTipBottom;
        if (left.Equals(_shownLeft) && ReferenceEquals(format, _shownTipFormat))
        {
            return;
        }
        _shownLeft = left;
        _shownTipFormat = format;
        nextBlockScore.Text = string.Format(CultureInfo.InvariantCulture, format, left.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The challenge's introduction, under the top mask for its whole 2.7 s.</summary>
    public void SetChallenge(List<LevelGoal> goals)
    {
        UIManager.Instance.SetTopMask(true);
        goalElement.GenerateItem(goals);
        Node list = goalElement.Node;
        list.Active = true;
        list.WorldPosition = Services.Canvas.Centre;
        list.Scale = Vector2.Zero;
        introBackdrop.Active = true;
        if (AnimationPace.ReducedMotion)
        {
            IntroduceStill(list);
            return;
        }
        list.GroupAlpha = 1f;
        roundCountTrans.GroupAlpha = 1f;
        TweenScheduler tweens = Services.Tweens;
        tweens.Sequence()
            .Append(tweens.Scale(list, 1f, AnimationPace.Seconds(0.4f)))
            .AppendInterval(1f)
            .Append(tweens.Fade(challengeEffect, 0f, AnimationPace.Seconds(0.4f)))
            .AppendCallback(() => introBackdrop.Active = false)
            .Append(tweens.Move(list, Vector2.Zero, AnimationPace.Seconds(0.5f)))
            .AppendCallback(() => roundCountTrans.Active = true)
            .Append(tweens.Move(roundCountTrans, new Vector2(0f, RoundCountDrop), AnimationPace.Seconds(0.4f)))
            .AppendCallback(() => UIManager.Instance.SetTopMask(false))
            .SetTarget(Node);
    }

    // The same introduction without zoom or flight: the goals fade in at the centre, fade out
    // there and in again at their place, and the rounds chip fades in where it would have dropped to.
    private void IntroduceStill(Node list)
    {
        list.Scale = Vector2.One;
        TweenScheduler tweens = Services.Tweens;
        tweens.Sequence()
            .Append(MotionFade.In(list))
            .AppendInterval(1f)
            .Append(tweens.Fade(challengeEffect, 0f, AnimationPace.FadeSeconds))
            .Join(MotionFade.Group(list, 0f))
            .AppendCallback(() =>
            {
                introBackdrop.Active = false;
                list.Position = Vector2.Zero;
            })
            .Append(MotionFade.Group(list, 1f))
            .AppendCallback(() =>
            {
                roundCountTrans.Active = true;
                roundCountTrans.Position = new Vector2(0f, RoundCountDrop);
            })
            .Append(MotionFade.In(roundCountTrans))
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
        roundCountTrans.GroupAlpha = 1f;
    }

    public void ShowChallengeResult(ChallengeResult result) => challengeResult.SetData(result);

    /// <summary>Leaving the day's game gives the random source back.</summary>
    protected override void OnDestroyed()
    {
        puzzleGame.BoardRefreshed -= RefreshDailyTag;
        if (_daily is not null && DailyGame.Current == _daily)
        {
            DailyGame.Close();
        }
        base.OnDestroyed();
    }

    private static (OpacityGroup Group, TextNode Upper, TextNode Score) BuildHint(Node root)
    {
        Node hint = ScreenParts.Anchor(root.AddChild(new Node("ChallengeEffect")), 0.5f, 0f, new Vector2(0f, GoalPlace.Y));
        var group = (OpacityGroup)hint.AddComponent(new OpacityGroup());
        hint.AddChild(Kit.Image("Chip", UiSprites.Round24, HintSize, UiColors.Panel, sliced: true));
        TextNode upper = hint.AddChild(Kit.Text("NextBlockTipUpper", UiFont.Small, new Vector2(HintSize.X - 48f, 36f), UiColors.TextSecondary));
        upper.Position = new Vector2(0f, -20f);
        TextNode score = hint.AddChild(Kit.Text("NextBlockScore", UiFont.Body, new Vector2(HintSize.X - 48f, 44f), UiColors.TextPrimary));
        score.Position = new Vector2(0f, 20f);
        return (group, upper, score);
    }

    // Under the goals while they are introduced at the centre: a card that lifts them off the board.
    private static Node BuildIntroBackdrop(Node list)
    {
        PanelParts backdrop = Kit.Panel(list, "IntroBackdrop", new Vector2(1000f, 168f), UiColors.Panel, 32f);
        backdrop.Body.RaycastTarget = false;
        backdrop.Root.SetAsFirstSibling();
        backdrop.Root.Active = false;
        return backdrop.Root;
    }

}
