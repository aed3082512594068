/*
 * Builds the node trees of the four notices and fills the fields of their views. Each method asks
 * PopupLayout for a panel with a given content height, places its pieces down from ContentTop or
 * up from ContentBottom, then attaches the view to the root and returns that root. The requested
 * height is the sum of the pieces and their gaps, so a piece that grows must grow in the sum too.
 * Texts are left to the views, which write them later.
 */
using System.Numerics;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>The layouts of the four notices: confirmation, tip, instructions and new block.</summary>
public static class NoticeLayouts
{
    public const float GuideWidth = 960f;
    public const float EmblemSize = 80f;

    /// <summary>The instructions' two texts: seven lines of the body size, two of the small.</summary>
    private const float GuideText = 296f;
    private const float KeyboardText = 80f;

    /// <summary>An emblem over a description, and the gap between them.</summary>
    public const float EmblemBand = EmblemSize + 16f;

    public static Node CheckBox()
    {
        // Asks for 240: 80 for the emblem, 16 for the gap and 144 for the text. The 144 must match
        // the height given to CentredDescription below.
        PopupLayout l = PopupLayout.ForContent("PopCheckBox", EmblemBand + 144f);
        l.Emblem("Question", UiSprites.IconHelp, EmblemSize, UiColors.Accent, l.ContentTop);
        var view = new PopCheckBox
        {
            panel = l.Panel,
            title = l.Title,
            des = CentredDescription(l, 144f),
            cancelBtn = l.Button("CancelBtn", UiColors.Secondary, UiSprites.IconClose, 0, 2),
            sureBtn = l.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck, 1, 2),
        };
        // Captions are looked up inside the finished buttons, so this has to follow the
        // initializer that creates them.
        view.cancelBtnTxt = PopupLayout.Caption(view.cancelBtn);
        view.sureBtnTxt = PopupLayout.Caption(view.sureBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    /// <summary>Room for the longest notice it carries: the damaged-data notice with its folder's path.</summary>
    public static Node Tip()
    {
        // Asks for 320: the emblem band of 96 and 224 for the text, the same 224 that
        // CentredDescription receives.
        PopupLayout l = PopupLayout.ForContent("PopTip", EmblemBand + 224f);
        l.Emblem("Info", UiSprites.IconInfo, EmblemSize, UiColors.Accent, l.ContentTop);
        var view = new PopTip
        {
            panel = l.Panel,
            title = l.Title,
            des = CentredDescription(l, 224f),
            sureBtn = l.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1),
        };
        view.sureBtnTxt = PopupLayout.Caption(view.sureBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node NewPlayerGuide()
    {
        // Adds up to 608: picture 176, gap 32, main text 296, gap 24, keyboard text 80. The
        // offsets below repeat these terms, so change them together.
        PopupLayout l = PopupLayout.ForContent("PopNewPlayerGuide", GuidePicture.Height + 32f + GuideText + 24f + KeyboardText, width: GuideWidth);
        float top = l.ContentTop;
        // GuidePicture draws around its parent's origin, so the node sits in the middle of the
        // picture's band, 88 below the top.
        GuidePicture.Build(l.Panel.AddChild(new Node("Picture") { Position = new Vector2(0f, top + GuidePicture.Height / 2f) }));
        var view = new PopNewPlayerGuide
        {
            panel = l.Panel,
            title = l.Title,
            des = l.Description("Des", top + GuidePicture.Height + 32f, GuideText),
            keyboardDes = l.Description("KeyboardDes", top + GuidePicture.Height + 32f + GuideText + 24f, KeyboardText, UiFont.Small),
            endTipBtn = l.Button("EndTipBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1),
        };
        // Set after Description has built the node, replacing its own alignment for these longer
        // texts.
        view.des.HorizontalAlignment = HorizontalTextAlignment.Left;
        view.des.Color = UiColors.TextPrimary;
        view.keyboardDes.HorizontalAlignment = HorizontalTextAlignment.Left;
        ImageNode keys = l.Panel.AddChild(Kit.Image("KeyboardRule", UiSprites.Pill, new Vector2(l.Size.X - 120f, 4f), UiColors.PanelInset, sliced: true));
        // Puts the line in the middle of the 24 gap: the main text ends at top + 504, the line is
        // at 516 and the keyboard text starts at 528.
        keys.Position = new Vector2(0f, top + GuidePicture.Height + 32f + GuideText + 12f);
        view.doneTxt = PopupLayout.Caption(view.endTipBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node NewBlockIntroduce()
    {
        // The 432 is the tile 200, gap 24, name 64, gap 16 and description 128.
        PopupLayout l = PopupLayout.ForContent("PopNewBlockIntroduce", 432f);
        float top = l.ContentTop;
        ImageNode tile = l.Panel.AddChild(Kit.Image("Tile", UiSprites.Round24, new Vector2(200f, 200f), UiColors.Cell, sliced: true));
        tile.Position = new Vector2(0f, top + 100f);
        var view = new PopNewBlockIntroduce
        {
            panel = l.Panel,
            title = l.Title,
            icon = tile.AddChild(Kit.Image("Icon", BoardTemplates.BlockSpriteAddress, new Vector2(144f, 144f), Color.White)),
            blockName = l.Panel.AddChild(Kit.Text("BlockName", UiFont.Title, new Vector2(760f, 64f), UiColors.Accent)),
            des = l.Description("Des", top + 200f + 24f + 64f + 16f, 128f),
            btn = l.Button("Btn", UiColors.Primary, UiSprites.IconCheck, 0, 1),
        };
        view.icon.PreserveAspect = true;
        // Half the name's height is added because Position is the centre: the name spans 224 to
        // 288 below the top, and the description starts 16 later, at 304.
        view.blockName.Position = new Vector2(0f, top + 200f + 24f + 32f);
        view.sureBtnTxt = PopupLayout.Caption(view.btn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    /// <summary>
    /// Measures up from the content's bottom edge, which leaves the band above free for the emblem.
    /// Middle alignment keeps a short text centred in the space reserved for a long one.
    /// </summary>
    private static TextNode CentredDescription(PopupLayout l, float height)
    {
        TextNode des = l.Description("Des", l.ContentBottom - height, height);
        des.VerticalAlignment = VerticalTextAlignment.Middle;
        des.Color = UiColors.TextPrimary;
        return des;
    }
}
