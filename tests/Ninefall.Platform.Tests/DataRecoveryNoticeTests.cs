/*
 * Checks the notice that tells of a damaged preferences file: it is written to a preference store,
 * read back and cleared, and reading tolerates values of the wrong kind.
 */
using Platform;
using Xunit;

namespace Ninefall.Platform.Tests;

public sealed class DataRecoveryNoticeTests
{
    [Fact]
    public void A_notice_is_read_back_until_cleared_and_clearing_leaves_the_other_preferences()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("MaxScore", 42);
        Assert.Null(DataRecoveryNotice.Read(store));

        var notice = new DataRecoveryNotice("preferences.damaged-20261222-193501.json", 3, DataRecoveryNotice.LostUnknown);
        notice.WriteTo(store);

        DataRecoveryNotice? read = DataRecoveryNotice.Read(store);
        Assert.Equal(notice, read);
        Assert.False(read!.IsLostCountKnown);

        DataRecoveryNotice.Clear(store);

        Assert.Null(DataRecoveryNotice.Read(store));
        // MaxScore must be the only key left, so Clear has to remove each key that WriteTo added
        // and touch nothing else.
        Assert.Equal(["MaxScore"], store.Values.Keys);
    }

    [Fact]
    public void Counts_of_the_wrong_kind_read_as_nothing_recovered_and_an_unknown_loss()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(DataRecoveryNotice.DamagedCopyKey, "preferences.damaged-20261222-193501.json");
        // The lost count is a string where a number belongs, and no recovered count is stored.
        // Each falls back on its own, to LostUnknown and 0, and the name of the damaged copy is
        // still reported.
        store.SetString(DataRecoveryNotice.LostEntriesKey, "two");

        Assert.Equal(new DataRecoveryNotice("preferences.damaged-20261222-193501.json", 0, DataRecoveryNotice.LostUnknown), DataRecoveryNotice.Read(store));
    }
}
