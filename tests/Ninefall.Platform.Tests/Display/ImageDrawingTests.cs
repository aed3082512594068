/*
 * Checks the geometry of images: how NineSlice.Compute cuts a rectangle into patches, how
 * PreserveAspect fits a picture, and how many commands a sliced or plain image adds to a display
 * list. Compute writes into a span supplied by the caller and returns how many patches it filled,
 * so only that many entries may be read. Node rectangles are centred on the origin, which is why
 * their expected corners are negative.
 */
using System;
using System.Linq;
using System.Numerics;
using Platform.Assets;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

public sealed class ImageDrawingTests
{
    /// <summary>
    /// Borders of 24 on both sides of a 64-pixel picture leave a middle of 64 - 48 = 16 pixels.
    /// </summary>
    private static readonly Sprite Frame = new("Textures/frame", "frame.png", 64, 64, new SliceBorder(24, 24, 24, 24));

    [Fact]
    public void Nine_slice_borders_are_pixels_divided_by_the_multiplier()
    {
        Span<SlicePatch> patches = stackalloc SlicePatch[NineSlice.MaxPatches];
        int count = NineSlice.Compute(new RectF(-50f, -30f, 100f, 60f), Frame, 2f, patches);

        Assert.Equal(9, count);
        // Corners 12 units (24 px / 2), showing 24 px of the picture; the middle takes the rest.
        Assert.Equal(new SlicePatch(new RectF(-50f, -30f, 12f, 12f), new RectF(0f, 0f, 24f, 24f)), patches[0]);
        // The middle is 100 - 2 x 12 = 76 wide and 60 - 2 x 12 = 36 high, and stretches the 16 x
        // 16 pixels at the centre of the picture.
        Assert.Equal(new SlicePatch(new RectF(-38f, -18f, 76f, 36f), new RectF(24f, 24f, 16f, 16f)), patches[4]);
        Assert.Equal(new SlicePatch(new RectF(38f, 18f, 12f, 12f), new RectF(40f, 40f, 24f, 24f)), patches[8]);
    }

    [Fact]
    public void Nine_slice_in_a_rectangle_smaller_than_its_borders_shrinks_the_borders_and_drops_the_middle()
    {
        Span<SlicePatch> patches = stackalloc SlicePatch[NineSlice.MaxPatches];
        int count = NineSlice.Compute(new RectF(0f, 0f, 12f, 48f), Frame, 1f, patches);

        // Horizontally the two 24-unit borders share 12 units; vertically they fit with 0 left over.
        Assert.Equal(4, count);
        // Each horizontal border shrinks from 24 to 6 units. The middle column and the middle row
        // are then both empty, so only the four corners remain.
        Assert.Equal(new RectF(0f, 0f, 6f, 24f), patches[0].Destination);
        Assert.Equal(new RectF(6f, 24f, 6f, 24f), patches[3].Destination);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_centred_in_the_rectangle()
    {
        var image = new ImageNode
        {
            Sprite = new Sprite("wide", "wide.png", 200, 100),
            Size = new Vector2(100f, 100f),
            PreserveAspect = true,
        };

        // The width limits the scale: 100 / 200 = 0.5 against 100 / 100 = 1. The picture becomes
        // 100 x 50, and the 50 units of height left over are split evenly above and below.
        Assert.Equal(new RectF(-50f, -25f, 100f, 50f), image.PictureRect);
    }

    [Fact]
    public void Sliced_image_draws_nine_quads_and_an_image_without_a_sprite_draws_a_plain_rectangle()
    {
        var root = new Node { Size = new Vector2(400f, 400f) };
        root.AddChild(new ImageNode { Sprite = Frame, Type = ImageType.Sliced, PixelsPerUnitMultiplier = 2f, Size = new Vector2(100f, 100f) });
        root.AddChild(new ImageNode { Size = new Vector2(30f, 20f) });
        var list = new DisplayList();

        list.Build(root);

        DrawCommand[] commands = list.Commands.ToArray();
        Assert.Equal(10, commands.Length);
        Assert.All(commands.Take(9), c => Assert.Same(Frame, c.Sprite));
        Assert.Null(commands[9].Sprite);
        Assert.Equal(new RectF(-15f, -10f, 30f, 20f), commands[9].Destination);
    }
}
