using Ninefall.Desktop.Host;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

public sealed class WindowSizeMemoryTests
{
    [Theory]
    [InlineData(800, 1200, true)]
    [InlineData(360, 640, true)]
    [InlineData(359, 640, false)]
    [InlineData(360, 639, false)]
    [InlineData(16385, 900, false)]
    [InlineData(-540, 960, false)]
    [InlineData(0, 0, false)]
    [InlineData(int.MaxValue, int.MaxValue, false)]
    public void A_stored_size_is_used_only_within_sane_bounds(int width, int height, bool used)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(WindowSizeMemory.WidthKey, width);
        store.SetInt(WindowSizeMemory.HeightKey, height);

        Assert.Equal(used ? (width, height) : null, WindowSizeMemory.Read(store));
    }

    [Theory]
    [InlineData(16384, 16384, 1280, 1024, 1280, 1024)] // huge, on the screen it was left too big for
    [InlineData(800, 2000, 1920, 1050, 800, 1050)]     // one side too long
    [InlineData(720, 1280, 2560, 1440, 720, 1280)]     // fits: kept as it is
    [InlineData(540, 960, 540, 960, 540, 960)]         // exactly the display
    [InlineData(720, 1280, 320, 480, 360, 640)]        // a display below the smallest window gets the smallest
    [InlineData(-540, 0, 1920, 1080, 360, 640)]        // negative and zero sizes rise to the smallest
    [InlineData(720, 1280, 0, 0, 720, 1280)]           // a display of no size is unknown: the size stays
    [InlineData(16384, 900, -1, -1, 16384, 900)]       // so is a negative one
    public void A_stored_size_is_held_to_the_display_it_opens_on(int width, int height, int usableWidth, int usableHeight, int heldWidth, int heldHeight)
    {
        Assert.Equal((heldWidth, heldHeight), WindowSizeMemory.HeldToDisplay((width, height), (usableWidth, usableHeight)));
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
