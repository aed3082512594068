using System;
using System.Globalization;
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

    public override void OnCreate(object?[] objects)
    {
        des.Text = string.Format(CultureInfo.InvariantCulture, "{0}", ViewArgs.Raw(objects, 0));
        Action? action = ViewArgs.At<Action>(objects, 1);
        // Ours: a third argument names the notice in place of the general title.
        if (ViewArgs.At<string>(objects, 2) is { Length: > 0 } ownTitle)
        {
            title.Text = ownTitle;
        }
        if (action is not null)
        {
            sureBtn.Clicked += action;
        }
    }
}
