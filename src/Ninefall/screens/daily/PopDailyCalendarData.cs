namespace UI.Popup;

/// <summary>The calendar opens on today's month.</summary>
public sealed record PopDailyCalendarData : ViewData<PopDailyCalendar>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
