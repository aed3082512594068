using System.Collections.Generic;

namespace Platform;

/// <summary>
/// Record equality compares Properties by reference, so two events with equal entries in separate
/// dictionaries differ.
/// </summary>
public sealed record TrackedEvent(string Name, IReadOnlyDictionary<string, object> Properties);
