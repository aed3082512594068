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

    private static Node Row(string name, int count, float tile, bool horizontal, string sprite = BoardTemplates.BlockSpriteAddress)
    {
        float pitch = tile + 4f;
        float span = (count - 1) * pitch + tile;
        float iconsWidth = MathF.Max(56f, horizontal ? span : tile);
        var size = new Vector2(Padding + iconsWidth + IconGap + CountWidth + Padding, RowHeight);
        var root = new ImageNode(name) { Size = size, Color = UiColors.Panel, Type = ImageType.Sliced, RaycastTarget = false };
        UiUtil.SetImage(root, UiSprites.Round24);
        TextNode countTxt = Kit.Text("CountTxt", UiFont.Title, new Vector2(CountWidth, 64f), UiColors.TextPrimary, HorizontalTextAlignment.Left);
        var element = new LevelGoalItemElement(countTxt);
        Node icons = root.AddChild(new Node("Icons") { Position = new Vector2(-size.X / 2f + Padding + iconsWidth / 2f, 0f) });
        for (int i = 0; i < count; i++)
        {
            float offset = (i - (count - 1) / 2f) * pitch;
            ImageNode icon = icons.AddChild(Kit.Image("Icon", sprite, new Vector2(tile, tile), Color.White));
            icon.Position = horizontal ? new Vector2(offset, 0f) : new Vector2(0f, offset);
            ImageNode gloss = icon.AddChild(Kit.Image("Gloss", BoardTemplates.GlossSpriteAddress, new Vector2(tile, tile), Color.White));
            ImageNode symbol = icon.AddChild(Kit.Image("Symbol", null, new Vector2(tile * 0.5f, tile * 0.5f), Color.White));
            symbol.Position = new Vector2(-tile * 0.22f, -tile * 0.22f);
            symbol.Active = false;
            element.icons.Add(icon);
            element.glosses.Add(gloss);
            element.symbols.Add(symbol);
        }
        root.AddChild(countTxt).Position = new Vector2(size.X / 2f - Padding - CountWidth / 2f, 0f);
        root.AddComponent(element);
        return root;
    }
}
