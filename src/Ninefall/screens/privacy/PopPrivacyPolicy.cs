using System.Collections.Generic;
using Common;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// Asks the player to accept the privacy policy: accepting requests the permissions the game uses,
/// declining quits. The popup closes when the player comes back from the permission dialogs; a
/// desktop has no such dialogs, so the permission service's answer counts as that return.
/// </summary>
public sealed class PopPrivacyPolicy : PopupBase
{
    public const string Tag = "Privacy Policy";

    public static readonly IReadOnlyList<string> Permissions = new[]
    {
        "android.permission.READ_PHONE_STATE",
        "android.permission.WRITE_EXTERNAL_STORAGE",
        "android.permission.READ_EXTERNAL_STORAGE",
    };

    /// <summary>Permissions that must be granted before the popup closes: none.</summary>
    public static readonly IReadOnlyList<string> RequirePermission = System.Array.Empty<string>();

    /// <summary>The notice's captions are fixed, in the default language and in English.</summary>
    public const string TitleText = "隐私政策 · Privacy Policy";
    public const string BodyText =
        "我们重视您的隐私。游戏只在本机保存您的进度与使用记录，不会上传。\n" +
        "We value your privacy. The game keeps your progress and usage records on this computer only; nothing is uploaded.";

    private const float TextHeight = 240f;

    internal readonly ButtonNode sureBtn;
    internal readonly ButtonNode cancelBtn;

    private bool _requestPermission;

    public PopPrivacyPolicy()
    {
        Layout.Title.Text = TitleText;
        Layout.Description("Des", TextHeight, vertical: VerticalTextAlignment.Middle, color: UiColors.TextPrimary).Text = BodyText;
        cancelBtn = Layout.Button("CancelBtn", UiColors.Warning, UiSprites.IconClose);
        sureBtn = Layout.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck);
        PopupLayout.Caption(cancelBtn).Text = FixedTexts.PrivacyDecline;
        PopupLayout.Caption(sureBtn).Text = FixedTexts.PrivacyAccept;
    }

    public override void OnCreate(ViewData viewData)
    {
        sureBtn.Clicked += RequestPermission;
        cancelBtn.Clicked += () =>
        {
            SEvent.TrackEvent("#privacy_policy_disagree");
            Services.Quit?.Quit();
        };
        Services.Lifecycle.FocusChanged += OnFocusChanged;
    }

    public void RequestPermission()
    {
        _requestPermission = true;
        SEvent.TrackEvent("#privacy_policy_agree");
        string[] asked = new List<string>(Permissions).ToArray();
        Services.Permissions.Request(asked, _ => OnFocusChanged(true));
    }

    public void OnFocusChanged(bool hasFocus)
    {
        SLog.D(Tag, hasFocus);
        if (!hasFocus || !_requestPermission || !IsOpen)
        {
            return;
        }
        foreach (string permission in RequirePermission)
        {
            bool granted = Services.Permissions.IsGranted(permission);
            SLog.D(Tag, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1})", permission, granted));
            if (!granted)
            {
                _requestPermission = false;
                UIManager.Instance.ShowToast(ToastType.Error, GameManager.Language.GetPermissionFail);
                return;
            }
        }
        CloseView();
    }

    protected override void OnDestroyed()
    {
        Services.Lifecycle.FocusChanged -= OnFocusChanged;
        base.OnDestroyed();
    }
}
