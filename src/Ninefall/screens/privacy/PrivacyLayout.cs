/*
 * Builds the privacy popup's nodes, writes its texts and attaches a PopPrivacyPolicy that holds
 * the two buttons. That view only hooks clicks and focus changes, so every caption has to be set
 * here.
 */
using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>The privacy notice; its captions are fixed in the layout, in the default language and in English.</summary>
public static class PrivacyLayout
{
    public const string TitleText = "隐私政策 · Privacy Policy";
    public const string BodyText =
        "我们重视您的隐私。游戏只在本机保存您的进度与使用记录，不会上传。\n" +
        "We value your privacy. The game keeps your progress and usage records on this computer only; nothing is uploaded.";

    public static Node Build()
    {
        // The same 240 goes to Description below, so the text fills the whole content area; change
        // both together.
        PopupLayout l = PopupLayout.ForContent("PopPrivacyPolicy", 240f);
        l.Title.Text = TitleText;
        TextNode des = l.Description("Des", l.ContentTop, 240f);
        des.VerticalAlignment = VerticalTextAlignment.Middle;
        des.Color = UiColors.TextPrimary;
        des.Text = BodyText;
        var view = new PopPrivacyPolicy
        {
            panel = l.Panel,
            cancelBtn = l.Button("CancelBtn", UiColors.Warning, UiSprites.IconClose, 0, 2),
            sureBtn = l.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck, 1, 2),
        };
        // Written directly because PopPrivacyPolicy does not override Localization to fill its
        // button captions.
        PopupLayout.Caption(view.cancelBtn).Text = FixedTexts.PrivacyDecline;
        PopupLayout.Caption(view.sureBtn).Text = FixedTexts.PrivacyAccept;
        l.Root.AddComponent(view);
        return l.Root;
    }
}
