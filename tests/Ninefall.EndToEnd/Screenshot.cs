/*
 * Decodes a PNG once and then answers colour lookups by window pixel, refusing coordinates beyond
 * the picture's edges.
 */
using System;
using StbImageSharp;

namespace Ninefall.EndToEnd;

/// <summary>A captured window: the PNG as the X server gave it, and its decoded pixels.</summary>
internal sealed class Screenshot
{
    private readonly ImageResult _image;

    public Screenshot(byte[] png)
    {
        Png = png ?? throw new ArgumentNullException(nameof(png));
        _image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlue);
    }

    public byte[] Png { get; }

    public int Width => _image.Width;

    public int Height => _image.Height;

    public Rgb PixelAt(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width} × {Height} screenshot");
        }

        // Rows run from the top, three bytes a pixel, so in a picture 100 wide pixel (2, 1) starts
        // at byte 306.
        int at = (y * Width + x) * 3;
        return new Rgb(_image.Data[at], _image.Data[at + 1], _image.Data[at + 2]);
    }
}
