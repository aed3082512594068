using System.Collections.Generic;

namespace UI.Popup;

/// <summary>
/// The replay list at a page; the stored replays are read as it opens unless <paramref name="Entries"/>
/// gives them (a scene's fixture). Open it with <c>UIManager.Instance.PushPop(new PopReplayListData())</c>.
/// </summary>
public sealed record PopReplayListData(int Page = 0, IReadOnlyList<ReplaySummary>? Entries = null) : ViewData<PopReplayList>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
