/*
 * Holds one Skia image per picture address and draws them by address onto a canvas. The
 * constructor converts the pixels, Draw stretches a whole picture over a box, and DrawSliced keeps
 * the borders of a sliced one, handing over to Draw when there is no slice. The images belong to
 * this object, so it must not be disposed before the drawing is done.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Ninefall.Art;

/// <summary>The rendered pictures by address, drawn the way the game draws them: scaled, tinted, sliced.</summary>
internal sealed class SheetImages : IDisposable
{
    private readonly Dictionary<string, (ArtPicture Picture, SKImage Image)> _images = new(StringComparer.Ordinal);

    public SheetImages(IEnumerable<(ArtPicture Picture, RgbaImage Pixels)> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        foreach ((ArtPicture picture, RgbaImage pixels) in pictures)
        {
            _images[picture.Address] = (picture, ToImage(pixels));
        }
    }

    /// <summary>Draws a picture into a box, multiplied by a tint as the game's sprite batch does.</summary>
    public void Draw(SKCanvas canvas, string address, SKRect box, SKColor tint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // An unknown address draws nothing, so a picture left off for want of a source leaves its
        // box empty.
        if (!_images.TryGetValue(address, out var entry))
        {
            return;
        }
        using SKPaint paint = TintPaint(tint);
        canvas.DrawImage(entry.Image, box, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>Draws a sliced picture stretched over a box, its borders divided by the multiplier.</summary>
    public void DrawSliced(SKCanvas canvas, string address, SKRect box, SKColor tint, float multiplier = 1f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (!_images.TryGetValue(address, out var entry) || entry.Picture.Slice is not { } slice)
        {
            Draw(canvas, address, box, tint);
            return;
        }
        // The stretchable middle in picture pixels: 64 wide with a left inset of 16 and a right of
        // 12, it runs from 16 to 52.
        var centre = new SKRectI(slice.Left, slice.Top, entry.Picture.Width - slice.Right, entry.Picture.Height - slice.Bottom);
        using SKPaint paint = TintPaint(tint);
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        // Shrinking the canvas while enlarging the target by the same factor leaves the box size
        // alone and thins the borders. With a multiplier of 2, a box 100 wide is drawn as 200
        // units at half scale, and a 16 pixel border comes out 8 wide.
        canvas.Scale(1f / multiplier);
        canvas.DrawImageNinePatch(entry.Image, centre, new SKRect(0, 0, box.Width * multiplier, box.Height * multiplier), SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var entry in _images.Values)
        {
            entry.Image.Dispose();
        }
    }

    private static SKPaint TintPaint(SKColor tint) => new()
    {
        ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate),
        IsAntialias = true,
    };

    private static SKImage ToImage(RgbaImage pixels)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return PinnedPixels.Use(pixels.Pixels, address =>
        {
            using var pixmap = new SKPixmap(info, address, info.RowBytes);
            // The copy lets the image live on after the callback, when the address no longer
            // holds.
            return SKImage.FromPixelCopy(pixmap) ?? throw new InvalidOperationException("the picture could not be copied");
        });
    }
}
