using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Platform;

namespace Common;

/// <summary>
/// The one gateway to the analytics service: every usage event is written to the debug log in a
/// readable form and handed on, in every build.
/// </summary>
public static class SEvent
{
    private const string Tag = "Remote Event";

    public static void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null)
    {
        IReadOnlyDictionary<string, object> sent = properties ?? new Dictionary<string, object>();
        if (Services.Build.IsDevelopmentBuild)
        {
            SLog.D(Tag, SafeLogText(eventName, properties));
        }
        try
        {
            Services.Analytics.Track(eventName, sent);
        }
        catch (Exception e)
        {
            // Delivery is the service's affair; a failing client must not break the game's flow.
            SLog.E(Tag, $"{eventName} was not handed over: {e.Message}");
        }
    }

    private static string SafeLogText(string eventName, IReadOnlyDictionary<string, object>? properties)
    {
        try
        {
            return LogText(eventName, properties);
        }
        catch (Exception e)
        {
            // A property that cannot be written must not keep the event from being sent.
            return "上报事件 [" + eventName + "] properties: " + e.GetType().Name;
        }
    }

    internal static string LogText(string eventName, IReadOnlyDictionary<string, object>? properties)
    {
        if (properties is null)
        {
            return "上报事件 [" + eventName + "] properties: null";
        }
        var text = new StringBuilder();
        text.Append("上报事件 [").Append(eventName).Append("]\n{\n");
        foreach (KeyValuePair<string, object> property in properties)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "\t{0}: {1}\n", property.Key, property.Value);
        }
        return text.Append('}').ToString();
    }
}
