using System.Numerics;
using GameMode.EndlessGame;
using Platform.Display;
using UI;

/// <summary>
/// The endless screen: the next-new-block hint where challenge goals settle, the challenge's round
/// counter that slides out from under the top bar, the result card, and the bar-refresh tool.
/// </summary>
public static class EndlessGameViewLayout
{
    public static Node Build()
    {
        ImageNode root = ScreenParts.ViewRoot("UnlimitedGameView");
        var view = new EndlessGameView();

        Node rounds = new("RoundCountHolder") { Position = GameViewLayout.SecondRow - new Vector2(0f, EndlessGameView.RoundCountDrop) };
        view.roundCountTrans = rounds.AddChild(new Node("RoundCountTrans") { Active = false });
        GameViewLayout.Chip(view.roundCountTrans, "Chip", Vector2.Zero, new Vector2(360f, 76f));
        view.roundCountTitle = view.roundCountTrans.AddChild(Kit.Text("RoundCountTitle", UiFont.Small, new Vector2(200f, 60f), UiColors.TextSecondary, HorizontalTextAlignment.Right));
        view.roundCountTitle.Position = new Vector2(-60f, 0f);
        view.roundCount = view.roundCountTrans.AddChild(Kit.Text("RoundCount", UiFont.Title, new Vector2(120f, 64f), UiColors.Accent, HorizontalTextAlignment.Left));
        view.roundCount.Position = new Vector2(100f, 0f);

        GameViewLayout.Build(root, view, new EndlessGameMode(), rounds);
        view.goalElement.Node.Active = false;

        Node hint = root.AddChild(new Node("ChallengeEffect") { Position = GameViewLayout.GoalPlace });
        view.challengeEffect = (Platform.Display.OpacityGroup)hint.AddComponent(new Platform.Display.OpacityGroup());
        view.nextBlockTipUpper = hint.AddChild(Kit.Text("NextBlockTipUpper", UiFont.Small, new Vector2(800f, 44f), UiColors.TextSecondary));
        view.nextBlockTipUpper.Position = new Vector2(0f, -26f);
        view.nextBlockScore = hint.AddChild(Kit.Text("NextBlockScore", UiFont.Body, new Vector2(800f, 56f), UiColors.TextPrimary));
        view.nextBlockScore.Position = new Vector2(0f, 22f);

        Node card = root.AddChild(new Node("ChallengeResultPlace") { Position = new Vector2(540f, 520f) });
        view.challengeResult = BuildResultCard(card);

        AddRefreshTool(root);
        GameViewLayout.AddLoadingMask(root, view);
        root.AddComponent(view);
        return root;
    }

    private static ChallengeResultElement BuildResultCard(Node place)
    {
        Node node = place.AddChild(new Node("ChallengeResult"));
        ImageNode background = node.AddChild(Kit.Image("Background", UiSprites.Round24, new Vector2(400f, 160f), UiColors.Panel, sliced: true));
        TextNode title = node.AddChild(Kit.Text("Title", UiFont.Title, new Vector2(560f, 64f), UiColors.Reward));
        title.MinFontSize = 0f;
        TextNode tip = node.AddChild(Kit.Text("Tip", UiFont.Body, new Vector2(560f, 60f), UiColors.TextPrimary));
        var element = new ChallengeResultElement
        {
            title = title,
            tip = tip,
            background = background,
            canvasGroup = (Platform.Display.OpacityGroup)node.AddComponent(new Platform.Display.OpacityGroup()),
        };
        node.AddComponent(element);
        element.Created();
        return element;
    }

    private static void AddRefreshTool(Node root)
    {
        ButtonNode button = root.AddChild(Kit.IconButton("RefreshToolBtn", UiSprites.IconRefresh, 130f, UiColors.Secondary));
        button.Position = new Vector2(900f, GameViewLayout.DropPlace.Y);
        ImageNode badge = button.AddChild(Kit.Image("Badge", UiSprites.Circle, new Vector2(56f, 56f), UiColors.Accent));
        badge.Position = new Vector2(46f, -46f);
        TextNode count = badge.AddChild(Kit.Text("Count", UiFont.Small, new Vector2(50f, 44f), UiColors.BackgroundTop));
        button.AddComponent(new GameToolElement { tool = GameToolName.RefreshBlock, countTxt = count });
    }
}
