/*
 * Checks how the full-screen flag goes into a preference store and comes back. A table of named
 * actions, each filling a fresh in-memory store, feeds the reading test, and a second test writes
 * the flag over a value of another type and reads it back.
 */
using System;
using Ninefall.Desktop.Host;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

public sealed class FullScreenMemoryTests
{
    /// <summary>
    /// Rows hold actions instead of plain values because they differ in the stored type too: the
    /// integer 1 reads as true, the text "1" and the float 1 as false.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>, bool> Stored => new()
    {
        { "nothing", _ => { }, false },
        { "1", s => s.SetInt(FullScreenMemory.Key, 1), true },
        { "0", s => s.SetInt(FullScreenMemory.Key, 0), false },
        { "negative", s => s.SetInt(FullScreenMemory.Key, -1), false },
        { "huge", s => s.SetInt(FullScreenMemory.Key, int.MaxValue), false },
        { "2", s => s.SetInt(FullScreenMemory.Key, 2), false },
        { "text", s => s.SetString(FullScreenMemory.Key, "1"), false },
        { "float", s => s.SetFloat(FullScreenMemory.Key, 1f), false },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void Only_a_stored_one_opens_in_full_screen(string what, Action<IPreferenceStore> store, bool fullScreen)
    {
        var preferences = new MemoryPreferenceStore();
        store(preferences);

        // The row's name is the failure message, so a failing case can be told from the others.
        Assert.True(fullScreen == FullScreenMemory.Read(preferences), what);
    }

    [Fact]
    public void A_written_flag_reads_back_and_replaces_one_of_the_wrong_kind()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(FullScreenMemory.Key, "yes");

        FullScreenMemory.Write(store, true);
        Assert.True(FullScreenMemory.Read(store));

        FullScreenMemory.Write(store, false);
        Assert.False(FullScreenMemory.Read(store));
        // The fallback of -1 tells a stored 0 from a removed key, which would read as false as
        // well.
        Assert.Equal(0, store.GetInt(FullScreenMemory.Key, -1));
    }
}
