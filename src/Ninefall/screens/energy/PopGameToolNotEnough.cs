/*
 * Offers one more of a level tool in return for watching a rewarded advertisement. The constructor
 * builds the nodes, then OnCreate fills them from the PopGameToolNotEnoughData and connects the
 * buttons. GetTool starts the advertisement, and its callback raises the stored stock, announces
 * the change through EventCenter and closes the popup.
 */
using System.Globalization;
using Ad;
using Common;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>A level tool is out of stock: one more for a rewarded advertisement, or cancel.</summary>
public sealed class PopGameToolNotEnough : PopupBase
{
    internal readonly ButtonNode getToolBtn;
    internal readonly ButtonNode cancelBtn;
    internal readonly TextNode des;
    internal readonly TextNode title;
    internal readonly TextNode getToolBtnTxt;
    internal readonly TextNode cancelBtnTxt;

    /// <summary>Ours: the missing tool's icon, as its button on the level screen shows it.</summary>
    internal readonly ImageNode toolIcon;

    /// <summary>
    /// Names the tool and is also the preferences key its stock is stored under.
    /// </summary>
    private string? _toolId;
    private string _caption = "";

    public PopGameToolNotEnough()
    {
        title = Layout.Title;
        (toolIcon, des) = Lack.Content(Layout, "Tool", UiSprites.IconHammer, UiColors.Accent);
        cancelBtn = Layout.Button("CancelBtn", UiColors.Secondary, UiSprites.IconClose);
        getToolBtn = Layout.Button("GetToolBtn", UiColors.Primary, UiSprites.IconVideo);
        cancelBtnTxt = PopupLayout.Caption(cancelBtn);
        getToolBtnTxt = PopupLayout.Caption(getToolBtn);
    }

    public string? ToolId => _toolId;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.ToolNotEnoughTitle;
        getToolBtnTxt.Text = language.GetToolBtnText;
        cancelBtnTxt.Text = language.CancelText;
    }

    public override ButtonNode? CancelButton => cancelBtn;

    public override void OnCreate(ViewData viewData)
    {
        var data = (PopGameToolNotEnoughData)viewData;
        _toolId = data.ToolId;
        _caption = data.Caption ?? "";
        // Set here and not in Localization, since the text needs the caption that arrives with the
        // data.
        des.Text = string.Format(CultureInfo.InvariantCulture, GameManager.Language.ToolNotEnoughDes, _caption);
        // Any id other than the clear-control key gets the hammer.
        UiUtil.SetImage(toolIcon, _toolId == User.ClearControlCountKey ? UiSprites.IconRefresh : UiSprites.IconHammer);
        getToolBtn.Clicked += GetTool;
        cancelBtn.Clicked += CloseView;
    }

    public void GetTool()
    {
        if (!IsOpen || string.IsNullOrEmpty(_toolId))
        {
            return;
        }
        // Held in a local so that the callback credits the tool the advertisement was started for.
        string key = _toolId;
        AdManager.Instance.RewardAd.ShowAd(shown =>
        {
            // Checked again because the popup may have closed since the advertisement was asked
            // for; then nothing is credited.
            if (!shown || !IsOpen)
            {
                return;
            }
            // A key not stored yet counts as the initial stock, so the first reward saves that
            // number plus one.
            int stock = Services.Preferences.GetInt(key, User.InitialLevelToolCount);
            Services.Preferences.SetInt(key, (int)System.Math.Min((long)stock + 1, int.MaxValue));
            // Raised after the new stock is stored, so that a listener reading it gets the raised
            // number.
            EventCenter.Invoke(LevelGameView.LevelEventKeys.RefreshTool);
            CloseView();
        });
    }
}
