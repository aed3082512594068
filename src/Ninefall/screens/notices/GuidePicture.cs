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

    private static readonly Color Yellow = Color.FromHex("#F7D967");

    /// <summary>The picture as one node of its own size, its drawing about its middle.</summary>
    public static Node Build(string name)
    {
        var picture = new Node(name) { Size = new Vector2(Width, Height) };
        ImageNode card = picture.AddChild(Kit.Image("Card", UiSprites.Round24, new Vector2(Width, Height), UiColors.PanelInset, sliced: true));
        card.RaycastTarget = false;

        // Step one: the block on its cell of the bar, between the two ways it can slide.
        var slide = new Vector2(-218f, 0f);
        picture.AddChild(Kit.Image("Cell", BoardTemplates.CellSpriteAddress, new Vector2(Tile + 8f, Tile + 8f), Color.White)).Position = slide;
        Block(picture, "Sliding", slide, Tile, Yellow);
        picture.AddChild(Kit.Icon("Left", UiSprites.IconArrowLeft, 40f, UiColors.TextSecondary)).Position = slide - new Vector2(Tile / 2f + 20f, 0f);
        picture.AddChild(Kit.Icon("Right", UiSprites.IconArrowRight, 40f, UiColors.TextSecondary)).Position = slide + new Vector2(Tile / 2f + 20f, 0f);

        // Step two: the figure that drops the row.
        picture.AddChild(Kit.Icon("Then", UiSprites.IconArrowRight, 32f, UiColors.Accent)).Position = new Vector2(-94f, 0f);
        ImageNode figure = picture.AddChild(Kit.Image("Figure", UiSprites.DropFigure, new Vector2(100f, 120f), Color.White));
        figure.PreserveAspect = true;
        figure.Position = new Vector2(-4f, -4f);

        // The outcome: three of one colour in a row, about to go.
        picture.AddChild(Kit.Icon("Gives", UiSprites.IconArrowRight, 32f, UiColors.Accent)).Position = new Vector2(86f, 0f);
        for (int i = 0; i < 3; i++)
        {
            Block(picture, "Run" + i, new Vector2(154f + i * (SmallTile + 4f), 0f), SmallTile, Yellow);
        }
        picture.AddChild(Kit.Icon("Spark", UiSprites.IconStar, 36f, UiColors.Accent)).Position = new Vector2(214f, -SmallTile / 2f - 24f);
        return picture;
    }

    private static ImageNode Block(Node parent, string name, Vector2 position, float size, Color color)
    {
        ImageNode block = parent.AddChild(Kit.Image(name, BoardTemplates.BlockSpriteAddress, new Vector2(size, size), color));
        block.AddChild(Kit.Image("Gloss", BoardTemplates.GlossSpriteAddress, block.Size, Color.White));
        block.Position = position;
        return block;
    }
}
