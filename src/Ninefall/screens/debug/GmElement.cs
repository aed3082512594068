using System;
using System.Numerics;
using Platform.Display;

namespace UI;

/// <summary>A row of the debug panel: a caption, a text field and an OK button that hands the field's text on.</summary>
public sealed class GmElement : ElementBase
{
    public const float RowHeight = 96f;
    private const float Gap = 20f;

    internal readonly InputFieldNode inputField;
    internal readonly ButtonNode sureBtn;

    /// <summary>Makes the row, named <paramref name="name"/>, with this caption before its field.</summary>
    public GmElement(string name, string caption)
    {
        var row = new HorizontalStack(name) { SizeToContent = Axes.X, Size = new Vector2(0f, RowHeight), Spacing = Gap };
        TextNode label = row.AddChild(Kit.Text("Label", UiFont.Body, new Vector2(200f, 80f), UiColors.TextSecondary, HorizontalTextAlignment.Left));
        label.Text = caption;
        inputField = row.AddChild(new InputFieldNode("InputField") { Size = new Vector2(360f, 90f), Color = UiColors.PanelInset, Type = ImageType.Sliced });
        UiUtil.SetImage(inputField, UiSprites.Round16);
        inputField.TextComponent.Color = UiColors.TextPrimary;
        inputField.TextComponent.FontSize = UiFont.Body;
        inputField.Caret.Color = UiColors.TextPrimary;
        sureBtn = row.AddChild(Kit.Button("SureBtn", new Vector2(160f, 90f), UiColors.Secondary));
        PopupLayout.Caption(sureBtn).Text = FixedTexts.DebugOk;
        row.AddComponent(this);
    }

    public void Init(Action<string>? onSure) => sureBtn.Clicked += () => onSure?.Invoke(inputField.Text);
}
