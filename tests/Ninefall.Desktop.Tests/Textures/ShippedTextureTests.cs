using System;
using System.IO;
using System.Linq;
using Ninefall.TestAssets;
using Platform.Assets;
using StbImageSharp;
using Xunit;

namespace Ninefall.Desktop.Tests.Textures;

public sealed class ShippedTextureTests
{
    [Theory]
    [InlineData("cell.png")]
    [InlineData("block.png")]
    [InlineData("frame.png")]
    [InlineData("any.png")]
    [InlineData("Blocks/chest.png")]
    [InlineData("icon_radiation.png")]
    [InlineData("shadow_block.png")]
    [InlineData("Blocks/remove_static.png")]
    [InlineData("Blocks/unremove_static.png")]
    public void Picture_is_a_small_light_rgba_shape_on_transparent(string name)
    {
        var image = Load(name);

        Assert.Equal(ColorComponents.RedGreenBlueAlpha, image.SourceComp);
        Assert.InRange(image.Width, 64, 128);
        Assert.InRange(image.Height, 64, 128);
        var alpha = Enumerable.Range(0, image.Width * image.Height).Select(i => image.Data[4 * i + 3]).ToArray();
        Assert.Equal(0, alpha[0]); // corners stay clear: every picture is rounded or a symbol
        Assert.Contains(alpha, a => a == 255);
        // Antialiased edges: some pixels are partly covered.
        Assert.Contains(alpha, a => a is > 0 and < 255);
        // Light enough that a tint shows as its own colour.
        for (int i = 0; i < alpha.Length; i++)
        {
            if (alpha[i] > 0)
            {
                Assert.True(image.Data[4 * i] >= 200, $"{name}: pixel {i} is grey {image.Data[4 * i]}");
            }
        }
    }

    [Fact]
    public void The_white_gifts_face_is_drawn_in_colour_so_its_white_chest_stands_out()
    {
        var face = Load("Blocks/normal_block_FFFFFF.png");
        int centre = 4 * (face.Width * (face.Height / 2) + face.Width / 2);

        Assert.Equal(255, face.Data[centre + 3]);
        Assert.True(face.Data[centre] - face.Data[centre + 2] > 100, "the face is not a warm colour");
    }

    [Fact]
    public void Frame_slice_border_holds_the_corners_and_the_edges_stretch_evenly()
    {
        var image = Load("frame.png");
        // Read the border the way the asset store does when it loads the picture.
        SliceBorder border = SliceSidecar.Parse(
            File.ReadAllText(RepoPaths.Asset("Textures", "frame" + SliceSidecar.Extension)), image.Width, image.Height);
        int left = border.Left, top = border.Top, right = border.Right, bottom = border.Bottom;
        Assert.True(left > 0 && top > 0 && right > 0 && bottom > 0);
        Assert.True(left + right < image.Width && top + bottom < image.Height);

        // The middle band of each edge is stretched when drawn: every row (column) in it must be alike.
        for (int x = left; x < image.Width - right; x++)
        {
            for (int y = 0; y < image.Height; y++)
            {
                Assert.Equal(Alpha(image, left, y), Alpha(image, x, y));
            }
        }
        for (int y = top; y < image.Height - bottom; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                Assert.Equal(Alpha(image, x, top), Alpha(image, x, y));
            }
        }
        Assert.Equal(0, Alpha(image, image.Width / 2, image.Height / 2));
    }

    private static ImageResult Load(string name) =>
        ImageResult.FromMemory(File.ReadAllBytes(RepoPaths.Asset("Textures", name)), ColorComponents.RedGreenBlueAlpha);

    private static byte Alpha(ImageResult image, int x, int y) => image.Data[4 * (y * image.Width + x) + 3];
}
