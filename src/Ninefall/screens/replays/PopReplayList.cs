using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The stored replays, newest first, a page at a time: a press on a game closes the list and plays
/// it on the game screen, and leaving the playback opens the list again at the same page. A damaged
/// file is listed as such; a press on it says why it cannot be played.
/// </summary>
public sealed class PopReplayList : PopupBase
{
    /// <summary>Four rows keep the panel inside a wide window's height.</summary>
    public const int RowsPerPage = 4;
    private const float RowGap = 16f;

    internal readonly TextNode title;
    internal readonly TextNode empty;
    internal readonly TextNode pageTxt;
    internal readonly ButtonNode prevBtn;
    internal readonly ButtonNode closeBtn;
    internal readonly ButtonNode nextBtn;
    internal readonly TextNode closeBtnTxt;
    private readonly List<ReplayRow> _rows = [];
    private IReadOnlyList<ReplaySummary> _entries = [];
    private IReadOnlyList<ReplaySummary>? _given;
    private int _page;

    public PopReplayList()
    {
        title = Layout.Title;
        Layout.Content.Spacing = RowGap;
        for (int i = 0; i < RowsPerPage; i++)
        {
            _rows.Add(new ReplayRow(Layout.Content, "Row" + i.ToString(CultureInfo.InvariantCulture)));
        }
        empty = Layout.Description("EmptyTxt", 96f);
        pageTxt = Layout.Add(Kit.Text("PageTxt", UiFont.Small, new Vector2(Layout.TextWidth, 44f), UiColors.TextSecondary));
        prevBtn = Layout.Button("PrevBtn", UiColors.Secondary, UiSprites.IconArrowLeft);
        closeBtn = Layout.Button("CloseBtn", UiColors.Primary, UiSprites.IconCheck);
        nextBtn = Layout.Button("NextBtn", UiColors.Secondary, UiSprites.IconArrowRight);
        closeBtnTxt = PopupLayout.Caption(closeBtn);
    }

    public override ButtonNode? CancelButton => closeBtn;

    internal IReadOnlyList<ReplayRow> Rows => _rows;

    internal int Page => _page;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.ReplaysTitle;
        empty.Text = language.ReplayListEmpty;
        closeBtnTxt.Text = language.SureText;
        PopupLayout.Caption(prevBtn).Text = string.Empty;
        PopupLayout.Caption(nextBtn).Text = string.Empty;
        if (_entries.Count > 0)
        {
            ShowPage(_page);
        }
    }

    public override void OnCreate(ViewData viewData)
    {
        var data = (PopReplayListData)viewData;
        _given = data.Entries;
        _entries = data.Entries ?? StoredReplays.List();
        closeBtn.Clicked += CloseView;
        prevBtn.Clicked += () => ShowPage(_page - 1);
        nextBtn.Clicked += () => ShowPage(_page + 1);
        ShowPage(data.Page);
    }

    private int PageCount => System.Math.Max(1, (_entries.Count + RowsPerPage - 1) / RowsPerPage);

    private void ShowPage(int page)
    {
        _page = System.Math.Clamp(page, 0, PageCount - 1);
        for (int i = 0; i < RowsPerPage; i++)
        {
            int at = _page * RowsPerPage + i;
            _rows[i].Show(at < _entries.Count ? _entries[at] : null, Open);
        }
        empty.Active = _entries.Count == 0;
        pageTxt.Active = PageCount > 1;
        pageTxt.Text = string.Create(CultureInfo.InvariantCulture, $"{_page + 1} / {PageCount}");
        Kit.SetEnabled(prevBtn, _page > 0);
        Kit.SetEnabled(nextBtn, _page < PageCount - 1);
        Platform.Display.LayoutPass.Run(Layout.Root);
    }

    private void Open(ReplaySummary entry)
    {
        if (!IsOpen)
        {
            return;
        }
        if (!entry.IsPlayable)
        {
            ReplayScreens.Tell(ReplayScreens.ProblemText(entry.Problem!.Value), null);
            return;
        }
        int page = _page;
        IReadOnlyList<ReplaySummary>? given = _given;
        CloseView();
        // The game screen plays the replay bare: the statistics page the list may have come from closes too.
        UIManager.Instance.PopStack.Pop<PopStatsData>();
        ReplayScreens.OpenFile(entry.Path, () => UIManager.Instance.PushPop(new PopReplayListData(page, given)));
    }
}
