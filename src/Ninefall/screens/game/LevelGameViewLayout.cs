using System.Numerics;
using Platform.Display;
using UI;

/// <summary>The level screen: the level caption and rounds left under the top bar, the goals, and the two tools at thumb height.</summary>
public static class LevelGameViewLayout
{
    public static Node Build()
    {
        ImageNode root = ScreenParts.ViewRoot("LevelGameView");
        var view = new LevelGameView();
        GameViewLayout.Build(root, view, new LevelGameMode());

        GameViewLayout.Chip(root, "LevelChip", new Vector2(300f, GameViewLayout.SecondRow.Y), new Vector2(340f, 76f));
        view.levelTxt = root.AddChild(Kit.Text("LevelTxt", UiFont.Title, new Vector2(300f, 64f), UiColors.TextPrimary));
        view.levelTxt.Position = new Vector2(300f, GameViewLayout.SecondRow.Y);
        GameViewLayout.Chip(root, "RoundChip", new Vector2(780f, GameViewLayout.SecondRow.Y), new Vector2(340f, 76f));
        TextNode roundTitle = root.AddChild(Kit.Text("RoundCountTitle", UiFont.Small, new Vector2(190f, 60f), UiColors.TextSecondary, HorizontalTextAlignment.Right));
        roundTitle.Position = new Vector2(720f, GameViewLayout.SecondRow.Y);
        view.roundCountTitle = roundTitle;
        view.roundCount = root.AddChild(Kit.Text("RoundCount", UiFont.Title, new Vector2(120f, 64f), UiColors.Accent, HorizontalTextAlignment.Left));
        view.roundCount.Position = new Vector2(880f, GameViewLayout.SecondRow.Y);

        (view.clearSlotsBtn, view.clearSlotsCount, view.clearAllSlotsPropTxt) = Tool(root, "ClearSlotsBtn", UiSprites.IconHammer, 180f);
        (view.clearControlPanelBtn, view.clearControlPanelCount, view.refreshControlBarTxt) = Tool(root, "ClearControlPanelBtn", UiSprites.IconRefresh, 900f);

        GameViewLayout.AddLoadingMask(root, view);
        root.AddComponent(view);
        return root;
    }

    private static (ButtonNode Button, TextNode Count, TextNode Caption) Tool(Node root, string name, string icon, float x)
    {
        ButtonNode button = root.AddChild(Kit.IconButton(name, icon, 130f, UiColors.Secondary));
        button.Position = new Vector2(x, GameViewLayout.DropPlace.Y - 20f);
        ImageNode badge = button.AddChild(Kit.Image("Badge", UiSprites.Circle, new Vector2(56f, 56f), UiColors.Accent));
        badge.Position = new Vector2(46f, -46f);
        TextNode count = badge.AddChild(Kit.Text("Count", UiFont.Small, new Vector2(50f, 44f), UiColors.BackgroundTop));
        TextNode caption = root.AddChild(Kit.Text(name + "Txt", UiFont.Small, new Vector2(300f, 70f), UiColors.TextSecondary, wrap: true));
        caption.Position = new Vector2(x, GameViewLayout.DropPlace.Y + 90f);
        return (button, count, caption);
    }
}
