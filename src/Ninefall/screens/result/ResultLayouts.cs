/*
 * Builds the node trees of the three result popups and hands each view its nodes. Each builder
 * takes a PopupLayout with 264 units of content, places its parts downwards from ContentTop, fills
 * the view's fields, and attaches the view to the root last. Positions are centres relative to the
 * parent's centre, with y growing downwards. CostChip then marks the paid button of each popup
 * with its price.
 */
using System.Globalization;
using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The layouts of the three result popups: a title, what the game came to (the score, the best
/// score, or a line of encouragement), two buttons, and under the panel the native advertisement,
/// the pair centred on the screen.
/// </summary>
public static class ResultLayouts
{
    public static Node GameResult()
    {
        PopupLayout l = PopupLayout.AboveAd("PopGameResult", 264f);
        float top = l.ContentTop;
        (TextNode caption, TextNode score) = ScreenParts.CaptionedValue(l.Panel, "Score", new Vector2(0f, top + 60f), 700f, UiFont.Huge, UiColors.Accent);
        ImageNode best = l.Panel.AddChild(Kit.Image("Best", UiSprites.Pill, new Vector2(560f, 72f), UiColors.PanelInset, sliced: true));
        best.Position = new Vector2(0f, top + 208f);
        // The pill is 560 wide, so its left edge is at -280 and the star's centre stands 48 inside
        // it, at -232.
        best.AddChild(Kit.Icon("Star", UiSprites.IconStar, 40f, UiColors.Accent)).Position = new Vector2(-280f + 48f, 0f);
        TextNode bestTxt = best.AddChild(Kit.Text("BestTxt", UiFont.Body, new Vector2(560f - 160f, 56f), UiColors.TextSecondary));
        // The text is 400 wide and centred at 16, so it runs from -184 to 216 and clears the star,
        // which ends at -212.
        bestTxt.Position = new Vector2(16f, 0f);
        var view = new PopGameResult
        {
            panel = l.Panel,
            adSlot = l.AdSlot(),
            title = l.Title,
            scoreLabel = caption,
            scoreTxt = score,
            bestTxt = bestTxt,
            restart = l.Button("Restart", UiColors.Secondary, UiSprites.IconRestart, 0, 2),
            revive = l.Button("Revive", UiColors.Primary, UiSprites.IconVideo, 1, 2),
        };
        // The captions are taken from the finished buttons, so these lines must follow the
        // initializer that creates them.
        view.restartBtnTxt = PopupLayout.Caption(view.restart);
        view.reviveBtnTxt = PopupLayout.Caption(view.revive);
        CostChip(view.restart, PopGameResult.RestartCost);
        // Attached last, so the component joins the tree with its node fields already set.
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node PassLevel()
    {
        PopupLayout l = PopupLayout.AboveAd("PopPassLevel", 264f);
        float top = l.ContentTop;
        // The star takes the upper part of the content, which is why the score stands at top + 180
        // here and at top + 60 in GameResult.
        l.Emblem("Star", UiSprites.IconStar, 104f, UiColors.Accent, top);
        (TextNode caption, TextNode score) = ScreenParts.CaptionedValue(l.Panel, "ScoreTxt", new Vector2(0f, top + 180f), 700f, UiFont.Huge, UiColors.Accent);
        var view = new PopPassLevel
        {
            panel = l.Panel,
            adSlot = l.AdSlot(),
            title = l.Title,
            scoreLabel = caption,
            scoreTxt = score,
            homeBtn = l.Button("HomeBtn", UiColors.Secondary, UiSprites.IconHome, 0, 2),
            nextLevelBtn = l.Button("NextLevelBtn", UiColors.Primary, UiSprites.IconPlay, 1, 2),
        };
        view.backToHomeBtnTxt = PopupLayout.Caption(view.homeBtn);
        view.nextLevelBtnTxt = PopupLayout.Caption(view.nextLevelBtn);
        // PopPassLevel.NextLevel passes this same constant to PaidContinuation.Run, so the price
        // on the chip and the price used there change together.
        CostChip(view.nextLevelBtn, PopPassLevel.NextLevelCost);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node LevelGameOver()
    {
        PopupLayout l = PopupLayout.AboveAd("PopLevelGameOver", 264f);
        float top = l.ContentTop;
        // The little figure of the drop control, cheering the player on to another try.
        ImageNode figure = l.Panel.AddChild(Kit.Image("Figure", UiSprites.DropFigure, new Vector2(100f, 120f), Platform.Color.White));
        figure.PreserveAspect = true;
        // The figure is 120 high and centred at 60, so it ends at top + 120. After a gap of 16 the
        // description takes 136 to 264, which uses up the content height exactly; a taller figure
        // or text needs a larger height above.
        figure.Position = new Vector2(0f, top + 60f);
        var view = new PopLevelGameOver
        {
            panel = l.Panel,
            adSlot = l.AdSlot(),
            title = l.Title,
            des = l.Description("Des", top + 136f, 128f, UiFont.Title),
            backBtn = l.Button("BackBtn", UiColors.Secondary, UiSprites.IconHome, 0, 2),
            restartBtn = l.Button("RestartBtn", UiColors.Primary, UiSprites.IconRestart, 1, 2),
        };
        view.des.VerticalAlignment = VerticalTextAlignment.Middle;
        view.des.Color = UiColors.TextPrimary;
        view.backToHomeBtnTxt = PopupLayout.Caption(view.backBtn);
        view.restartBtnTxt = PopupLayout.Caption(view.restartBtn);
        CostChip(view.restartBtn, PopLevelGameOver.RestartCost);
        l.Root.AddComponent(view);
        return l.Root;
    }

    // A small energy mark on a paid button, so the player sees the price before pressing.
    private static void CostChip(ButtonNode button, int cost)
    {
        ImageNode chip = button.AddChild(Kit.Image("Cost", UiSprites.Pill, new Vector2(96f, 52f), UiColors.BackgroundTop, sliced: true));
        // Centres the chip on the button's top edge, half of it standing above. With a width of 96
        // and a centre 56 in from the right, it ends 8 units short of the button's right edge.
        chip.Position = new Vector2(button.Size.X / 2f - 56f, -button.Size.Y / 2f);
        chip.AddChild(Kit.Icon("Energy", UiSprites.IconEnergy, 32f, UiColors.Energy)).Position = new Vector2(-20f, 0f);
        TextNode amount = chip.AddChild(Kit.Text("Amount", UiFont.Small, new Vector2(40f, 44f), UiColors.TextPrimary));
        amount.Text = cost.ToString(CultureInfo.InvariantCulture);
        // The icon covers -36 to -4 and the amount -2 to 38, so the two sit side by side within
        // the chip's half width of 48.
        amount.Position = new Vector2(18f, 0f);
    }
}
