using System.Collections.Generic;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>What a readable preference file held, and the entries that had to be left out.</summary>
internal sealed record PreferenceFileContent(
    IReadOnlyDictionary<string, PreferenceValue> Values,
    IReadOnlyList<string> SkippedEntries);
