/*
 * Fills the given root node in one Build call, which initialises sound and subscribes the exit
 * handler before it adds any node. Cells and blocks are children of a single board node, made by
 * two helpers that turn PlaceholderLayout's canvas positions into board-relative ones and take
 * their sprites through load callbacks. After Build returns, the scene lives on through the
 * rotation tween, the blocks' click handlers and the quitting event, which stores the exit time.
 */
using System.Numerics;
using Common;
using Platform;
using Platform.Assets;
using Platform.Display;
using Platform.Tweens;

namespace Ninefall.Desktop.Placeholder;

/// <summary>
/// What the window shows until the real start-up exists: a board grid of real nodes, a few blocks
/// in the palette's colours (one turning), and text in the three languages. Clicking a block plays
/// the slide sound.
/// </summary>
public static class PlaceholderScene
{
    public static void Build(Node root)
    {
        SoundManager.Instance.Init();
        // Build is meant to run once: each call adds another subscription, so a second one would
        // record the exit twice.
        Services.Lifecycle.Quitting += RecordExit;

        root.AddChild(new ImageNode("Background")
        {
            Color = Color.FromHex(PlaceholderLayout.BackgroundColor),
            StretchToParent = true,
            Pivot = Vector2.Zero,
            RaycastTarget = false,
        });

        var title = root.AddChild(new TextNode("Title")
        {
            Text = "Ninefall",
            FontSize = 120f,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            Size = new Vector2(1000f, 160f),
            Position = new Vector2(540f, PlaceholderLayout.TitleY),
        });
        title.Color = Color.FromHex("#F7D967");

        Node board = root.AddChild(new Node("Board")
        {
            Size = new Vector2(PlaceholderLayout.BoardSize, PlaceholderLayout.BoardSize),
            Pivot = Vector2.Zero,
            Position = new Vector2(PlaceholderLayout.BoardLeft, PlaceholderLayout.BoardTop),
        });
        for (int y = 0; y < 9; y++)
        {
            for (int x = 0; x < 9; x++)
            {
                AddCell(board, x, y);
            }
        }
        foreach ((int x, int y, string color) in PlaceholderLayout.StillBlocks)
        {
            AddBlock(board, x, y, color);
        }
        (int px, int py, string pc) = PlaceholderLayout.PulsingBlock;
        ButtonNode turning = AddBlock(board, px, py, pc);
        // Linear easing keeps the speed even across loops, and each incremental loop starts from
        // the angle the last one reached: 90 degrees per 1.5 s makes a full turn in 6 s.
        Services.Tweens.RotateBy(turning, 90f, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        string[] lines = PlaceholderTexts.All;
        for (int i = 0; i < lines.Length; i++)
        {
            // Boxes 80 high at a spacing of 90 leave 10 units between lines; the four texts sit at
            // y 1460, 1550, 1640 and 1730.
            root.AddChild(new TextNode("Line" + i)
            {
                Text = lines[i],
                FontSize = 44f,
                WordWrap = true,
                HorizontalAlignment = HorizontalTextAlignment.Center,
                VerticalAlignment = VerticalTextAlignment.Middle,
                Size = new Vector2(1000f, 80f),
                Position = new Vector2(540f, PlaceholderLayout.FirstTextLineY + i * PlaceholderLayout.TextLineSpacing),
            });
        }
    }

    private static void AddCell(Node board, int x, int y)
    {
        // CellCenter answers in canvas units, but a child is placed relative to the board, so the
        // board's position is taken off: cell (0,0) goes from about (184.4, 604.4) to (44.4,
        // 44.4).
        var cell = board.AddChild(new ImageNode($"Cell {x},{y}")
        {
            Color = Color.FromHex(PlaceholderLayout.CellColor),
            Size = new Vector2(PlaceholderLayout.CellSize - PlaceholderLayout.CellGap),
            Position = PlaceholderLayout.CellCenter(x, y) - board.Position,
            RaycastTarget = false,
        });
        AssetMgr.Load<Sprite>("Textures/cell", sprite => cell.Sprite = sprite);
    }

    private static ButtonNode AddBlock(Node board, int x, int y, string color)
    {
        // The face is 800/9 - 8 - 12, about 68.9 units, which leaves 6 units of the 80.9-unit cell
        // showing on each side.
        var block = board.AddChild(new ButtonNode($"Block {x},{y}")
        {
            Color = Color.FromHex(color),
            Size = new Vector2(PlaceholderLayout.CellSize - PlaceholderLayout.CellGap - PlaceholderLayout.BlockInset),
            Position = PlaceholderLayout.CellCenter(x, y) - board.Position,
        });
        block.Clicked += () => SoundManager.Instance.PlaySlideSound();
        AssetMgr.Load<Sprite>("Textures/block", sprite => block.Sprite = sprite);
        return block;
    }

    // The game's start-up will own this; until then the placeholder keeps the exit time the same way.
    private static void RecordExit()
    {
        // Read once, so that the stored and the logged time agree.
        int now = TimeUtil.Timestamp;
        Services.Preferences.SetInt("LastEndGame", now);
        SLog.D("Game", $"quit: LastEndGame = {now}");
    }
}
