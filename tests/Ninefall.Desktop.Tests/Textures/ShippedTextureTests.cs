/*
 * Decodes the picture files from the repository's assets and checks the pixels and slice borders
 * that drawing relies on. BoardAddresses and SliceFiles supply the cases for the two theories, the
 * first from the game's own address constants and the second from the sidecar files on disk. Two
 * further tests each examine the centre pixel of one picture. Decoding asks for four channels
 * throughout, so a pixel's data starts at four times its index.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using Blocks;
using Ninefall.TestAssets;
using Platform;
using Platform.Assets;
using StbImageSharp;
using Xunit;

namespace Ninefall.Desktop.Tests.Textures;

/// <summary>The shipped pictures as the game reads them: every address the board loads, and every slice border.</summary>
public sealed class ShippedTextureTests
{
    /// <summary>
    /// The gift's face address is a format that takes a colour, and it is filled here for white
    /// alone.
    /// </summary>
    public static TheoryData<string> BoardAddresses => new()
    {
        BoardTemplates.CellSpriteAddress,
        BoardTemplates.BlockSpriteAddress,
        GridDrag.FrameAddress,
        AnyBlock.FaceAddress,
        GiftBlock.ChestAddress,
        string.Format(CultureInfo.InvariantCulture, GiftBlock.FaceAddressFormat, Color.White.ToHexDigits()),
        RadiationBlock.OverlayAddress,
        ShadowBlock.OverlayAddress,
        RemoveStaticBlock.FaceAddress,
        UnRemoveStaticBlock.FaceAddress,
    };

    public static TheoryData<string> SliceFiles
    {
        get
        {
            var data = new TheoryData<string>();
            string textures = RepoPaths.Asset("Textures");
            // Directory listings come in no guaranteed order, so sorting keeps the list of cases
            // the same from one machine to another.
            foreach (string file in Directory.EnumerateFiles(textures, "*" + SliceSidecar.Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                data.Add(Path.GetRelativePath(textures, file).Replace('\\', '/'));
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(BoardAddresses))]
    public void Every_picture_the_board_loads_is_a_rounded_rgba_tile(string address)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(RepoPaths.Asset(address + ".png")), ColorComponents.RedGreenBlueAlpha);

        // Decoding converts to RGBA whatever the file holds, so SourceComp is checked to prove
        // that the file itself has an alpha channel.
        Assert.Equal(ColorComponents.RedGreenBlueAlpha, image.SourceComp);
        Assert.InRange(image.Width, 64, 128);
        Assert.InRange(image.Height, 64, 128);
        // Alpha is the last of a pixel's four bytes: pixel 2 has it at index 4 * 2 + 3 = 11.
        var alpha = Enumerable.Range(0, image.Width * image.Height).Select(i => image.Data[4 * i + 3]).ToArray();
        Assert.Equal(0, alpha[0]); // corners stay clear: every board picture is rounded
        // Antialiased edges: some pixels are partly covered.
        Assert.Contains(alpha, a => a is > 0 and < 255);
    }

    [Fact]
    public void The_white_gifts_face_is_drawn_in_colour_so_its_chest_stands_out()
    {
        var face = Load("Blocks/normal_block_FFFFFF.png");
        // Rows above the middle times the width, plus half a row, times four bytes: a 128 by 128
        // picture gives 4 * (128 * 64 + 64) = 33024.
        int centre = 4 * (face.Width * (face.Height / 2) + face.Width / 2);

        Assert.Equal(255, face.Data[centre + 3]);
        // Red must exceed blue by more than 100; white or any grey would give 0.
        Assert.True(face.Data[centre] - face.Data[centre + 2] > 100, "the face is not a warm colour");
    }

    [Theory]
    [MemberData(nameof(SliceFiles))]
    public void The_asset_store_reads_every_slice_border_and_it_leaves_a_middle_to_stretch(string sliceFile)
    {
        // A sidecar shares its picture's path and name, so swapping the extension finds the
        // picture whose size the border is parsed against.
        var image = Load(sliceFile[..^SliceSidecar.Extension.Length] + ".png");
        // Read the border the way the asset store does when it loads the picture.
        SliceBorder border = SliceSidecar.Parse(File.ReadAllText(RepoPaths.Asset("Textures", sliceFile)), image.Width, image.Height);

        // Only left and right must be above zero; a picture may slice across without slicing down.
        Assert.True(border.Left > 0 && border.Right > 0, $"{sliceFile} does not slice across");
        // Strictly less, so at least one pixel is left to stretch: at width 64, borders of 32 and
        // 32 fail while 31 and 32 pass.
        Assert.True(border.Left + border.Right < image.Width && border.Top + border.Bottom < image.Height, $"{sliceFile} leaves no middle");
    }

    [Fact]
    public void The_drag_frame_is_hollow()
    {
        var image = Load("frame.png");

        // An alpha of 0 at the centre pixel lets whatever lies under the frame show through.
        Assert.Equal(0, image.Data[4 * (image.Width * (image.Height / 2) + image.Width / 2) + 3]);
    }

    private static ImageResult Load(string name) =>
        ImageResult.FromMemory(File.ReadAllBytes(RepoPaths.Asset("Textures", name)), ColorComponents.RedGreenBlueAlpha);
}
