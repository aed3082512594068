using System;
using Platform.Display;

namespace UI.Popup;

/// <summary>A notice with one button; the caller's action is the button's only effect (it is expected to close the popup).</summary>
public sealed class PopTip : PopupBase
{
    internal ButtonNode sureBtn = null!;
    internal TextNode des = null!;
    internal TextNode title = null!;
    internal TextNode sureBtnTxt = null!;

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
