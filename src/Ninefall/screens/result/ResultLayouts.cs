using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>The layouts of the three result popups: a title, a large score or a line, two buttons, room for an advertisement.</summary>
public static class ResultLayouts
{
    public static readonly Vector2 Size = new(900f, 700f);

    public static Node GameResult()
    {
        PopupLayout l = PopupLayout.Build("PopGameResult", Size, 720f);
        (TextNode caption, TextNode score) = ScreenParts.CaptionedValue(l.Panel, "Score", new Vector2(0f, l.ContentTop + 140f), 700f, UiFont.Huge, UiColors.Accent);
        var view = new PopGameResult
        {
            panel = l.Panel,
            adSlot = l.AdSlot(),
            title = l.Title,
            scoreLabel = caption,
            scoreTxt = score,
            restart = l.Button("Restart", UiColors.Secondary, UiSprites.IconRestart, 0, 2),
            revive = l.Button("Revive", UiColors.Primary, UiSprites.IconVideo, 1, 2),
        };
        view.restartBtnTxt = PopupLayout.Caption(view.restart);
        view.reviveBtnTxt = PopupLayout.Caption(view.revive);
        CostChip(view.restart, PopGameResult.RestartCost);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node PassLevel()
    {
        PopupLayout l = PopupLayout.Build("PopPassLevel", Size, 720f);
        l.Panel.AddChild(Kit.Icon("Star", UiSprites.IconStar, 110f, UiColors.Accent)).Position = new Vector2(0f, l.ContentTop + 60f);
        TextNode score = l.Panel.AddChild(Kit.Text("ScoreTxt", UiFont.Huge, new Vector2(700f, 120f), UiColors.Accent));
        score.Position = new Vector2(0f, l.ContentTop + 200f);
        var view = new PopPassLevel
        {
            panel = l.Panel,
            adSlot = l.AdSlot(),
            title = l.Title,
            scoreTxt = score,
            homeBtn = l.Button("HomeBtn", UiColors.Secondary, UiSprites.IconHome, 0, 2),
            nextLevelBtn = l.Button("NextLevelBtn", UiColors.Primary, UiSprites.IconPlay, 1, 2),
        };
        view.backToHomeBtnTxt = PopupLayout.Caption(view.homeBtn);
        view.nextLevelBtnTxt = PopupLayout.Caption(view.nextLevelBtn);
        CostChip(view.nextLevelBtn, PopPassLevel.NextLevelCost);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node LevelGameOver()
    {
        PopupLayout l = PopupLayout.Build("PopLevelGameOver", Size, 720f);
        var view = new PopLevelGameOver
        {
            panel = l.Panel,
            adSlot = l.AdSlot(),
            title = l.Title,
            des = l.Description("Des", l.ContentTop + 40f, 220f, UiFont.Title),
            backBtn = l.Button("BackBtn", UiColors.Secondary, UiSprites.IconHome, 0, 2),
            restartBtn = l.Button("RestartBtn", UiColors.Primary, UiSprites.IconRestart, 1, 2),
        };
        view.backToHomeBtnTxt = PopupLayout.Caption(view.backBtn);
        view.restartBtnTxt = PopupLayout.Caption(view.restartBtn);
        CostChip(view.restartBtn, PopLevelGameOver.RestartCost);
        l.Root.AddComponent(view);
        return l.Root;
    }

    // A small energy mark on a paid button, so the player sees the price before pressing.
    private static void CostChip(ButtonNode button, int cost)
    {
        ImageNode chip = button.AddChild(Kit.Image("Cost", UiSprites.Pill, new Vector2(96f, 52f), new Platform.Color(0f, 0f, 0f, 0.3f), sliced: true));
        chip.Position = new Vector2(button.Size.X / 2f - 20f, -button.Size.Y / 2f + 6f);
        chip.AddChild(Kit.Icon("Energy", UiSprites.IconEnergy, 32f, UiColors.Energy)).Position = new Vector2(-20f, 0f);
        TextNode amount = chip.AddChild(Kit.Text("Amount", UiFont.Small, new Vector2(40f, 44f), UiColors.TextPrimary));
        amount.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        amount.Position = new Vector2(18f, 0f);
    }
}
