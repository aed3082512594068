using System;

namespace Ninefall.Art;

/// <summary>Pixels as straight-alpha RGBA bytes, row by row from the top.</summary>
internal sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{pixels.Length} bytes are not a {width} x {height} RGBA picture", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public byte Alpha(int x, int y) => Pixels[Offset(x, y) + 3];

    /// <summary>One channel (0 red … 3 alpha) multiplied by alpha, as the renderer holds it after loading.</summary>
    public int Premultiplied(int x, int y, int channel)
    {
        int offset = Offset(x, y);
        int alpha = Pixels[offset + 3];
        return channel == 3 ? alpha : (Pixels[offset + channel] * alpha + 127) / 255;
    }

    /// <summary>Rec. 709 lightness of a pixel's colour, 0 to 255, whatever its alpha.</summary>
    public double Luma(int x, int y)
    {
        int offset = Offset(x, y);
        return 0.2126 * Pixels[offset] + 0.7152 * Pixels[offset + 1] + 0.0722 * Pixels[offset + 2];
    }

    private int Offset(int x, int y) => 4 * ((y * Width) + x);
}
