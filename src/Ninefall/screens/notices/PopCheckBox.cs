/*
 * Asks a question with two answers. The constructor lays out the emblem, text and buttons,
 * Localization fills the fixed captions, and OnCreate takes the question and both actions from the
 * view data. Either button runs its action, if one was given, and then closes the popup.
 */
using System;
using Platform.Display;

namespace UI.Popup;

/// <summary>A yes/no question with the caller's actions; the chosen action runs before the popup closes.</summary>
public sealed class PopCheckBox : PopupBase
{
    private const float TextHeight = 144f;

    internal readonly ButtonNode sureBtn;
    internal readonly ButtonNode cancelBtn;
    internal readonly TextNode des;
    internal readonly TextNode title;
    internal readonly TextNode sureBtnTxt;
    internal readonly TextNode cancelBtnTxt;

    public PopCheckBox()
    {
        title = Layout.Title;
        Layout.Content.Spacing = Notice.EmblemGap;
        Layout.Emblem("Question", UiSprites.IconHelp, Notice.EmblemSize, UiColors.Accent);
        des = Notice.Message(Layout, TextHeight);
        cancelBtn = Layout.Button("CancelBtn", UiColors.Secondary, UiSprites.IconClose);
        sureBtn = Layout.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck);
        cancelBtnTxt = PopupLayout.Caption(cancelBtn);
        sureBtnTxt = PopupLayout.Caption(sureBtn);
    }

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
        // The cast throws on any other record, so this popup has to be opened with
        // PopCheckBoxData.
        var data = (PopCheckBoxData)viewData;
        des.Text = data.Des ?? "";
        Action? sureAction = data.SureAction;
        Action? cancelAction = data.CancelAction;
        // CloseView comes second, so the popup has not yet been closed by this handler while the
        // action runs, and an action that throws skips the closing.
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
