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

    internal ButtonNode sureBtn = null!;
    internal ButtonNode cancelBtn = null!;

    private bool _requestPermission;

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
