using System.Collections.Generic;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// What a readable preference file held, the entries that had to be left out, and, when the file
/// breaks off or turns to garbage part-way, where and why (the entries before that point are kept).
/// </summary>
internal sealed record PreferenceFileContent(
    IReadOnlyDictionary<string, PreferenceValue> Values,
    IReadOnlyList<string> SkippedEntries,
    string? BreaksOff = null)
{
    public bool IsDamaged => SkippedEntries.Count > 0 || BreaksOff is not null;
}
