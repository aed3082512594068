using System.Collections.Generic;

namespace Platform;

/// <summary>The outside analytics service: the few operations the game calls.</summary>
public interface IAnalyticsService
{
    void Initialise(string clientId, string channel, string appVersion, bool mainlandRegion);
    void SetUser(string userId);
    void Track(string eventName, IReadOnlyDictionary<string, object> properties);
    string NewUuid();
}
