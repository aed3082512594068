using System.Globalization;
using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// What the three result popups are made of besides the frame: the score under its caption, and
/// the small energy mark a paid button carries.
/// </summary>
internal static class ResultParts
{
    public const float ScoreWidth = 700f;

    /// <summary>The caption's lines reach a little into the score's box, as close as their glyphs allow.</summary>
    private const float CaptionOverlap = 8f;

    private static readonly Vector2 ChipSize = new(96f, 52f);

    /// <summary>A small caption over a large score, both centred, added to the popup's content.</summary>
    public static (TextNode Caption, TextNode Value) Score(PopupLayout layout, string name)
    {
        var pair = layout.Add(new VerticalStack(name + "Pair") { Spacing = -CaptionOverlap });
        TextNode caption = pair.AddChild(Kit.Text(name + "Caption", UiFont.Small, new Vector2(ScoreWidth, 40f), UiColors.TextSecondary));
        TextNode value = pair.AddChild(Kit.Text(name, UiFont.Huge, new Vector2(ScoreWidth, UiFont.Huge * 1.2f), UiColors.Accent));
        return (caption, value);
    }

    /// <summary>A small energy mark on a paid button's top edge, so the player sees the price before pressing.</summary>
    public static void CostChip(ButtonNode button, int cost)
    {
        ImageNode chip = button.AddChild(Kit.Image("Cost", UiSprites.Pill, ChipSize, UiColors.BackgroundTop, sliced: true));
        chip.Anchors = Anchors.TopRight with { Offset = new Vector2(-56f, 0f) };
        var row = chip.AddChild(new HorizontalStack("Row") { Anchors = Anchors.Center, Spacing = 2f });
        row.AddChild(Kit.Icon("Energy", UiSprites.IconEnergy, 32f, UiColors.Energy));
        TextNode amount = row.AddChild(Kit.Text("Amount", UiFont.Small, new Vector2(40f, 44f), UiColors.TextPrimary));
        amount.Text = cost.ToString(CultureInfo.InvariantCulture);
    }
}
