using System;

namespace Platform;

/// <summary>
/// The fact that the saved preferences were found damaged at a start, kept in the preferences
/// themselves under well-known keys until the player has been told: the home screen reads it with
/// <see cref="Read"/>, shows "your saved data was damaged; N entries were recovered; the damaged copy
/// is kept as FILE" once, and calls <see cref="Clear"/>. A later damage replaces an untold one.
/// </summary>
/// <param name="DamagedCopyName">The file name, in the data folder, of the damaged file as it was found.</param>
/// <param name="RecoveredEntries">The entries that read whole and are in use again.</param>
/// <param name="LostEntries">The entries left out, or <see cref="LostUnknown"/> when the file breaks off and what followed cannot be counted.</param>
public sealed record DataRecoveryNotice(string DamagedCopyName, int RecoveredEntries, int LostEntries)
{
    /// <summary>Text: the damaged copy's file name. Its presence is the fact itself.</summary>
    public const string DamagedCopyKey = "DATA_RECOVERED";

    /// <summary>Int: how many entries were recovered.</summary>
    public const string RecoveredEntriesKey = "DATA_RECOVERED_ENTRIES";

    /// <summary>Int: how many entries were lost, or -1 when that is unknown.</summary>
    public const string LostEntriesKey = "DATA_RECOVERED_LOST";

    public const int LostUnknown = -1;

    public bool IsLostCountKnown => LostEntries >= 0;

    /// <summary>The notice's own keys, which are bookkeeping and never counted among the player's entries.</summary>
    public static bool IsNoticeKey(string key) => key is DamagedCopyKey or RecoveredEntriesKey or LostEntriesKey;

    /// <summary>The notice the store holds, or null when there is nothing to tell.</summary>
    public static DataRecoveryNotice? Read(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        string name = store.GetString(DamagedCopyKey);
        return name.Length == 0
            ? null
            : new DataRecoveryNotice(name, store.GetInt(RecoveredEntriesKey), store.GetInt(LostEntriesKey, LostUnknown));
    }

    /// <summary>Forgets the notice once the player has seen it; the key that marks the fact goes first.</summary>
    public static void Clear(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.DeleteKey(DamagedCopyKey);
        store.DeleteKey(RecoveredEntriesKey);
        store.DeleteKey(LostEntriesKey);
    }

    public void WriteTo(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(RecoveredEntriesKey, RecoveredEntries);
        store.SetInt(LostEntriesKey, LostEntries);
        // Written last: a notice is only read once its counts are there.
        store.SetString(DamagedCopyKey, DamagedCopyName);
    }
}
