/*
 * Runs PicturePreload over temporary folders and waits for the whole result. A picture that cannot
 * be decoded stays in the list with its problem, while a folder that cannot be listed gives an
 * empty list and a problem of its own, so neither case throws.
 */
using System.IO;
using System.Linq;
using Ninefall.Desktop.Rendering;
using Ninefall.TestAssets;
using Xunit;

namespace Ninefall.Desktop.Tests.Rendering;

public sealed class PicturePreloadTests
{
    [Fact]
    public void Pictures_come_decoded_and_extruded_the_tallest_first_and_a_broken_one_with_its_reason()
    {
        using var folder = new TempAssetFolder();
        folder.Write("Symbols/arrow_up.png", File.ReadAllBytes(RepoPaths.Asset("Textures", "Symbols", "arrow_up.png")));
        folder.Write("chest.png", File.ReadAllBytes(RepoPaths.Asset("Textures", "Blocks", "chest.png")));
        folder.Write("broken.png", "not a picture");

        PreloadedPictures read = PicturePreload.Start(folder.Root).Wait();

        Assert.Null(read.ListingProblem);
        // The arrow was written first and "broken" sorts before "chest", so neither writing order
        // nor name order would pass. The broken picture comes after both decoded ones.
        Assert.Equal(["chest.png", "arrow_up.png", "broken.png"], read.Pictures.Select(p => Path.GetFileName(p.Path)));
        DecodedPicture chest = read.Pictures[0];
        Assert.Equal((96, 96), (chest.Width, chest.Height));
        // The border is counted on both sides, at four bytes a pixel.
        Assert.Equal((96 + 2 * SpriteAtlas.Border) * (96 + 2 * SpriteAtlas.Border) * 4, chest.Extruded!.Length);
        DecodedPicture broken = read.Pictures[2];
        Assert.Null(broken.Extruded);
        Assert.False(string.IsNullOrEmpty(broken.Problem));
    }

    [Fact]
    public void A_folder_that_cannot_be_listed_gives_no_pictures_and_says_why()
    {
        using var folder = new TempAssetFolder();

        PreloadedPictures read = PicturePreload.Start(Path.Combine(folder.Root, "missing")).Wait();

        Assert.Empty(read.Pictures);
        Assert.False(string.IsNullOrEmpty(read.ListingProblem));
    }
}
