/*
 * Compares the repository's shipped files with the manifest and with a render made during the
 * test. The per-picture tests check size, pixels and slice border; the other two check the set of
 * files in both directions, for entries without files and files without entries. A changed source
 * therefore fails here until its PNG is rendered again.
 */
using System.IO;
using System.Linq;
using Xunit;

namespace Ninefall.Art.Tests;

/// <summary>The PNGs and slice borders under assets/ are exactly what the sources under art/ give.</summary>
public sealed class ShippedPictureTests
{
    public static TheoryData<string> All => ShippedArt.Addresses();

    public static TheoryData<string> Sliced => ShippedArt.Addresses(slicedOnly: true);

    [Theory]
    [MemberData(nameof(All))]
    public void The_shipped_png_is_what_its_source_gives(string address)
    {
        ArtPicture picture = ShippedArt.Picture(address);
        RgbaImage shipped = ShippedArt.Shipped(address);

        Assert.Equal((picture.Width, picture.Height), (shipped.Width, shipped.Height));
        // Pixels may differ by up to the tolerance. A null result fails as well, because comparing
        // null with <= gives false.
        int? difference = PixelComparison.LargestDifference(ShippedArt.Rendered(picture), shipped);
        Assert.True(difference <= PixelComparison.Tolerance, $"{address} differs from its source by up to {difference} of 255: render the sources again");
    }

    [Theory]
    [MemberData(nameof(Sliced))]
    public void A_sliced_picture_ships_the_border_its_manifest_entry_gives(string address)
    {
        ArtPicture picture = ShippedArt.Picture(address);

        // The text is compared exactly, so spacing and the final line ending count too.
        Assert.Equal(picture.Slice!.ToSidecarJson(), File.ReadAllText(ShippedArt.Paths.Sidecar(picture)));
    }

    [Fact]
    public void Every_picture_named_in_the_manifest_has_a_source_and_a_png()
    {
        // Collects all the missing paths before asserting, so one run names them all, relative to
        // the repository.
        string[] missing = ShippedArt.Manifest.Pictures
            .SelectMany(p => new[] { ShippedArt.Paths.Source(p), ShippedArt.Paths.Png(p) })
            .Where(path => !File.Exists(path))
            .Select(ShippedArt.Paths.Relative)
            .ToArray();

        Assert.Empty(missing);
    }

    [Fact]
    public void Nothing_under_art_or_the_textures_is_left_out_of_the_manifest()
    {
        Assert.Empty(StrayFiles.Find(ShippedArt.Paths, ShippedArt.Manifest));
    }
}
