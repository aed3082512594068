using System;
using System.Collections.Generic;

namespace Platform;

/// <summary>Records what the game reported, for tests and headless runs.</summary>
public sealed class MemoryAnalyticsService : IAnalyticsService
{
    private readonly List<TrackedEvent> _events = new();

    public IReadOnlyList<TrackedEvent> Events => _events;
    public string? UserId { get; private set; }
    public bool Initialised { get; private set; }

    /// <summary>What the game gave at initialisation: client id, channel, version, mainland flag.</summary>
    public (string ClientId, string Channel, string AppVersion, bool MainlandRegion)? Setup { get; private set; }

    public void Initialise(string clientId, string channel, string appVersion, bool mainlandRegion)
    {
        Initialised = true;
        Setup = (clientId, channel, appVersion, mainlandRegion);
    }

    public void SetUser(string userId) => UserId = userId;

    public void Track(string eventName, IReadOnlyDictionary<string, object> properties) =>
        _events.Add(new TrackedEvent(eventName, new Dictionary<string, object>(properties)));

    public string NewUuid() => Guid.NewGuid().ToString();
}
