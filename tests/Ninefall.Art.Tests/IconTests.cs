/*
 * Checks the icon at two levels. The first tests read the shipped PNGs and containers and compare
 * sizes, order and bytes, with IconFileReader taking the .ico and .icns apart. The later ones
 * build a small icon in a temporary art folder, disturb one file after a full run, and expect the
 * "--check" run to return Program.Stale and name the problem. The last feeds malformed manifest
 * entries to the parser.
 */
using System;
using System.IO;
using System.Linq;
using Xunit;

namespace Ninefall.Art.Tests;

/// <summary>The program's icon: its sizes, and containers that hold exactly those PNGs.</summary>
public sealed class IconTests
{
    private static readonly IconSet Icon = ShippedArt.Manifest.Icon!;

    private static byte[] ShippedPng(int size) => File.ReadAllBytes(ShippedArt.Paths.Png(Icon.Picture(size)));

    private static byte[] Shipped(string extension) => File.ReadAllBytes(ShippedArt.Paths.IconContainer(Icon, extension));

    [Fact]
    public void The_icon_ships_at_every_size_desktops_ask_for()
    {
        Assert.Equal([16, 24, 32, 48, 64, 128, 256, 512], Icon.Sizes);
        Assert.All(Icon.Sizes, size => Assert.Equal((size, size), (PngCodec.Decode(ShippedPng(size)).Width, PngCodec.Decode(ShippedPng(size)).Height)));
    }

    [Fact]
    public void The_windows_icon_holds_each_png_up_to_256_unchanged()
    {
        var entries = IconFileReader.Ico(Shipped(IconContainers.Ico));

        // The 512 picture is left out because an entry stores its side in one byte, where 0 stands
        // for 256. The order of the entries is checked too.
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], entries.Select(e => e.Side));
        Assert.All(entries, e => Assert.Equal(ShippedPng(e.Side), e.Image));
    }

    [Fact]
    public void The_macos_icon_holds_each_png_under_its_own_and_its_double_density_type()
    {
        var chunks = IconFileReader.Icns(Shipped(IconContainers.Icns));

        // Sides 32, 64, 256 and 512 each appear under two types, plain and double density, while
        // 16 and 128 appear once, which makes ten chunks. The 24 and 48 pictures have no chunk.
        Assert.Equal(["icp4", "icp5", "ic11", "icp6", "ic12", "ic07", "ic08", "ic13", "ic09", "ic14"], chunks.Select(c => c.Type));
        Assert.All(chunks, c => Assert.Equal(PngCodec.Decode(c.Data).Width, c.Type switch
        {
            "icp4" => 16,
            "icp5" or "ic11" => 32,
            "icp6" or "ic12" => 64,
            "ic07" => 128,
            "ic08" or "ic13" => 256,
            _ => 512,
        }));
        Assert.Equal(ShippedPng(512), chunks.Single(c => c.Type == "ic09").Data);
    }

    [Fact]
    public void The_window_bitmap_is_the_window_size_png_bottom_row_first_with_its_alpha()
    {
        byte[] bmp = Shipped(IconContainers.Bitmap);
        RgbaImage png = PngCodec.Decode(ShippedPng(Icon.WindowSize));
        int side = Icon.WindowSize;

        Assert.Equal("BM", System.Text.Encoding.ASCII.GetString(bmp, 0, 2));
        // In a BMP the width is at byte 18, the height at 22 and the bits per pixel at 28. A
        // positive height means the rows are stored from the bottom up.
        Assert.Equal((side, side, (short)32), (BitConverter.ToInt32(bmp, 18), BitConverter.ToInt32(bmp, 22), BitConverter.ToInt16(bmp, 28)));
        int pixels = BitConverter.ToInt32(bmp, 10);
        // The first pixel stored is the bottom-left one, blue, green, red, alpha.
        int bottomLeft = 4 * (side - 1) * side;
        // The PNG's pixels are red, green, blue, alpha from the top row, so the last row starts at
        // 4 * (side - 1) * side, which is 960 for a side of 16. Offsets 2, 1, 0, 3 put them in the
        // bitmap's order.
        Assert.Equal(new[] { png.Pixels[bottomLeft + 2], png.Pixels[bottomLeft + 1], png.Pixels[bottomLeft], png.Pixels[bottomLeft + 3] }, bmp[pixels..(pixels + 4)]);
        // Four-byte pixels need no row padding, so the pixel data must end exactly at the end of
        // the file.
        Assert.Equal(bmp.Length, pixels + (4 * side * side));
        Assert.Contains(bmp.Skip(pixels).Where((_, i) => i % 4 == 3), a => a == 0);   // the corners are clear
        Assert.Contains(bmp.Skip(pixels).Where((_, i) => i % 4 == 3), a => a == 255);
    }

    [Fact]
    public void An_image_too_large_for_an_ico_entry_is_refused()
    {
        Assert.Throws<ArgumentException>(() => IcoWriter.Write([(512, [1, 2, 3])]));
    }

    [Theory]
    [InlineData("ninefall.ico", "differs from the icon's PNGs: assets/Icon/i.ico")]
    [InlineData("ninefall.icns", "differs from the icon's PNGs: assets/Icon/i.icns")]
    public void The_check_fails_on_a_container_not_made_of_the_icons_pngs(string shipped, string problem)
    {
        using var art = TempArtWithIcon();
        // A full run first makes every output current, leaving the swapped container as the only
        // thing for the check to report.
        art.Run();
        // The shipped container is well formed but holds other pictures, so the check has to
        // compare contents. The [1..] drops the dot that GetExtension keeps.
        art.WriteBytes("assets/Icon/i" + Path.GetExtension(shipped), Shipped(Path.GetExtension(shipped)[1..]));

        (int status, string errors) = art.Run("--check");

        Assert.Equal(Program.Stale, status);
        Assert.Equal(problem, errors.Trim());
    }

    [Theory]
    [InlineData("assets/Icon/i.bmp", "no icon container: assets/Icon/i.bmp")]
    [InlineData("assets/Icon/i_8.png", "no PNG for its source: assets/Icon/i_8.png")]
    public void The_check_names_a_missing_icon_file(string deleted, string problem)
    {
        using var art = TempArtWithIcon();
        art.Run();
        art.Delete(deleted);

        (int status, string errors) = art.Run("--check");

        Assert.Equal(Program.Stale, status);
        Assert.Contains(problem, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fresh_icon_passes_the_check_and_a_stray_file_beside_it_does_not()
    {
        using var art = TempArtWithIcon();
        Assert.Equal(0, art.Run().Status);
        Assert.Equal((0, string.Empty), art.Run("--check"));

        art.Write("assets/Icon/old.ico", "left over");

        // The check runs twice, once for the status and once for the message, so it must leave the
        // stray file in place.
        Assert.Equal((Program.Stale, "file in the icon's folder that the icon does not make: assets/Icon/old.ico"), (art.Run("--check").Status, art.Run("--check").Errors.Trim()));
    }

    /// <summary>
    /// The cases are a repeated size, a size of zero, a window size not in the list and no window
    /// size at all.
    /// </summary>
    [Theory]
    [InlineData("\"sizes\": [8, 8], \"window\": 8", "icon.sizes")]
    [InlineData("\"sizes\": [8, 0], \"window\": 8", "icon.sizes")]
    [InlineData("\"sizes\": [8, 16], \"window\": 32", "icon.window is not one of its sizes")]
    [InlineData("\"sizes\": [8]", "icon has no 'window'")]
    public void A_malformed_icon_entry_is_refused_saying_where(string sizes, string message)
    {
        // The icon entry is spliced in just before "symbols", so this depends on TempArt.Manifest
        // containing that key.
        string json = TempArt.Manifest.Replace("\"symbols\"", "\"icon\": { \"source\": \"Textures/a\", \"address\": \"Icon/i\", " + sizes + " }, \"symbols\"", StringComparison.Ordinal);

        InvalidDataException refused = Assert.Throws<InvalidDataException>(() => ArtManifest.Parse(json));

        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives an icon of sides 8 and 16 at Icon/i, which is where names such as i_8.png come from.
    /// Nothing is generated until the caller calls Run, and the caller disposes the result.
    /// </summary>
    private static TempArt TempArtWithIcon()
    {
        var art = new TempArt();
        art.Write("art/manifest.json", TempArt.Manifest.Replace(
            "\"symbols\"", "\"icon\": { \"source\": \"Textures/a\", \"address\": \"Icon/i\", \"sizes\": [8, 16], \"window\": 16 }, \"symbols\"", StringComparison.Ordinal));
        return art;
    }
}
