/*
 * Checks what FilePreferenceStore does when its file on disk is damaged. The store reads the file
 * when it is opened, keeps the entries it can, moves the damaged file aside under a dated name and
 * leaves a recovery notice among the values. Tests write raw bytes to PreferencesPath, open a
 * store, and often open another to see what really reached the disk. The clock is fixed, so the
 * dated name is known in advance, and the folder and log are new for each case.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Ninefall.Desktop.Storage;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

public sealed class DamagedPreferenceFileTests : IDisposable
{
    /// <summary>
    /// The time in the name is the clock's own 19:35:01 at +01:00, not 18:35:01 UTC.
    /// </summary>
    private const string DatedName = "preferences.damaged-20261222-193501.json";

    private readonly TemporaryFolder _temporary = new();
    private readonly MemoryLogSink _log = new();
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 22, 19, 35, 1, TimeSpan.FromHours(1)));

    public void Dispose() => _temporary.Dispose();

    private string PreferencesPath => _temporary.PathOf(FilePreferenceStore.FileName);

    /// <summary>
    /// Each call builds a new store on the same folder, as a restart of the game would, so it sees
    /// only what was written to disk. The log is shared, so lines from several openings add up.
    /// </summary>
    private FilePreferenceStore Open() => new(new DataFolder(_temporary.Path), _log, _clock);

    /// <summary>Files that cannot be trusted at all: the game starts from defaults.</summary>
    public static TheoryData<string, byte[]> WholeFileDamage => new()
    {
        { "cut before the values", Bytes("{\"version\":1,\"valu") },
        { "garbage bytes", [0x9C, 0xFF, 0x00, 0x13, 0x37, 0xFE, 0x42, 0x80] },
        { "empty file", [] },
        { "only whitespace", Bytes(" \n\t ") },
        { "zeros left by a power cut", new byte[64] },
        { "a number where the values object belongs", Bytes("{\"version\":1,\"values\":5}") },
        { "no values object", Bytes("{\"version\":1}") },
        { "an array at the top", Bytes("[{\"version\":1,\"values\":{}}]") },
        { "no version", Bytes("{\"values\":{\"Power\":{\"int\":10}}}") },
        { "a version from a later game", Bytes("{\"version\":2,\"values\":{\"Power\":{\"int\":10}}}") },
        { "a cut file from a later game", Bytes("{\"version\":2,\"values\":{\"Power\":{\"int\":10}") },
    };

    /// <summary>Sound files with some entries of the wrong shape: only "MaxScore" is good.</summary>
    public static TheoryData<string, string> EntryDamage => new()
    {
        { "a value object with an unknown kind", "\"Power\":{\"long\":10}" },
        { "a string where an int belongs", "\"Power\":{\"int\":\"ten\"}" },
        { "a fraction where an int belongs", "\"Power\":{\"int\":1.5}" },
        { "an int beyond 32 bits", "\"Power\":{\"int\":4294967296}" },
        { "a number where a string belongs", "\"Power\":{\"string\":5}" },
        { "a float beyond the float range", "\"Power\":{\"float\":1e39}" },
        { "an unknown word for a float", "\"Power\":{\"float\":\"lots\"}" },
        { "a bare number instead of a value object", "\"Power\":10" },
        { "two kinds in one value", "\"Power\":{\"int\":1,\"string\":\"1\"}" },
        { "an empty value object", "\"Power\":{}" },
        { "a second entry of one name", "\"MaxScore\":{\"int\":99}" },
    };

    [Theory]
    [MemberData(nameof(WholeFileDamage))]
    public void A_damaged_file_is_set_aside_with_its_bytes_and_the_game_starts_from_defaults(string why, byte[] content)
    {
        File.WriteAllBytes(PreferencesPath, content);

        FilePreferenceStore store = Open();

        // The notice is kept among the ordinary values, so its keys are the only ones allowed
        // after a total loss.
        Assert.True(store.Values.Keys.All(DataRecoveryNotice.IsNoticeKey), why);
        Assert.Equal(10, store.GetInt("Power", 10));
        // Read through a second store, which shows that the notice was saved. No entries were
        // recovered, and how many were lost cannot be told from such a file.
        Assert.Equal(new DataRecoveryNotice(DatedName, 0, DataRecoveryNotice.LostUnknown), DataRecoveryNotice.Read(Open()));
        string aside = _temporary.PathOf(DatedName);
        Assert.Equal(content, File.ReadAllBytes(aside));
        // Two stores have been opened by now. A single line means that the second one found a
        // sound file and had nothing to report.
        LogLine line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("damaged", line.Text, StringComparison.Ordinal);
        Assert.Contains(DatedName, line.Text, StringComparison.Ordinal);

        store.SetInt("Power", 3);

        // A later save goes to the new preferences file and must leave the damaged copy as it was.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Equal(3, Open().GetInt("Power"));
    }

    [Theory]
    [MemberData(nameof(EntryDamage))]
    public void Damaged_entries_are_left_out_the_good_ones_kept_and_the_original_kept_aside(string why, string badEntry)
    {
        // Doubled braces stand for single ones in an interpolated string. The bad entry follows
        // the good one, as in {"version":1,"values":{"MaxScore":{"int":42},"Power":{}}}.
        byte[] content = Bytes($"{{\"version\":1,\"values\":{{\"MaxScore\":{{\"int\":42}},{badEntry}}}}}");
        File.WriteAllBytes(PreferencesPath, content);

        FilePreferenceStore store = Open();

        Assert.True(store.Values.Keys.Where(k => !DataRecoveryNotice.IsNoticeKey(k)).SequenceEqual(["MaxScore"]), why);
        // In the case with a second "MaxScore", the first entry wins: 42 stays and 99 is the one
        // left out.
        Assert.Equal(42, store.GetInt("MaxScore"));
        // One entry kept and one lost. The JSON itself is whole here, so the lost entries can be
        // counted, unlike in a file that is cut short.
        Assert.Equal(new DataRecoveryNotice(DatedName, 1, 1), DataRecoveryNotice.Read(Open()));
        string aside = _temporary.PathOf(DatedName);
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("left out", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, l => l.Text.Contains(DatedName, StringComparison.Ordinal));

        store.SetInt("Power", 3);

        Assert.Equal(content, File.ReadAllBytes(aside));
        FilePreferenceStore reopened = Open();
        // The recovered value and the new one are both in the file, so saving after a recovery
        // does not drop what was kept.
        Assert.Equal((42, 3), (reopened.GetInt("MaxScore"), reopened.GetInt("Power")));
    }

    /// <summary>Files whose end is damaged: everything before the damage reads whole and is kept.</summary>
    public static TheoryData<string, string, string[]> CutShort => new()
    {
        { "cut after a kind", "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\"Power\":{\"int\"", ["MaxScore"] },
        { "cut inside a number", "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\"Power\":{\"int\":1", ["MaxScore"] },
        { "cut inside a name", "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\"Pow", ["MaxScore"] },
        { "cut inside a text", "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\"LANGUAGE\":{\"string\":\"Engl", ["MaxScore"] },
        { "cut after a comma", "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},", ["MaxScore"] },
        { "cut before the closing braces", "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\"Power\":{\"int\":3}", ["MaxScore", "Power"] },
        { "zeros after the cut", "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\u0000\u0000\u0000\u0000", ["MaxScore"] },
        { "garbage between entries", "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\"Power\":{\"int\":3}x,\"Other\":{\"int\":1}}}", ["MaxScore", "Power"] },
        { "a damaged entry before the cut", "{\"version\":1,\"values\":{\"Power\":{\"int\":\"ten\"},\"MaxScore\":{\"int\":42},\"Le", ["MaxScore"] },
        { "garbage after the whole file", "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\"Power\":{\"int\":3}}}xyz", ["MaxScore", "Power"] },
    };

    [Theory]
    [MemberData(nameof(CutShort))]
    public void Entries_before_the_damage_are_recovered_and_the_damaged_file_kept(string why, string text, string[] recovered)
    {
        byte[] content = Bytes(text);
        File.WriteAllBytes(PreferencesPath, content);

        FilePreferenceStore store = Open();

        // Both sides are sorted because the order of the keys is not part of the check.
        Assert.True(store.Values.Keys.Where(k => !DataRecoveryNotice.IsNoticeKey(k)).Order(StringComparer.Ordinal).SequenceEqual(recovered.Order(StringComparer.Ordinal)), why);
        Assert.Equal(42, store.GetInt("MaxScore"));
        Assert.Equal(content, File.ReadAllBytes(_temporary.PathOf(DatedName)));
        // The count in the message must match: "cut before the closing braces" recovers MaxScore
        // and Power, so it says 2 entries.
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"{recovered.Length} entries were recovered", StringComparison.Ordinal)
            && l.Text.Contains(DatedName, StringComparison.Ordinal));
        FilePreferenceStore reopened = Open();
        Assert.Equal(42, reopened.GetInt("MaxScore"));
        // The loss stays unknown even when one bad entry was seen before the cut, since nothing
        // tells how many entries followed it.
        Assert.Equal(new DataRecoveryNotice(DatedName, recovered.Length, DataRecoveryNotice.LostUnknown), DataRecoveryNotice.Read(reopened));
        // Two openings leave one damaged file: the first wrote a sound file in its place, so the
        // second had nothing to set aside.
        Assert.Single(Directory.GetFiles(_temporary.Path, FilePreferenceStore.DamagedPrefix + "*"));
    }

    [Fact]
    public void The_recovery_notice_survives_restarts_until_cleared_and_then_the_file_is_sound()
    {
        File.WriteAllText(PreferencesPath, "{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\"Pow");
        // This opening does the recovery and saves the notice; the next one only reads it back
        // from the repaired file.
        Open();
        Assert.NotNull(DataRecoveryNotice.Read(Open()));

        // Cleared through one store and checked through another, so the removal must have reached
        // the disk.
        DataRecoveryNotice.Clear(Open());

        FilePreferenceStore after = Open();
        Assert.Null(DataRecoveryNotice.Read(after));
        // Clearing takes away the notice's own keys and leaves the recovered value. The damaged
        // file stays in the folder too.
        Assert.Equal(["MaxScore"], after.Values.Keys);
        Assert.Single(Directory.GetFiles(_temporary.Path, FilePreferenceStore.DamagedPrefix + "*"));
    }

    [Fact]
    public void A_sound_file_brings_no_notice()
    {
        // Starts with no file at all, so this also shows that a first start is not taken for
        // damage.
        Open().SetInt("MaxScore", 42);

        Assert.Null(DataRecoveryNotice.Read(Open()));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Text_that_is_not_UTF8_damages_only_its_entry()
    {
        // In UTF-8, 0xC3 must be followed by a byte from 0x80 to 0xBF, and 0x28 is not one.
        // Encoding a string cannot produce such a pair, so the two bytes are put between the
        // encoded halves.
        byte[] content = [.. Bytes("{\"version\":1,\"values\":{\"MaxScore\":{\"int\":42},\"LANGUAGE\":{\"string\":\""),
            0xC3, 0x28, .. Bytes("\"}}}")];
        File.WriteAllBytes(PreferencesPath, content);

        FilePreferenceStore store = Open();

        Assert.Equal(["MaxScore"], store.Values.Keys.Where(k => !DataRecoveryNotice.IsNoticeKey(k)));
        Assert.Equal(content, File.ReadAllBytes(_temporary.PathOf(DatedName)));
    }

    [Fact]
    public void Setting_aside_never_replaces_an_earlier_damaged_file()
    {
        // The name that the fixed clock leads to is already taken, so the new file must get -2
        // before its extension.
        File.WriteAllText(_temporary.PathOf(DatedName), "earlier");
        File.WriteAllText(PreferencesPath, "{broken");

        Open();

        Assert.Equal("earlier", File.ReadAllText(_temporary.PathOf(DatedName)));
        Assert.Equal("{broken", File.ReadAllText(_temporary.PathOf("preferences.damaged-20261222-193501-2.json")));
    }

    [Fact]
    public void A_folder_under_the_dated_name_is_passed_over_like_an_earlier_damaged_file()
    {
        // File.Exists is false for a folder, so a search for a free name that asks only about
        // files would take this one.
        Directory.CreateDirectory(_temporary.PathOf(DatedName));
        File.WriteAllText(PreferencesPath, "{broken");

        // The save after opening shows that the store still works once the damaged file has gone
        // to the second name.
        Open().SetInt("Power", 3);

        Assert.True(Directory.Exists(_temporary.PathOf(DatedName)));
        Assert.Equal("{broken", File.ReadAllText(_temporary.PathOf("preferences.damaged-20261222-193501-2.json")));
        Assert.Equal(3, Open().GetInt("Power"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        // The three bytes are the UTF-8 byte order mark, which some editors put before the text.
        // The file counts as sound, so nothing may be logged.
        File.WriteAllBytes(PreferencesPath, [0xEF, 0xBB, 0xBF, .. Bytes("{\"version\":1,\"values\":{\"Power\":{\"int\":6}}}")]);

        Assert.Equal(6, Open().GetInt("Power"));
        Assert.Empty(_log.Lines);
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
