/*
 * Assembles the endless screen's node tree and fills the fields that EndlessGameView animates.
 * Build makes the round counter first, because the shared GameViewLayout takes its holder, then
 * adds the hint, the goals' backdrop, the result card, the refresh tool and the loading mask.
 * Moving parts sit inside fixed holder nodes, so their animations can run from and to a local
 * zero. The counter, the goals and the backdrop start inactive, and the card starts transparent.
 */
using System.Numerics;
using GameMode.EndlessGame;
using Platform;
using Platform.Display;
using UI;

/// <summary>
/// The endless screen: the next-new-block hint in the row above the board, where a challenge's
/// goals settle; the challenge's round counter, which slides down from under the top bar into the
/// chip row; the result card over the top of the board; and the bar-refresh tool.
/// </summary>
public static class EndlessGameViewLayout
{
    public static readonly Vector2 HintSize = new(640f, 96f);

    /// <summary>The result card's resting place: it is seen 100 units lower, over the board's top rows.</summary>
    public static readonly Vector2 ResultCardPlace = new(540f, 470f);

    public static Node Build()
    {
        ImageNode root = ScreenParts.ViewRoot("UnlimitedGameView");
        var view = new EndlessGameView();

        // The holder lies 128 above the second row. The counter inside starts at its local zero
        // and moves to y = 128, which is exactly SecondRow.
        Node rounds = new("RoundCountHolder") { Position = GameViewLayout.SecondRow - new Vector2(0f, EndlessGameView.RoundCountDrop) };
        view.roundCountTrans = rounds.AddChild(new Node("RoundCountTrans") { Active = false });
        (view.roundCountTitle, view.roundCount) = GameViewLayout.CaptionedChip(view.roundCountTrans, "RoundCount", Vector2.Zero);

        // Must run before the lines below: they use view.goalElement, which has been set by the
        // time this returns.
        GameViewLayout.Build(root, view, new EndlessGameMode(), rounds);
        // The hint has this place until SetChallenge turns the goals on.
        view.goalElement.Node.Active = false;
        BuildHint(root, view);
        BuildIntroBackdrop(view);

        // The holder carries the screen position, so the card's own slide from 0 to 100 takes it
        // from y = 470 to 570.
        Node card = root.AddChild(new Node("ChallengeResultPlace") { Position = ResultCardPlace });
        view.challengeResult = BuildResultCard(card);

        AddRefreshTool(root, view);
        // Added after the other parts, since later siblings are drawn over earlier ones.
        GameViewLayout.AddLoadingMask(root, view);
        // The view joins the root once its nodes are wired, so its code finds them set.
        root.AddComponent(view);
        return root;
    }

    private static void BuildHint(Node root, EndlessGameView view)
    {
        // Shares GoalPlace with the goals, which is why the hint has to fade before they settle.
        Node hint = root.AddChild(new Node("ChallengeEffect") { Position = GameViewLayout.GoalPlace });
        // One opacity group over chip and texts lets SetChallenge fade the hint as a whole.
        view.challengeEffect = (OpacityGroup)hint.AddComponent(new OpacityGroup());
        hint.AddChild(Kit.Image("Chip", UiSprites.Round24, HintSize, UiColors.Panel, sliced: true));
        // The width leaves 24 free on each side: 640 - 48 = 592. Around the chip's centre this
        // line spans -38 to -2 and the score line -2 to 42, both within the chip's half height of
        // 48.
        view.nextBlockTipUpper = hint.AddChild(Kit.Text("NextBlockTipUpper", UiFont.Small, new Vector2(HintSize.X - 48f, 36f), UiColors.TextSecondary));
        view.nextBlockTipUpper.Position = new Vector2(0f, -20f);
        view.nextBlockScore = hint.AddChild(Kit.Text("NextBlockScore", UiFont.Body, new Vector2(HintSize.X - 48f, 44f), UiColors.TextPrimary));
        view.nextBlockScore.Position = new Vector2(0f, 20f);
    }

    // Under the goals while they are introduced at the centre: a card that lifts them off the board.
    private static void BuildIntroBackdrop(EndlessGameView view)
    {
        Node list = view.goalElement.Node;
        // A child of the goal list, so it grows with the goals from scale zero without a tween of
        // its own.
        PanelParts backdrop = Kit.Panel(list, "IntroBackdrop", new Vector2(1000f, 168f), UiColors.Panel, 32f);
        backdrop.Body.RaycastTarget = false;
        // First among its siblings, so that the goals are drawn over it.
        backdrop.Root.SetAsFirstSibling();
        // Stays hidden outside the introduction; SetChallenge turns it on and the sequence turns
        // it off.
        backdrop.Root.Active = false;
        view.introBackdrop = backdrop.Root;
    }

    private static ChallengeResultElement BuildResultCard(Node place)
    {
        Node node = place.AddChild(new Node("ChallengeResult"));
        // The sizes here are starting values: ChallengeResultElement.Rebuild fits the card to its
        // texts at each result and again makes the shadow 48 larger than the background both ways.
        ImageNode shadow = node.AddChild(Kit.Image("Shadow", UiSprites.Shadow32, new Vector2(448f, 208f), new Color(1f, 1f, 1f, 0.9f), sliced: true));
        ImageNode background = node.AddChild(Kit.Image("Background", UiSprites.Round24, new Vector2(400f, 160f), UiColors.Panel, sliced: true));
        ImageNode icon = node.AddChild(Kit.Icon("Icon", UiSprites.IconStar, 48f, ChallengeResultElement.RewardColor));
        TextNode title = node.AddChild(Kit.Text("Title", UiFont.Title, new Vector2(560f, 64f), UiColors.Reward));
        // Rebuild measures the title's natural width to centre it with its mark; it sets the same
        // value on the tip before measuring that.
        title.MinFontSize = 0f;
        TextNode tip = node.AddChild(Kit.Text("Tip", UiFont.Body, new Vector2(560f, 60f), UiColors.TextPrimary));
        var element = new ChallengeResultElement
        {
            title = title,
            tip = tip,
            background = background,
            shadow = shadow,
            icon = icon,
            canvasGroup = (OpacityGroup)node.AddComponent(new OpacityGroup()),
        };
        node.AddComponent(element);
        // Called after AddComponent because it works on the element's Node: it puts the card at
        // its origin, makes it transparent and records its rectangle.
        element.Created();
        return element;
    }

    private static void AddRefreshTool(Node root, EndlessGameView view)
    {
        (ButtonNode button, TextNode count, TextNode caption) = GameViewLayout.Tool(root, "RefreshToolBtn", UiSprites.IconRefresh, GameViewLayout.RightToolPlace);
        // The caption goes to the view, whose Localization sets its text, while the count goes to
        // the tool element on the button.
        view.refreshToolTxt = caption;
        button.AddComponent(new GameToolElement { tool = GameToolName.RefreshBlock, countTxt = count });
    }
}
