/*
 * Converts between RgbaImage and PNG bytes through Skia, keeping colours unmultiplied in both
 * directions. Encode and Decode each describe the pixel layout with an SKImageInfo, then let
 * PinnedPixels.Use supply the address of the managed array that Skia reads from or writes into.
 */
using System;
using System.IO;
using SkiaSharp;

namespace Ninefall.Art;

/// <summary>Straight-alpha RGBA PNGs: the renderer premultiplies them itself when it loads them.</summary>
internal static class PngCodec
{
    public static byte[] Encode(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return PinnedPixels.Use(image.Pixels, address =>
        {
            using var pixmap = new SKPixmap(info, address, info.RowBytes);
            using SKData data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
                ?? throw new InvalidOperationException("the PNG encoder refused the picture");
            // Copied out here because data is disposed as soon as the callback returns.
            return data.ToArray();
        });
    }

    /// <summary>Any PNG as straight-alpha RGBA; an unreadable file is an <see cref="InvalidDataException"/>.</summary>
    public static RgbaImage Decode(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        using var codec = SKCodec.Create(new MemoryStream(png)) ?? throw new InvalidDataException("not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Four bytes a pixel, the length RgbaImage's constructor insists on: a 2 x 3 picture takes
        // 24.
        var pixels = new byte[info.BytesSize];
        SKCodecResult result = PinnedPixels.Use(pixels, address => codec.GetPixels(info, address));
        // A partly decoded picture is refused too, since only Success passes.
        if (result != SKCodecResult.Success)
        {
            throw new InvalidDataException("the picture does not decode: " + result);
        }
        return new RgbaImage(info.Width, info.Height, pixels);
    }
}
