/*
 * Checks that preferences written through one FilePreferenceStore are found by another opened
 * later on the same folder. The round-trip tests write through a store from Open() and read
 * through a second one, so the value asserted has to come from the file, not from the first
 * store's memory. Stores within a test share its folder, log and clock, while xUnit builds a new
 * instance of the class for each case, so no file carries over. Two tests look beneath the store:
 * one parses the JSON it wrote, the other plants a leftover temporary file beside it.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Ninefall.Desktop.Storage;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder _temporary = new();
    private readonly MemoryLogSink _log = new();
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 22, 19, 35, 1, TimeSpan.Zero));

    public void Dispose() => _temporary.Dispose();

    private FilePreferenceStore Open() => new(new DataFolder(_temporary.Path), _log, _clock);

    public static TheoryData<int> Integers => new() { 0, -1, 10, int.MinValue, int.MaxValue };

    /// <summary>
    /// Values that a careless text round trip would change: 1f / 3 has no exact short decimal, -0f
    /// can lose its sign, float.Epsilon and 1e-40f are subnormal, and NaN and the infinities have
    /// no JSON number form.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.5f, 0.1f, 1f / 3, -0f, float.Epsilon, 1e-40f, float.MaxValue, float.MinValue, 16777216f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    public static TheoryData<string> Texts => new()
    {
        "", "English", "简体中文", "繁體中文", "quote \" backslash \\ tab \t newline \n", "\u0001\u001f", "😀 <>&'",
    };

    [Theory]
    [MemberData(nameof(Integers))]
    public void An_int_survives_reopening(int value)
    {
        Open().SetInt("Power", value);

        // The fallback 12345 is not among the Integers, so a lost or unreadable entry cannot pass
        // as the stored value.
        Assert.Equal(value, Open().GetInt("Power", 12345));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_float_survives_reopening_bit_for_bit(float value)
    {
        Open().SetFloat("BgmVolume", value);

        float read = Open().GetFloat("BgmVolume", 12345f);
        // Bits are compared because -0f == 0f is true, so comparing by value could miss a lost
        // sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_survives_reopening(string value)
    {
        Open().SetString("LANGUAGE", value);

        Assert.Equal(value, Open().GetString("LANGUAGE", "default"));
    }

    [Fact]
    public void Reopening_sees_the_last_value_of_each_key_and_no_deleted_key()
    {
        FilePreferenceStore store = Open();
        store.SetInt("Power", 10);
        store.SetInt("Power", 7);
        store.SetString("USER_ID", "abc");
        store.SetFloat("SoundEffectVolume", 0.25f);
        store.DeleteKey("USER_ID");

        FilePreferenceStore reopened = Open();

        Assert.Equal(7, reopened.GetInt("Power"));
        Assert.Equal(0.25f, reopened.GetFloat("SoundEffectVolume"));
        Assert.False(reopened.HasKey("USER_ID"));
        // Setting Power twice leaves one entry and the deleted key leaves none, so only Power and
        // SoundEffectVolume remain.
        Assert.Equal(2, reopened.Values.Count);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Kinds_stay_apart_on_disk()
    {
        FilePreferenceStore store = Open();
        store.SetInt("Whole", 1);
        store.SetFloat("Real", 1f);
        store.SetString("Text", "1");
        store.SetInt("Changed", 5);
        store.SetString("Changed", "five");

        FilePreferenceStore reopened = Open();

        Assert.Equal((PreferenceKind.Int, 1), (reopened.Values["Whole"].Kind, reopened.GetInt("Whole")));
        // A getter of another kind gives its fallback and does not convert: Whole holds the int 1,
        // yet GetFloat returns 9f.
        Assert.Equal(9f, reopened.GetFloat("Whole", 9f));
        Assert.Equal(PreferenceKind.Float, reopened.Values["Real"].Kind);
        Assert.Equal(9, reopened.GetInt("Real", 9));
        Assert.Equal(PreferenceKind.String, reopened.Values["Text"].Kind);
        Assert.Equal(9, reopened.GetInt("Text", 9));
        Assert.Equal("five", reopened.GetString("Changed"));
        // The later SetString replaced the int 5 together with its kind, so no old int remains to
        // be read under this key.
        Assert.Equal(9, reopened.GetInt("Changed", 9));
    }

    [Fact]
    public void The_file_names_each_kind_and_carries_a_version()
    {
        FilePreferenceStore store = Open();
        store.SetInt("Power", 10);
        store.SetFloat("BgmVolume", 0.5f);
        store.SetString("LANGUAGE", "English");

        using JsonDocument file = JsonDocument.Parse(File.ReadAllBytes(store.FilePath));
        JsonElement root = file.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        JsonElement values = root.GetProperty("values");
        Assert.Equal(10, values.GetProperty("Power").GetProperty("int").GetInt32());
        Assert.Equal(0.5, values.GetProperty("BgmVolume").GetProperty("float").GetDouble());
        Assert.Equal("English", values.GetProperty("LANGUAGE").GetProperty("string").GetString());
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_removed()
    {
        Open().SetInt("Power", 4);
        string stale = FilePreferenceStore.FileName + ".tmp";
        // The leftover is well-formed and holds a different Power, so reading 4 below shows that
        // it was ignored, not merely rejected as unreadable.
        File.WriteAllText(_temporary.PathOf(stale), "{\"version\":1,\"values\":{\"Power\":{\"int\":9}}}");

        FilePreferenceStore store = Open();

        Assert.Equal(4, store.GetInt("Power"));
        Assert.False(File.Exists(_temporary.PathOf(stale)));
        store.SetInt("Power", 5);
        // After one more save the preference file stands alone, so saving leaves no temporary file
        // of its own behind.
        Assert.Equal(new[] { FilePreferenceStore.FileName }, Directory.GetFiles(_temporary.Path).Select(Path.GetFileName));
    }
}
