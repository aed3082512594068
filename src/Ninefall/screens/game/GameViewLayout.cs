using System.Numerics;
using Platform;
using Platform.Display;
using UI;

/// <summary>
/// What both game screens share: the top bar (home, score, energy), the row of chips under it, the
/// goal place, the board with its control bar under it, the drop figure between the tools, the
/// combo counter and the loading cover.
/// </summary>
public static class GameViewLayout
{
    public static readonly Vector2 BoardCentre = new(540f, 830f);

    /// <summary>Where the goals settle (and, in endless mode, the next-new-block hint waits): the row above the board.</summary>
    public static readonly Vector2 GoalPlace = new(540f, 336f);

    /// <summary>The row of chips under the top bar: level and rounds.</summary>
    public static readonly Vector2 SecondRow = new(540f, 232f);
    public static readonly Vector2 DropPlace = new(540f, 1580f);
    public const float TopBarHeight = 200f;
    public const float ChipHeight = 72f;
    public const float ChipWidth = 320f;
    public static readonly Vector2 ToolSize = new(240f, 200f);

    /// <summary>The tools' places either side of the drop figure, their outer edges on the margins.</summary>
    public static readonly Vector2 LeftToolPlace = new(ScreenParts.Margin + 120f, 1580f);
    public static readonly Vector2 RightToolPlace = new(BuildInfo.CanvasWidth - ScreenParts.Margin - 120f, 1580f);

    /// <summary>Fills the view's shared parts; the board of the given mode is made under the root.</summary>
    public static void Build(ImageNode root, GameView view, PuzzleGame board, Node? underTopBar = null)
    {
        if (underTopBar is not null)
        {
            root.AddChild(underTopBar);
        }
        view.topElementAdapt = root.AddChild(new Node("TopElementAdapt") { Size = new Vector2(1080f, TopBarHeight), Pivot = Vector2.Zero });
        Node bar = view.topElementAdapt;
        view.homeBtn = bar.AddChild(Kit.IconButton("HomeBtn", UiSprites.IconHome, ScreenParts.TopCardHeight, UiColors.Secondary));
        view.homeBtn.Position = new Vector2(ScreenParts.Margin + ScreenParts.TopCardHeight / 2f, ScreenParts.TopRowY);
        (view.scoreLabel, view.scoreTxt) = ScreenParts.CaptionedValue(bar, "ScoreTxt", new Vector2(540f, 112f), 420f, UiFont.Huge, UiColors.Accent);
        ScreenParts.EnergyBadge(bar);

        ImageNode frame = Kit.Panel(root, "BoardFrame", new Vector2(848f, 848f), UiColors.BoardFrame, 32f).Body;
        frame.Parent!.Position = BoardCentre;
        frame.RaycastTarget = false;
        Node boardNode = root.AddChild(new Node("Board") { Position = BoardCentre });
        boardNode.AddComponent(board);
        view.puzzleGame = board;
        Node effects = root.AddChild(new Node("RemovalEffects") { Position = BoardCentre });
        ((RemovalEffects)effects.AddComponent(new RemovalEffects())).Listen(board);

        // Over the board: a challenge's goals are introduced at the screen's centre before they settle.
        Node goalHolder = root.AddChild(new Node("GoalPlace") { Position = GoalPlace });
        view.goalElement = BuildGoalElement(goalHolder);

        Node drop = root.AddChild(new Node("DropPlace") { Position = DropPlace });
        view.startBtn = drop.AddChild(new ButtonNode("StartBtn") { Size = new Vector2(160f, 192f), Color = Color.White, PreserveAspect = true, HoverLighten = Kit.HoverLighten, PressedScale = Kit.PressedScale, PressedTint = Kit.PressedTint });
        UiUtil.SetImage(view.startBtn, UiSprites.DropFigure);

        var comboPlace = new Vector2(540f, 1448f);
        view.comboFlash = root.AddChild(Kit.Image("ComboFlash", UiSprites.Pill, new Vector2(320f, 72f), UiColors.Accent.WithAlpha(0f), sliced: true));
        view.comboFlash.Position = comboPlace;
        view.comboFlash.Active = false;
        view.comboTxt = root.AddChild(Kit.Text("ComboTxt", UiFont.Title, new Vector2(360f, 70f), UiColors.Accent));
        view.comboTxt.Position = comboPlace;
        view.comboTxt.Text = "Combo x0";
        view.comboTxt.Active = false;
    }

    /// <summary>The cover shown until the board has built itself; added last, over everything.</summary>
    public static void AddLoadingMask(ImageNode root, GameView view)
    {
        ImageNode mask = root.AddChild(ScreenParts.ViewRoot("LoadingMask"));
        ImageNode spinner = mask.AddChild(Kit.Image("Spinner", UiSprites.Spinner, new Vector2(110f, 110f), UiColors.Accent));
        spinner.Position = new Vector2(540f, 960f);
        spinner.AddComponent(new Loading());
        view.loadingMask = mask;
    }

    public static ImageNode Chip(Node parent, string name, Vector2 position, float width = ChipWidth)
    {
        ImageNode chip = parent.AddChild(Kit.Image(name, UiSprites.Pill, new Vector2(width, ChipHeight), UiColors.Panel, sliced: true));
        chip.Position = position;
        chip.RaycastTarget = false;
        return chip;
    }

    /// <summary>A chip with a small caption and, beside it, a large value (the rounds left).</summary>
    public static (TextNode Caption, TextNode Value) CaptionedChip(Node parent, string name, Vector2 position)
    {
        ImageNode chip = Chip(parent, name, position);
        TextNode caption = chip.AddChild(Kit.Text(name + "Title", UiFont.Small, new Vector2(180f, 56f), UiColors.TextSecondary, HorizontalTextAlignment.Right));
        caption.Position = new Vector2(-54f, 0f);
        TextNode value = chip.AddChild(Kit.Text(name + "Value", UiFont.Title, new Vector2(104f, 64f), UiColors.Accent, HorizontalTextAlignment.Left));
        value.Position = new Vector2(100f, 0f);
        return (caption, value);
    }

    /// <summary>
    /// A tool: a card that is one button, its icon over its caption, its stock on a badge at the
    /// corner.
    /// </summary>
    public static (ButtonNode Button, TextNode Count, TextNode Caption) Tool(Node root, string name, string icon, Vector2 place)
    {
        ButtonNode button = root.AddChild(Kit.Card(name, ToolSize, UiColors.Secondary));
        button.Position = place;
        button.AddChild(Kit.Icon("Icon", icon, 72f, UiColors.TextPrimary)).Position = new Vector2(0f, -36f);
        TextNode caption = button.AddChild(Kit.Text("Label", UiFont.Small, new Vector2(ToolSize.X - 24f, 72f), UiColors.TextPrimary, wrap: true));
        caption.Position = new Vector2(0f, 52f);
        ImageNode badge = button.AddChild(Kit.Image("Badge", UiSprites.Circle, new Vector2(56f, 56f), UiColors.Accent));
        badge.Position = new Vector2(ToolSize.X / 2f - 16f, -ToolSize.Y / 2f + 16f);
        TextNode count = badge.AddChild(Kit.Text("Count", UiFont.Small, new Vector2(48f, 44f), UiColors.BackgroundTop));
        return (button, count, caption);
    }

    private static LevelGoalElement BuildGoalElement(Node holder)
    {
        Node list = holder.AddChild(new Node("GoalElement"));
        Node content = list.AddChild(new Node("Content"));
        var element = new LevelGoalElement { content = content };
        list.AddComponent(element);
        return element;
    }
}
