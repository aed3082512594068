/*
 * Gives the other tests the repository's real art: which addresses to test, the shipped pixels and
 * a fresh render of the sources. Paths and Manifest are set up once, on first use of the class,
 * while each call to Shipped or Rendered reads its file again.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Ninefall.TestAssets;
using Xunit;

namespace Ninefall.Art.Tests;

/// <summary>The repository's own manifest and shipped pictures, read once for all the tests.</summary>
internal static class ShippedArt
{
    /// <summary>
    /// Must stay above Manifest: static fields are initialised in the order they are written, and
    /// Manifest reads Paths.
    /// </summary>
    public static readonly ArtPaths Paths = new(RepoPaths.Root);

    public static readonly ArtManifest Manifest = ArtManifest.Load(Paths.Manifest);

    /// <summary>
    /// The filters add up; with neither given, every picture is returned. Only addresses go into
    /// the data, and tests look the picture up again.
    /// </summary>
    public static TheoryData<string> Addresses(PictureKind? kind = null, bool slicedOnly = false)
    {
        var data = new TheoryData<string>();
        foreach (ArtPicture picture in Manifest.Pictures.Where(p => (kind is null || p.Kind == kind) && (!slicedOnly || p.Slice is not null)))
        {
            data.Add(picture.Address);
        }
        return data;
    }

    /// <summary>
    /// Throws unless exactly one picture has the address. Symbols are looked up here too, so they
    /// must be among Pictures.
    /// </summary>
    public static ArtPicture Picture(string address) => Manifest.Pictures.Single(p => p.Address == address);

    /// <summary>The shipped PNG, decoded.</summary>
    public static RgbaImage Shipped(string address) => PngCodec.Decode(File.ReadAllBytes(Paths.Png(Picture(address))));

    /// <summary>What the source gives, rendered now.</summary>
    public static RgbaImage Rendered(ArtPicture picture) =>
        SvgRasterizer.RenderFile(Paths.Source(picture), picture.Address, picture.Width, picture.Height);

    public static IReadOnlyList<(ArtPicture Picture, RgbaImage Pixels)> RenderedAll() =>
        Manifest.Pictures.Select(p => (p, Rendered(p))).ToList();
}
