using GameMode.Daily;

namespace UI.Popup;

/// <summary>How the daily attempt just over ended.</summary>
public sealed record PopDailyResultData(DailyResult Result) : ViewData<PopDailyResult>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
