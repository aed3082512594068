using System.Numerics;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The instructions' picture, the two steps the text describes, left to right: a block of the
/// control bar slides either way, the little figure is pressed, and three of a colour in a row go.
/// </summary>
public static class GuidePicture
{
    public const float Width = 720f;
    public const float Height = 176f;
    private const float Tile = 72f;
    private const float SmallTile = 56f;
    private const float StepGap = 24f;

    private static readonly Color Yellow = Color.FromHex("#F7D967");

    /// <summary>The picture as one row of its steps on a card of its own size.</summary>
    public static Node Build(string name)
    {
        var picture = new HorizontalStack(name)
        {
            SizeToContent = Axes.None,
            Size = new Vector2(Width, Height),
            Spacing = StepGap,
            ContentAlignment = LayoutAlignment.Center,
        };
        ImageNode card = picture.AddChild(Kit.Image("Card", UiSprites.Round24, Vector2.Zero, UiColors.PanelInset, sliced: true));
        card.Anchors = Anchors.Fill;

        // Step one: the block on its cell of the bar, between the two ways it can slide.
        var slide = picture.AddChild(new HorizontalStack("Slide") { Spacing = -4f });
        slide.AddChild(Kit.Icon("Left", UiSprites.IconArrowLeft, 40f, UiColors.TextSecondary));
        ImageNode cell = slide.AddChild(Kit.Image("Cell", BoardTemplates.CellSpriteAddress, new Vector2(Tile + 8f, Tile + 8f), Color.White));
        cell.AddChild(Block("Sliding", Tile, Yellow)).Anchors = Anchors.Center;
        slide.AddChild(Kit.Icon("Right", UiSprites.IconArrowRight, 40f, UiColors.TextSecondary));

        // Step two: the figure that drops the row.
        picture.AddChild(Kit.Icon("Then", UiSprites.IconArrowRight, 32f, UiColors.Accent));
        ImageNode figure = picture.AddChild(Kit.Image("Figure", UiSprites.DropFigure, new Vector2(100f, 120f), Color.White));
        figure.PreserveAspect = true;

        // The outcome: three of one colour in a row, about to go, a spark over the middle one.
        picture.AddChild(Kit.Icon("Gives", UiSprites.IconArrowRight, 32f, UiColors.Accent));
        var run = picture.AddChild(new HorizontalStack("Run") { Spacing = 4f });
        for (int i = 0; i < 3; i++)
        {
            run.AddChild(Block("Run" + i, SmallTile, Yellow));
        }
        ImageNode spark = run.Children[1].AddChild(Kit.Icon("Spark", UiSprites.IconStar, 36f, UiColors.Accent));
        spark.Anchors = Anchors.TopCenter with { Offset = new Vector2(0f, -24f) };
        return picture;
    }

    private static ImageNode Block(string name, float size, Color color)
    {
        ImageNode block = Kit.Image(name, BoardTemplates.BlockSpriteAddress, new Vector2(size, size), color);
        block.AddChild(Kit.Image("Gloss", BoardTemplates.GlossSpriteAddress, block.Size, Color.White));
        return block;
    }
}
