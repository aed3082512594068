using System;
using System.Collections.Generic;
using System.Numerics;
using Platform;
using Platform.Display;
using UI;

/// <summary>
/// The goal rows, one template per kind of goal: a chip with the goal's tiles (five in a row, three
/// in a row or a column, one) and what is left to do.
/// </summary>
public static class GoalRowLayouts
{
    public const float RowHeight = 96f;

    public static IEnumerable<(string Name, Func<Node> Build)> Templates => new (string, Func<Node>)[]
    {
        ("FiveBlockRemoveGoal", () => Row("FiveBlockRemoveGoal", 5, 26f, horizontal: true)),
        ("HorizontalRemoveGoal", () => Row("HorizontalRemoveGoal", 3, 30f, horizontal: true)),
        ("VerticalRemoveGoal", () => Row("VerticalRemoveGoal", 3, 26f, horizontal: false)),
        ("SingleColorRemoveGoal", () => Row("SingleColorRemoveGoal", 1, 56f, horizontal: true)),
        ("StaticBlockRemoveGoal", () => Row("StaticBlockRemoveGoal", 1, 56f, horizontal: true, "Textures/Blocks/remove_static")),
    };

    private static Node Row(string name, int count, float tile, bool horizontal, string sprite = "Textures/block")
    {
        float pitch = tile + 4f;
        float span = (count - 1) * pitch + tile;
        float iconsWidth = MathF.Max(64f, horizontal ? span : tile) + 8f;
        var size = new Vector2(iconsWidth + 150f, RowHeight);
        var root = new ImageNode(name) { Size = size, Color = UiColors.Panel, Type = ImageType.Sliced, RaycastTarget = false };
        UiUtil.SetImage(root, UiSprites.Round24);
        var element = new LevelGoalItemElement();
        Node icons = root.AddChild(new Node("Icons") { Position = new Vector2(-size.X / 2f + 20f + iconsWidth / 2f, 0f) });
        for (int i = 0; i < count; i++)
        {
            float offset = (i - (count - 1) / 2f) * pitch;
            ImageNode icon = icons.AddChild(Kit.Image("Icon", sprite, new Vector2(tile, tile), Color.White));
            icon.Position = horizontal ? new Vector2(offset, 0f) : new Vector2(0f, offset);
            ImageNode symbol = icon.AddChild(Kit.Image("Symbol", null, new Vector2(tile * 0.5f, tile * 0.5f), Color.White));
            symbol.Position = new Vector2(-tile * 0.22f, -tile * 0.22f);
            symbol.Active = false;
            element.icons.Add(icon);
            element.symbols.Add(symbol);
        }
        element.countTxt = root.AddChild(Kit.Text("CountTxt", UiFont.Title, new Vector2(130f, 70f), UiColors.TextPrimary, HorizontalTextAlignment.Left));
        element.countTxt.Position = new Vector2(size.X / 2f - 20f - 65f, 0f);
        root.AddComponent(element);
        return root;
    }
}
