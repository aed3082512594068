using System.Numerics;
using Platform;
using Platform.Display;
using UI.View;

namespace UI;

/// <summary>
/// The top layer's fixed members, placed: the energy widget waits above the top edge and, shown,
/// sits just under the top bar's cards; the toast strip, shown, lies across the top bar (both go
/// down with the top bar in the safe area); the new-block tip slides in from off the right edge
/// over the next-new-block hint; the launch cover covers everything. What slides sits at the
/// origin of a place anchored to the layer, so the layout never fights the slide.
/// </summary>
public static class TopLayerLayout
{
    /// <summary>The widget's place, from the top centre; its pill is drawn right of the flying icon's resting place, the pair centred.</summary>
    public static readonly Vector2 GamePowerRest = new(-50f, -108f);
    public static readonly Vector2 GamePowerPillSize = new(240f, 104f);

    /// <summary>The toast's place, from the top centre: above the edge, it slides down onto the top bar.</summary>
    public const float ToastRestY = -20f;
    public static readonly Vector2 ToastSize = new(984f, 104f);
    public static readonly Vector2 TipContentRest = new(900f, 0f);
    public static readonly Vector2 TipCardSize = new(656f, 112f);

    public static TopStack Build(Node layer)
    {
        SafeAreaNode safe = ScreenParts.SafeArea(layer);
        GamePower power = BuildGamePower(Place(safe, "GamePowerPlace", GamePowerRest));
        ToastElement toast = BuildToast(Place(safe, "ToastPlace", new Vector2(0f, ToastRestY)));
        AddBlockTip tip = BuildAddBlockTip(layer);
        var splash = new SplashView();
        layer.AddChild(splash.Node);
        LayoutPass.Run(layer);
        power.Init();
        tip.Init();
        return new TopStack(layer, tip, toast, splash);
    }

    private static Node Place(Node parent, string name, Vector2 fromTopCentre) =>
        ScreenParts.Anchor(parent.AddChild(new Node(name)), 0.5f, 0f, fromTopCentre);

    private static GamePower BuildGamePower(Node place)
    {
        Node root = place.AddChild(new Node("GamePower"));
        var rest = new Vector2(GamePower.MoveUnitRest.X, GamePower.MoveUnitRest.Y);
        PanelParts pill = Kit.Panel(root, "Pill", GamePowerPillSize, UiColors.Panel, 24f);
        pill.Root.Position = rest + new Vector2(GamePowerPillSize.X / 2f - 70f, 0f);
        pill.Body.RaycastTarget = false;
        TextNode count = root.AddChild(Kit.Text("PowerTxt", UiFont.Large, new Vector2(110f, 80f), UiColors.TextPrimary, HorizontalTextAlignment.Left));
        count.Position = rest + new Vector2(50f + 55f, 0f);
        ImageNode icon = root.AddChild(Kit.Icon("MoveUnit", UiSprites.IconEnergy, 72f, UiColors.Energy));
        icon.Position = rest;
        return (GamePower)root.AddComponent(new GamePower(count, icon));
    }

    private static ToastElement BuildToast(Node place)
    {
        Node root = place.AddChild(new Node("Toast"));
        Kit.Panel(root, "Strip", ToastSize, UiColors.Panel, 24f).Body.RaycastTarget = false;
        // The accent, the kind and the message from left to right; the message takes what is left.
        var row = root.AddChild(new HorizontalStack("Row") { Size = ToastSize, SizeToContent = Axes.None, Padding = new Insets(28f, 0f, 32f, 0f), Spacing = 16f });
        ImageNode accent = row.AddChild(Kit.Image("Accent", UiSprites.Pill, new Vector2(12f, ToastSize.Y - 40f), ToastElement.InfoColor, sliced: true));
        TextNode type = row.AddChild(Kit.Text("Type", UiFont.Body, new Vector2(168f, 80f), ToastElement.InfoColor, HorizontalTextAlignment.Left));
        TextNode text = row.AddChild(Kit.Text("Text", UiFont.Body, new Vector2(0f, ToastSize.Y - 16f), UiColors.TextPrimary, HorizontalTextAlignment.Left, wrap: true));
        text.Grow = 1f;
        var toast = new ToastElement
        {
            canvasGroup = (OpacityGroup)root.AddComponent(new OpacityGroup()),
            type = type,
            text = text,
            accent = accent,
        };
        root.AddComponent(toast);
        return toast;
    }

    private static AddBlockTip BuildAddBlockTip(Node layer)
    {
        // Over the endless screen's next-new-block hint.
        Node root = ScreenParts.Anchor(layer.AddChild(new Node("AddBlockTip")), 0.5f, 0f, new Vector2(0f, GameView.GoalPlace.Y));
        Node content = root.AddChild(new Node("Content") { Position = TipContentRest });
        // As wide as the next-new-block hint it slides over, with a spark either side.
        Kit.Panel(content, "Card", TipCardSize, UiColors.Panel, 24f).Body.RaycastTarget = false;
        content.AddChild(Kit.Icon("SparkLeft", UiSprites.IconStar, 40f, UiColors.Accent)).Position = new Vector2(-200f, 0f);
        content.AddChild(Kit.Icon("SparkRight", UiSprites.IconStar, 40f, UiColors.Accent)).Position = new Vector2(200f, 0f);
        TextNode plus = content.AddChild(Kit.Text("Plus", UiFont.Huge, new Vector2(96f, 112f), UiColors.Accent));
        plus.Text = "+";
        plus.Position = new Vector2(-64f, -4f);
        ImageNode block = content.AddChild(Kit.Image("Block", BoardTemplates.BlockSpriteAddress, new Vector2(88f, 88f), Color.White));
        block.Position = new Vector2(56f, 0f);
        block.AddChild(Kit.Image("Gloss", BoardTemplates.GlossSpriteAddress, block.Size, Color.White));
        // Where and how large the board's blocks carry theirs.
        ImageNode symbol = block.AddChild(Kit.Image(Blocks.Block.SymbolName, null, block.Size * Blocks.Block.SymbolScale, Color.White));
        symbol.Active = false;
        var tip = (AddBlockTip)root.AddComponent(new AddBlockTip());
        tip.content = content;
        tip.block = block;
        tip.symbol = symbol;
        return tip;
    }
}
