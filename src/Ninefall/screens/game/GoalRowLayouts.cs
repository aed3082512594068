using System;
using System.Collections.Generic;
using System.Numerics;
using Platform;
using Platform.Display;
using UI;

/// <summary>
/// The goal rows, one template per kind of goal: a chip with the goal's tiles (five in a row, three
/// in a row or a column, one) and, right of them, what is left to do. Four rows side by side fit
/// between the margins.
/// </summary>
public static class GoalRowLayouts
{
    public const float RowHeight = 88f;
    public const float Padding = 16f;
    public const float CountWidth = 96f;
    public const float IconGap = 12f;

    public static IEnumerable<(string Name, Func<Node> Build)> Templates => new (string, Func<Node>)[]
    {
        ("FiveBlockRemoveGoal", () => Row("FiveBlockRemoveGoal", 5, 28f, horizontal: true)),
        ("HorizontalRemoveGoal", () => Row("HorizontalRemoveGoal", 3, 36f, horizontal: true)),
        ("VerticalRemoveGoal", () => Row("VerticalRemoveGoal", 3, 22f, horizontal: false)),
        ("SingleColorRemoveGoal", () => Row("SingleColorRemoveGoal", 1, 56f, horizontal: true)),
        ("StaticBlockRemoveGoal", () => Row("StaticBlockRemoveGoal", 1, 56f, horizontal: true, "Textures/Blocks/remove_static")),
    };

    /// <summary>The tiles take at least a single tile's room, so short rows keep their count clear of the edge.</summary>
    public const float MinIconsWidth = 56f;
    public const float TileGap = 4f;

    private static Node Row(string name, int count, float tile, bool horizontal, string sprite = BoardTemplates.BlockSpriteAddress)
    {
        var root = new HorizontalStack(name) { Padding = Insets.Symmetric(Padding, 0f), Spacing = IconGap };
        root.AddChild(Kit.Image("Chip", UiSprites.Round24, Vector2.Zero, UiColors.Panel, sliced: true)).Anchors = Anchors.Fill;
        StackNode tiles = horizontal ? new HorizontalStack("Tiles") { Spacing = TileGap } : new VerticalStack("Tiles") { Spacing = TileGap };
        TextNode countTxt = Kit.Text("CountTxt", UiFont.Title, new Vector2(CountWidth, 64f), UiColors.TextPrimary, HorizontalTextAlignment.Left);
        var element = new LevelGoalItemElement(countTxt);
        for (int i = 0; i < count; i++)
        {
            ImageNode icon = tiles.AddChild(Kit.Image("Icon", sprite, new Vector2(tile, tile), Color.White));
            ImageNode gloss = icon.AddChild(Kit.Image("Gloss", BoardTemplates.GlossSpriteAddress, new Vector2(tile, tile), Color.White));
            ImageNode symbol = icon.AddChild(Kit.Image("Symbol", null, new Vector2(tile * 0.5f, tile * 0.5f), Color.White));
            symbol.Position = new Vector2(-tile * 0.22f, -tile * 0.22f);
            symbol.Active = false;
            element.icons.Add(icon);
            element.glosses.Add(gloss);
            element.symbols.Add(symbol);
        }
        LayoutPass.Run(tiles);
        Node icons = root.AddChild(new Node("Icons") { Size = new Vector2(MathF.Max(MinIconsWidth, tiles.Size.X), RowHeight) });
        icons.AddChild(tiles).Anchors = Anchors.Center;
        root.AddChild(countTxt);
        root.AddComponent(element);
        LayoutPass.Run(root);
        return root;
    }
}
