/*
 * Builds the home screen's node tree in code and hands the nodes to a new HomeView. Positions are
 * centres relative to the parent node, and the main column is centred on x 540. ModeButton makes
 * both mode buttons from one pattern, so they differ only in name, position, colour, icon and
 * cost. The view is attached to the root last, when its node fields are filled.
 */
using System.Globalization;
using System.Numerics;
using Platform.Display;
using UI;

/// <summary>
/// The home screen's layout: best score and energy in the top bar, the game's mark and name, the
/// all-clear sentence, the two mode buttons with their energy cost, and the three small buttons.
/// </summary>
public static class HomeViewLayout
{
    /// <summary>
    /// ModeButton derives the caption's size and the cost chip's place from this, so a new size
    /// moves them as well.
    /// </summary>
    public static readonly Vector2 ModeButtonSize = new(700f, 150f);
    public const float BestScoreWidth = 400f;

    public static Node Build()
    {
        ImageNode root = ScreenParts.ViewRoot("HomeView");
        var view = new HomeView();

        // The centre lies half a card width in from the margin, which puts the card's left edge
        // exactly on the margin.
        PanelParts best = ScreenParts.TopCard(root, "BestScore", new Vector2(ScreenParts.Margin + BestScoreWidth / 2f, ScreenParts.TopRowY), BestScoreWidth, UiSprites.IconStar, 64f);
        // Label and score share x 36, width 280 and left alignment, so both lines of text start at
        // the same x, -104.
        view.bestScoreLabel = best.Body.AddChild(Kit.Text("Label", UiFont.Small, new Vector2(280f, 36f), UiColors.TextSecondary, HorizontalTextAlignment.Left));
        view.bestScoreLabel.Position = new Vector2(36f, -24f);
        view.maxScore = best.Body.AddChild(Kit.Text("MaxScore", UiFont.Title, new Vector2(280f, 56f), UiColors.Accent, HorizontalTextAlignment.Left));
        view.maxScore.Position = new Vector2(36f, 18f);
        ScreenParts.EnergyBadge(root);

        root.AddChild(Kit.Image("Logo", UiSprites.Logo, new Vector2(380f, 380f), Platform.Color.White)).Position = new Vector2(540f, 540f);
        TextNode title = root.AddChild(Kit.Text("Title", UiFont.Huge, new Vector2(900f, 130f), UiColors.Accent));
        title.Text = FixedTexts.GameName;
        title.Position = new Vector2(540f, 810f);
        root.AddChild(Kit.Icon("Crown", UiSprites.IconCrown, 48f, UiColors.Accent)).Position = new Vector2(540f, 900f);
        view.allRemove = root.AddChild(Kit.Text("AllRemove", UiFont.Body, new Vector2(900f, 90f), UiColors.TextSecondary, wrap: true));
        view.allRemove.Position = new Vector2(540f, 970f);

        view.levelStartGameBtn = ModeButton(root, "LevelStartGameBtn", new Vector2(540f, 1160f), UiColors.Primary, UiSprites.IconPlay, HomeView.LevelCost);
        // Kit.Button names its caption node "Label". ModeButton has already used the same lookup,
        // so the node is known to exist here.
        view.levelModeBtnTxt = (TextNode)view.levelStartGameBtn.Find("Label")!;
        view.unlimitedStartGameBtn = ModeButton(root, "UnlimitedStartGameBtn", new Vector2(540f, 1350f), UiColors.Secondary, UiSprites.IconInfinity, HomeView.UnlimitedCost);
        view.unlimitedModeBtnTxt = (TextNode)view.unlimitedStartGameBtn.Find("Label")!;

        // The three small buttons stand 210 apart, at 330, 540 and 750, which keeps the row
        // symmetrical about the centre column.
        view.languageBtn = root.AddChild(Kit.IconButton("LanguageBtn", UiSprites.IconGlobe, 130f, UiColors.Secondary));
        view.languageBtn.Position = new Vector2(330f, 1660f);
        view.guideBtn = root.AddChild(Kit.IconButton("GuideBtn", UiSprites.IconHelp, 130f, UiColors.Secondary));
        view.guideBtn.Position = new Vector2(540f, 1660f);
        view.settingBtn = root.AddChild(Kit.IconButton("SettingBtn", UiSprites.IconGear, 130f, UiColors.Secondary));
        view.settingBtn.Position = new Vector2(750f, 1660f);

        // Attached after the fields are set, since HomeView uses them without null checks.
        root.AddComponent(view);
        return root;
    }

    private static ButtonNode ModeButton(Node root, string name, Vector2 position, Platform.Color color, string icon, int cost)
    {
        ButtonNode button = root.AddChild(Kit.Button(name, ModeButtonSize, color, icon, UiFont.Title));
        button.Position = position;
        var caption = (TextNode)button.Find("Label")!;
        // With a 700 by 150 button the caption is 400 by 130. Moved 30 to the left, it spans -230
        // to 170 and ends 15 short of the cost chip.
        caption.Size = new Vector2(ModeButtonSize.X - 300f, ModeButtonSize.Y - 20f);
        caption.Position = new Vector2(-30f, 0f);
        ImageNode chip = button.AddChild(Kit.Image("Cost", UiSprites.Pill, new Vector2(130f, 70f), new Platform.Color(0f, 0f, 0f, 0.25f), sliced: true));
        // Gives x 250 for a 700 wide button, so the 130 wide chip spans 185 to 315 and stays
        // inside the right edge at 350.
        chip.Position = new Vector2(ModeButtonSize.X / 2f - 100f, 0f);
        chip.AddChild(Kit.Icon("Energy", UiSprites.IconEnergy, 40f, UiColors.Energy)).Position = new Vector2(-28f, 0f);
        // Inside the chip the icon spans -48 to -8 and this text 1 to 51, so the two do not touch;
        // a longer cost would need a wider box.
        TextNode amount = chip.AddChild(Kit.Text("Amount", UiFont.Body, new Vector2(50f, 56f), UiColors.TextPrimary));
        amount.Text = cost.ToString(CultureInfo.InvariantCulture);
        amount.Position = new Vector2(26f, 0f);
        return button;
    }
}
