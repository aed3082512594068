/*
 * Stands in for the analytics service with calls that do nothing, except for NewUuid, whose
 * numbered ids let a test tell which call made an id.
 */
using System.Collections.Generic;
using System.Globalization;
using Platform;

namespace Ninefall.Tests.Player;

/// <summary>Hands out "uuid-1", "uuid-2", … and counts how many it made.</summary>
internal sealed class CountingAnalytics : IAnalyticsService
{
    public int Made { get; private set; }

    public void Initialise(string clientId, string channel, string appVersion, bool mainlandRegion)
    {
    }

    public void SetUser(string userId)
    {
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object> properties)
    {
    }

    public string NewUuid()
    {
        // Counting first makes the number in the id equal to Made after the call.
        Made++;
        return string.Create(CultureInfo.InvariantCulture, $"uuid-{Made}");
    }
}
