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
        var toast = new ToastElement();
        place.AddChild(toast.Node);
        return toast;
    }

    // Over the endless screen's next-new-block hint.
    private static AddBlockTip BuildAddBlockTip(Node layer)
    {
        var tip = new AddBlockTip();
        ScreenParts.Anchor(layer.AddChild(tip.Node), 0.5f, 0f, new Vector2(0f, GameView.GoalPlace.Y));
        return tip;
    }
}
