using System.Numerics;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>The layouts of the four notices: confirmation, tip, instructions and new block.</summary>
public static class NoticeLayouts
{
    public static Node CheckBox()
    {
        PopupLayout l = PopupLayout.Build("PopCheckBox", new Vector2(900f, 640f));
        var view = new PopCheckBox
        {
            panel = l.Panel,
            title = l.Title,
            des = l.Description("Des", l.ContentTop, 300f),
            cancelBtn = l.Button("CancelBtn", UiColors.Secondary, UiSprites.IconClose, 0, 2),
            sureBtn = l.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck, 1, 2),
        };
        view.cancelBtnTxt = PopupLayout.Caption(view.cancelBtn);
        view.sureBtnTxt = PopupLayout.Caption(view.sureBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node Tip()
    {
        PopupLayout l = PopupLayout.Build("PopTip", new Vector2(880f, 600f));
        var view = new PopTip
        {
            panel = l.Panel,
            title = l.Title,
            des = l.Description("Des", l.ContentTop, 280f),
            sureBtn = l.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1),
        };
        view.sureBtnTxt = PopupLayout.Caption(view.sureBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node NewPlayerGuide()
    {
        PopupLayout l = PopupLayout.Build("PopNewPlayerGuide", new Vector2(960f, 1320f), 940f);
        Node picture = l.Panel.AddChild(new Node("Picture") { Position = new Vector2(0f, l.ContentTop + 90f) });
        GuidePicture(picture);
        var view = new PopNewPlayerGuide
        {
            panel = l.Panel,
            title = l.Title,
            des = l.Description("Des", l.ContentTop + 200f, 560f),
            keyboardDes = l.Description("KeyboardDes", l.ContentTop + 780f, 200f, UiFont.Small),
            endTipBtn = l.Button("EndTipBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1),
        };
        view.des.HorizontalAlignment = HorizontalTextAlignment.Left;
        view.keyboardDes.HorizontalAlignment = HorizontalTextAlignment.Left;
        view.doneTxt = PopupLayout.Caption(view.endTipBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node NewBlockIntroduce()
    {
        PopupLayout l = PopupLayout.Build("PopNewBlockIntroduce", new Vector2(880f, 900f));
        ImageNode tile = l.Panel.AddChild(Kit.Image("Tile", UiSprites.Round24, new Vector2(220f, 220f), UiColors.Cell, sliced: true));
        tile.Position = new Vector2(0f, l.ContentTop + 120f);
        var view = new PopNewBlockIntroduce
        {
            panel = l.Panel,
            title = l.Title,
            icon = tile.AddChild(Kit.Image("Icon", "Textures/block", new Vector2(160f, 160f), Color.White)),
            blockName = l.Panel.AddChild(Kit.Text("BlockName", UiFont.Title, new Vector2(760f, 70f), UiColors.Accent)),
            des = l.Description("Des", l.ContentTop + 320f, 220f),
            btn = l.Button("Btn", UiColors.Primary, UiSprites.IconCheck, 0, 1),
        };
        view.icon.PreserveAspect = true;
        view.blockName.Position = new Vector2(0f, l.ContentTop + 280f);
        view.sureBtnTxt = PopupLayout.Caption(view.btn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    // The instructions' picture: a row of tiles with the drop figure under it, as the text describes.
    private static void GuidePicture(Node picture)
    {
        Color[] tiles = { Color.FromHex("#F7D967"), Color.FromHex("#3DB3D0"), Color.FromHex("#C24347") };
        for (int i = 0; i < 3; i++)
        {
            ImageNode tile = picture.AddChild(Kit.Image("Tile" + i, "Textures/block", new Vector2(80f, 80f), tiles[i]));
            tile.Position = new Vector2(-180f + i * 90f, -30f);
        }
        picture.AddChild(Kit.Icon("Left", UiSprites.IconArrowLeft, 56f, UiColors.TextSecondary)).Position = new Vector2(40f, -30f);
        picture.AddChild(Kit.Icon("Right", UiSprites.IconArrowRight, 56f, UiColors.TextSecondary)).Position = new Vector2(100f, -30f);
        picture.AddChild(Kit.Image("Figure", UiSprites.DropFigure, new Vector2(110f, 132f), Color.White)).Position = new Vector2(230f, -10f);
    }
}
