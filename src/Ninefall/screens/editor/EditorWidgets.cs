using System.Numerics;
using Platform;
using Platform.Display;
using UI;

namespace LevelEditing;

/// <summary>The editor's widgets, placed by their top-left corner on a page whose origin is its own.</summary>
internal static class EditorWidgets
{
    public const float RowHeight = 72f;
    public const float Gap = 8f;
    public const float CaptionInset = 8f;

    public static ButtonNode Button(Node parent, string name, string caption, float width, Color? color = null)
    {
        ButtonNode button = parent.AddChild(Kit.Button(name, new Vector2(width, RowHeight), color ?? UiColors.Secondary));
        // The editor's buttons are narrow: the caption may take all but a little of the pill.
        TextNode label = PopupLayout.Caption(button);
        label.Size = new Vector2(width - 2 * CaptionInset, RowHeight - 8f);
        label.Position = Vector2.Zero;
        label.Text = caption;
        return button;
    }

    public static TextNode Label(Node parent, string name, Vector2 size, HorizontalTextAlignment alignment = HorizontalTextAlignment.Left, bool wrap = false) =>
        parent.AddChild(Kit.Text(name, UiFont.Body, size, UiColors.TextPrimary, alignment, wrap: wrap));

    public static InputFieldNode Field(Node parent, string name, float width)
    {
        var field = parent.AddChild(new InputFieldNode(name) { Size = new Vector2(width, RowHeight), Color = UiColors.PanelInset, Type = ImageType.Sliced });
        UiUtil.SetImage(field, UiSprites.Round16);
        field.TextComponent.Color = UiColors.TextPrimary;
        field.TextComponent.FontSize = UiFont.Body;
        field.Caret.Color = UiColors.TextPrimary;
        return field;
    }

    /// <summary>Puts a centre-pivoted node's top-left corner at (x, y) of its parent's top-left-pivoted space.</summary>
    public static void Place(Node node, float x, float y) =>
        node.Position = new Vector2(x + node.Size.X * node.Pivot.X, y + node.Size.Y * node.Pivot.Y);

    public static void SetCaption(ButtonNode button, string caption) => PopupLayout.Caption(button).Text = caption;
}
