/*
 * Builds the node tree of the debug panel and wires it to a PopGM component. Gm sizes the popup,
 * and Row makes each line and returns its GmElement, which PopGM.OnCreate later connects to
 * SetLevel or AddPower.
 */
using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>The debug panel: two rows of a field and an OK button, and a done button. Its captions are fixed: it is for testers.</summary>
public static class DebugLayouts
{
    private const float RowHeight = 96f;

    public static Node Gm()
    {
        // Two rows of 96 with a gap of 24 make 216 units of content.
        PopupLayout l = PopupLayout.ForContent("PopGM", 2f * RowHeight + 24f);
        l.Title.Text = FixedTexts.DebugTitle;
        // Rows are placed by their centres: the first lies 96 / 2 = 48 below ContentTop, the
        // second 96 * 1.5 + 24 = 168, which leaves the gap of 24 between them.
        var view = new PopGM
        {
            panel = l.Panel,
            level = Row(l.Panel, "Level", FixedTexts.DebugLevel, l.ContentTop + RowHeight / 2f),
            power = Row(l.Panel, "Power", FixedTexts.DebugEnergy, l.ContentTop + RowHeight * 1.5f + 24f),
            doneBtn = l.Button("DoneBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1),
        };
        PopupLayout.Caption(view.doneBtn).Text = FixedTexts.DebugDone;
        l.Root.AddComponent(view);
        return l.Root;
    }

    /// <summary>
    /// Across the row, the label spans -390 to -190, the field -180 to 180 and the button 210 to
    /// 370, so a wider part needs the others moved.
    /// </summary>
    private static GmElement Row(Node panel, string name, string caption, float y)
    {
        var row = panel.AddChild(new Node(name) { Position = new Vector2(0f, y) });
        TextNode label = row.AddChild(Kit.Text("Label", UiFont.Body, new Vector2(200f, 80f), UiColors.TextSecondary, HorizontalTextAlignment.Left));
        label.Text = caption;
        label.Position = new Vector2(-290f, 0f);
        var field = row.AddChild(new InputFieldNode("InputField") { Size = new Vector2(360f, 90f), Color = UiColors.PanelInset, Type = ImageType.Sliced });
        UiUtil.SetImage(field, UiSprites.Round16);
        field.Position = new Vector2(0f, 0f);
        field.TextComponent.Color = UiColors.TextPrimary;
        field.TextComponent.FontSize = UiFont.Body;
        field.Caret.Color = UiColors.TextPrimary;
        ButtonNode ok = row.AddChild(Kit.Button("SureBtn", new Vector2(160f, 90f), UiColors.Secondary));
        ok.Position = new Vector2(290f, 0f);
        PopupLayout.Caption(ok).Text = FixedTexts.DebugOk;
        // The element gets its field and button here, before PopGM calls Init, which subscribes to
        // the button.
        var element = new GmElement { inputField = field, sureBtn = ok };
        row.AddComponent(element);
        return element;
    }
}
