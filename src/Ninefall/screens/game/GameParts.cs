using System.Numerics;
using Platform;
using Platform.Display;
using UI;

/// <summary>The pieces the game screens are made of: the chips under the top bar and the tool cards.</summary>
public static class GameParts
{
    public const float ChipHeight = 72f;
    public const float ChipWidth = 320f;
    public static readonly Vector2 ToolSize = new(240f, 200f);

    /// <summary>A pill of the chip row, made without a parent: the screen places it.</summary>
    public static ImageNode Chip(string name, float width = ChipWidth)
    {
        ImageNode chip = Kit.Image(name, UiSprites.Pill, new Vector2(width, ChipHeight), UiColors.Panel, sliced: true);
        chip.RaycastTarget = false;
        return chip;
    }

    /// <summary>A chip with a small caption and, beside it, a large value (the rounds left).</summary>
    public static (ImageNode Chip, TextNode Caption, TextNode Value) CaptionedChip(string name)
    {
        ImageNode chip = Chip(name);
        TextNode caption = chip.AddChild(Kit.Text(name + "Title", UiFont.Small, new Vector2(180f, 56f), UiColors.TextSecondary, HorizontalTextAlignment.Right));
        caption.Position = new Vector2(-54f, 0f);
        TextNode value = chip.AddChild(Kit.Text(name + "Value", UiFont.Title, new Vector2(104f, 64f), UiColors.Accent, HorizontalTextAlignment.Left));
        value.Position = new Vector2(100f, 0f);
        return (chip, caption, value);
    }

    /// <summary>
    /// A tool: a card that is one button, its icon over its caption, its stock on a badge at the
    /// corner.
    /// </summary>
    public static (ButtonNode Button, TextNode Count, TextNode Caption) Tool(Node parent, string name, string icon)
    {
        ButtonNode button = parent.AddChild(Kit.Card(name, ToolSize, UiColors.Secondary));
        button.AddChild(Kit.Icon("Icon", icon, 72f, UiColors.TextPrimary)).Position = new Vector2(0f, -36f);
        TextNode caption = button.AddChild(Kit.Text("Label", UiFont.Small, new Vector2(ToolSize.X - 24f, 72f), UiColors.TextPrimary, wrap: true));
        caption.Position = new Vector2(0f, 52f);
        ImageNode badge = button.AddChild(Kit.Image("Badge", UiSprites.Circle, new Vector2(56f, 56f), UiColors.Accent));
        badge.Position = new Vector2(ToolSize.X / 2f - 16f, -ToolSize.Y / 2f + 16f);
        TextNode count = badge.AddChild(Kit.Text("Count", UiFont.Small, new Vector2(48f, 44f), UiColors.BackgroundTop));
        return (button, count, caption);
    }
}
