using System.Numerics;
using Platform;
using Platform.Display;
using UI;

/// <summary>
/// What both game screens share: the top bar (home, score, energy), the goal place, the board with
/// its control bar under it, the drop figure, the combo counter and the loading cover.
/// </summary>
public static class GameViewLayout
{
    public static readonly Vector2 BoardCentre = new(540f, 830f);
    public static readonly Vector2 GoalPlace = new(540f, 372f);
    public static readonly Vector2 SecondRow = new(540f, 268f);
    public static readonly Vector2 DropPlace = new(540f, 1580f);
    public const float TopBarHeight = 200f;

    /// <summary>Fills the view's shared parts; the board of the given mode is made under the root.</summary>
    public static void Build(ImageNode root, GameView view, PuzzleGame board, Node? underTopBar = null)
    {
        if (underTopBar is not null)
        {
            root.AddChild(underTopBar);
        }
        view.topElementAdapt = root.AddChild(new Node("TopElementAdapt") { Size = new Vector2(1080f, TopBarHeight), Pivot = Vector2.Zero });
        Node bar = view.topElementAdapt;
        view.homeBtn = bar.AddChild(Kit.IconButton("HomeBtn", UiSprites.IconHome, 110f, UiColors.Secondary));
        view.homeBtn.Position = new Vector2(96f, 112f);
        (view.scoreLabel, view.scoreTxt) = ScreenParts.CaptionedValue(bar, "ScoreTxt", new Vector2(540f, 104f), 420f, UiFont.Huge, UiColors.Accent);
        ScreenParts.EnergyBadge(bar, new Vector2(900f, 112f));

        Node goalHolder = root.AddChild(new Node("GoalPlace") { Position = GoalPlace });
        view.goalElement = BuildGoalElement(goalHolder);

        ImageNode frame = Kit.Panel(root, "BoardFrame", new Vector2(848f, 848f), UiColors.BoardFrame, 32f).Body;
        frame.Parent!.Position = BoardCentre;
        frame.RaycastTarget = false;
        Node boardNode = root.AddChild(new Node("Board") { Position = BoardCentre });
        boardNode.AddComponent(board);
        view.puzzleGame = board;

        Node drop = root.AddChild(new Node("DropPlace") { Position = DropPlace });
        view.startBtn = drop.AddChild(new ButtonNode("StartBtn") { Size = new Vector2(160f, 192f), Color = Color.White, PreserveAspect = true, HoverLighten = Kit.HoverLighten, PressedScale = Kit.PressedScale, PressedTint = Kit.PressedTint });
        UiUtil.SetImage(view.startBtn, UiSprites.DropFigure);

        view.comboTxt = root.AddChild(Kit.Text("ComboTxt", UiFont.Title, new Vector2(360f, 70f), UiColors.Accent));
        view.comboTxt.Position = new Vector2(540f, 1448f);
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

    public static ImageNode Chip(Node parent, string name, Vector2 position, Vector2 size)
    {
        ImageNode chip = parent.AddChild(Kit.Image(name, UiSprites.Pill, size, UiColors.Panel, sliced: true));
        chip.Position = position;
        chip.RaycastTarget = false;
        return chip;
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
