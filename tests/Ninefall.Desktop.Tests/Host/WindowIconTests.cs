using System.IO;
using Ninefall.Desktop.Host;
using Ninefall.TestAssets;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

public sealed class WindowIconTests
{
    [Fact]
    public void The_program_carries_our_bitmap_under_the_name_the_window_library_looks_for()
    {
        // MonoGame's SDL window takes "Icon.bmp" from the entry assembly and shows its own logo without it.
        using Stream? resource = typeof(DesktopApp).Assembly.GetManifestResourceStream("Icon.bmp");

        Assert.NotNull(resource);
        using var bytes = new MemoryStream();
        resource.CopyTo(bytes);
        Assert.Equal(File.ReadAllBytes(RepoPaths.Asset("Icon", "ninefall.bmp")), bytes.ToArray());
    }
}
