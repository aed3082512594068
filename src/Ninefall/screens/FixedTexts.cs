using System.Collections.Generic;
using UI.Popup;

namespace UI;

/// <summary>The few captions fixed in the layouts rather than taken from a language table.</summary>
public static class FixedTexts
{
    public const string GameName = "Ninefall";
    public const string DebugTitle = "GM";
    public const string DebugLevel = "Level";
    public const string DebugEnergy = "Energy +";
    public const string DebugOk = "OK";
    public const string DebugDone = "Done";
    public const string DebugReplay = "Replay";
    public const string DebugReplaySaved = "Replay saved as {0}";
    public const string DebugReplayNotSaved = "No replay saved as {0}";
    public const string PrivacyDecline = "拒绝 Decline";
    public const string PrivacyAccept = "同意 Accept";

    /// <summary>A statistic that has no value yet (the median of no games).</summary>
    public const string NoValue = "-";

    /// <summary>A count of a thousand or more where a bar has room for three characters.</summary>
    public const string ThousandsOrMore = "1k+";

    public static IReadOnlyList<string> All { get; } = new[]
    {
        GameName, DebugTitle, DebugLevel, DebugEnergy, DebugOk, DebugDone, DebugReplay, DebugReplaySaved,
        DebugReplayNotSaved, PrivacyDecline, PrivacyAccept,
        PopPrivacyPolicy.TitleText, PopPrivacyPolicy.BodyText, "Combo x0123456789", "Version 0123456789.", "+",
        NoValue, ThousandsOrMore, "0123456789,.kMB",
    };
}
