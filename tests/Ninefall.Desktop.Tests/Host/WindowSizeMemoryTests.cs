/*
 * Checks which window sizes survive the preference store: Read returns a size only if both stored
 * values are integers within bounds, and null otherwise.
 */
using Ninefall.Desktop.Host;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

public sealed class WindowSizeMemoryTests
{
    /// <summary>
    /// 360x640 is the smallest size accepted, and one unit less in either direction rejects the
    /// pair as a whole.
    /// </summary>
    [Theory]
    [InlineData(800, 1200, true)]
    [InlineData(360, 640, true)]
    [InlineData(359, 640, false)]
    [InlineData(360, 639, false)]
    [InlineData(16385, 900, false)]
    [InlineData(-540, 960, false)]
    public void A_stored_size_is_used_only_within_sane_bounds(int width, int height, bool used)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(WindowSizeMemory.WidthKey, width);
        store.SetInt(WindowSizeMemory.HeightKey, height);

        Assert.Equal(used ? (width, height) : null, WindowSizeMemory.Read(store));
    }

    [Fact]
    public void Nothing_stored_reads_as_no_size_and_a_written_size_reads_back()
    {
        var store = new MemoryPreferenceStore();
        Assert.Null(WindowSizeMemory.Read(store));

        WindowSizeMemory.Write(store, 720, 1280);
        // This size is below the minimum, so Write must leave the earlier one in place; storing it
        // would make the next Read return null.
        WindowSizeMemory.Write(store, 10, 10);

        Assert.Equal((720, 1280), WindowSizeMemory.Read(store));
    }

    [Fact]
    public void A_stored_size_of_the_wrong_type_reads_as_no_size()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(WindowSizeMemory.WidthKey, "wide");
        store.SetFloat(WindowSizeMemory.HeightKey, 900.5f);
        Assert.Null(WindowSizeMemory.Read(store));
    }
}
