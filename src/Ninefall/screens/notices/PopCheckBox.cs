using System;
using Platform.Display;

namespace UI.Popup;

/// <summary>A yes/no question with the caller's actions; the chosen action runs before the popup closes.</summary>
public sealed class PopCheckBox : PopupBase
{
    internal ButtonNode sureBtn = null!;
    internal ButtonNode cancelBtn = null!;
    internal TextNode des = null!;
    internal TextNode title = null!;
    internal TextNode sureBtnTxt = null!;
    internal TextNode cancelBtnTxt = null!;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.CheckBoxTitle;
        sureBtnTxt.Text = language.Confirm;
        cancelBtnTxt.Text = language.CancelText;
    }

    public override ButtonNode? CancelButton => cancelBtn;

    public override void OnCreate(ViewData viewData)
    {
        var data = (PopCheckBoxData)viewData;
        des.Text = data.Des ?? "";
        Action? sureAction = data.SureAction;
        Action? cancelAction = data.CancelAction;
        sureBtn.Clicked += () =>
        {
            sureAction?.Invoke();
            CloseView();
        };
        cancelBtn.Clicked += () =>
        {
            cancelAction?.Invoke();
            CloseView();
        };
    }
}
