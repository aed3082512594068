using System.Globalization;
using Ad;
using Common;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>A level tool is out of stock: one more for a rewarded advertisement, or cancel.</summary>
public sealed class PopGameToolNotEnough : PopupBase
{
    internal ButtonNode getToolBtn = null!;
    internal ButtonNode cancelBtn = null!;
    internal TextNode des = null!;
    internal TextNode title = null!;
    internal TextNode getToolBtnTxt = null!;
    internal TextNode cancelBtnTxt = null!;

    /// <summary>Ours: the missing tool's icon, as its button on the level screen shows it.</summary>
    internal ImageNode toolIcon = null!;

    private string? _toolId;
    private string _caption = "";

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
        des.Text = string.Format(CultureInfo.InvariantCulture, GameManager.Language.ToolNotEnoughDes, _caption);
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
        string key = _toolId;
        AdManager.Instance.RewardAd.ShowAd(shown =>
        {
            if (!shown || !IsOpen)
            {
                return;
            }
            int stock = Services.Preferences.GetInt(key, User.InitialLevelToolCount);
            Services.Preferences.SetInt(key, (int)System.Math.Min((long)stock + 1, int.MaxValue));
            EventCenter.Invoke(LevelGameView.LevelEventKeys.RefreshTool);
            CloseView();
        });
    }
}
