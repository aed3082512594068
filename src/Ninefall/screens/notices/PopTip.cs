using System;
using Platform.Display;

namespace UI.Popup;

/// <summary>A notice with one button; the caller's action is the button's only effect (it is expected to close the popup).</summary>
public sealed class PopTip : PopupBase
{
    /// <summary>Room for the longest notice it carries: the damaged-data notice with its folder's path.</summary>
    private const float TextHeight = 224f;

    internal readonly ButtonNode sureBtn;
    internal readonly TextNode des;
    internal readonly TextNode title;
    internal readonly TextNode sureBtnTxt;

    public PopTip()
    {
        title = Layout.Title;
        Layout.Content.Spacing = Notice.EmblemGap;
        Layout.Emblem("Info", UiSprites.IconInfo, Notice.EmblemSize, UiColors.Accent);
        des = Notice.Message(Layout, TextHeight);
        sureBtn = Layout.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck);
        sureBtnTxt = PopupLayout.Caption(sureBtn);
    }

    public override void Localization()
    {
        title.Text = GameManager.Language.TipTitle;
        sureBtnTxt.Text = GameManager.Language.SureText;
    }

    public override ButtonNode? CancelButton => sureBtn;

    public override void OnCreate(ViewData viewData)
    {
        var data = (PopTipData)viewData;
        des.Text = data.Tip ?? "";
        Action? action = data.Callback;
        // Ours: a title of the notice's own in place of the general one.
        if (data.Title is { Length: > 0 } ownTitle)
        {
            title.Text = ownTitle;
        }
        if (action is not null)
        {
            sureBtn.Clicked += action;
        }
    }
}
