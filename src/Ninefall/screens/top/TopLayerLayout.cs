using System.Numerics;
using Platform;
using Platform.Display;
using UI.View;

namespace UI;

/// <summary>
/// The top layer's fixed members, placed: the energy widget and the toast strip wait above the top
/// edge, the new-block tip waits off the right edge, and the launch cover covers everything.
/// </summary>
public static class TopLayerLayout
{
    public static readonly Vector2 GamePowerRest = new(540f, -200f);
    public static readonly Vector2 ToastRest = new(540f, -80f);
    public static readonly Vector2 TipPlace = new(540f, 260f);
    public static readonly Vector2 TipContentRest = new(900f, 0f);

    public static TopStack Build(Node layer)
    {
        GamePower power = BuildGamePower(layer);
        power.Init();
        ToastElement toast = BuildToast(layer);
        AddBlockTip tip = BuildAddBlockTip(layer);
        SplashView splash = SplashLayout.Build(layer);
        return new TopStack(layer, tip, toast, splash);
    }

    private static GamePower BuildGamePower(Node layer)
    {
        Node root = layer.AddChild(new Node("GamePower") { Position = GamePowerRest });
        PanelParts pill = Kit.Panel(root, "Pill", new Vector2(300f, 110f), UiColors.Panel, 24f);
        pill.Root.Position = new Vector2(0f, 64f);
        pill.Body.RaycastTarget = false;
        TextNode count = root.AddChild(Kit.Text("PowerTxt", UiFont.Large, new Vector2(150f, 96f), UiColors.TextPrimary, HorizontalTextAlignment.Left));
        count.Position = new Vector2(50f, 64f);
        ImageNode icon = root.AddChild(Kit.Icon("MoveUnit", UiSprites.IconEnergy, 80f, UiColors.Energy));
        icon.Position = new Vector2(GamePower.MoveUnitRest.X - 70f, GamePower.MoveUnitRest.Y);
        var power = (GamePower)root.AddComponent(new GamePower());
        power.powerTxt = count;
        power.moveUnit = icon;
        return power;
    }

    private static ToastElement BuildToast(Node layer)
    {
        Node root = layer.AddChild(new Node("Toast") { Position = ToastRest });
        Kit.Panel(root, "Strip", new Vector2(960f, 120f), UiColors.Panel, 24f).Body.RaycastTarget = false;
        TextNode type = root.AddChild(Kit.Text("Type", UiFont.Body, new Vector2(200f, 90f), ToastElement.InfoColor));
        type.Position = new Vector2(-360f, 0f);
        TextNode text = root.AddChild(Kit.Text("Text", UiFont.Body, new Vector2(680f, 100f), UiColors.TextPrimary, HorizontalTextAlignment.Left, wrap: false));
        text.Position = new Vector2(110f, 0f);
        var toast = new ToastElement
        {
            canvasGroup = (OpacityGroup)root.AddComponent(new OpacityGroup()),
            type = type,
            text = text,
        };
        root.AddComponent(toast);
        return toast;
    }

    private static AddBlockTip BuildAddBlockTip(Node layer)
    {
        Node root = layer.AddChild(new Node("AddBlockTip") { Position = TipPlace });
        Node content = root.AddChild(new Node("Content") { Position = TipContentRest });
        Kit.Panel(content, "Card", new Vector2(300f, 150f), UiColors.Panel, 24f).Body.RaycastTarget = false;
        TextNode plus = content.AddChild(Kit.Text("Plus", UiFont.Huge, new Vector2(100f, 120f), UiColors.Accent));
        plus.Text = "+";
        plus.Position = new Vector2(-70f, -4f);
        ImageNode block = content.AddChild(Kit.Image("Block", "Textures/block", new Vector2(96f, 96f), Color.White));
        block.Position = new Vector2(60f, 0f);
        content.AddChild(Kit.Image("Gloss", "Textures/block_gloss", new Vector2(96f, 96f), Color.White)).Position = block.Position;
        var tip = (AddBlockTip)root.AddComponent(new AddBlockTip());
        tip.content = content;
        tip.block = block;
        tip.Init();
        return tip;
    }
}
