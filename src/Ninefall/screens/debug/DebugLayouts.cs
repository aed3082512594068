using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>The debug panel: two rows of a field and an OK button, and a done button. Its captions are fixed: it is for testers.</summary>
public static class DebugLayouts
{
    public static Node Gm()
    {
        PopupLayout l = PopupLayout.Build("PopGM", new Vector2(900f, 700f));
        l.Title.Text = FixedTexts.DebugTitle;
        var view = new PopGM
        {
            panel = l.Panel,
            level = Row(l.Panel, "Level", FixedTexts.DebugLevel, l.ContentTop + 70f),
            power = Row(l.Panel, "Power", FixedTexts.DebugEnergy, l.ContentTop + 220f),
            doneBtn = l.Button("DoneBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1),
        };
        PopupLayout.Caption(view.doneBtn).Text = FixedTexts.DebugDone;
        l.Root.AddComponent(view);
        return l.Root;
    }

    private static GmElement Row(Node panel, string name, string caption, float y)
    {
        var row = panel.AddChild(new Node(name) { Position = new Vector2(0f, y) });
        TextNode label = row.AddChild(Kit.Text("Label", UiFont.Body, new Vector2(200f, 80f), UiColors.TextSecondary, HorizontalTextAlignment.Left));
        label.Text = caption;
        label.Position = new Vector2(-300f, 0f);
        var field = row.AddChild(new InputFieldNode("InputField") { Size = new Vector2(340f, 90f), Color = UiColors.PanelInset });
        field.Position = new Vector2(20f, 0f);
        field.TextComponent.Color = UiColors.TextPrimary;
        field.TextComponent.FontSize = UiFont.Body;
        field.Caret.Color = UiColors.TextPrimary;
        ButtonNode ok = row.AddChild(Kit.Button("SureBtn", new Vector2(160f, 90f), UiColors.Secondary));
        ok.Position = new Vector2(290f, 0f);
        PopupLayout.Caption(ok).Text = FixedTexts.DebugOk;
        var element = new GmElement { inputField = field, sureBtn = ok };
        row.AddComponent(element);
        return element;
    }
}
