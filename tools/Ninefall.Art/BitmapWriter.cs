using System;
using System.IO;

namespace Ninefall.Art;

/// <summary>
/// A 32-bit BMP with its alpha, rows from the bottom, as SDL reads it for the window's icon: the
/// window library takes its icon from a bitmap resource of the program.
/// </summary>
internal static class BitmapWriter
{
    private const int FileHeaderSize = 14;
    private const int InfoHeaderSize = 40;

    public static byte[] Write(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        int pixelBytes = image.Width * image.Height * 4;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((byte)'B');
        writer.Write((byte)'M');
        writer.Write((uint)(FileHeaderSize + InfoHeaderSize + pixelBytes));
        writer.Write(0u);
        writer.Write((uint)(FileHeaderSize + InfoHeaderSize));
        writer.Write((uint)InfoHeaderSize);
        writer.Write(image.Width);
        writer.Write(image.Height); // positive: the bottom row first
        writer.Write((ushort)1);
        writer.Write((ushort)32);
        writer.Write(0u); // uncompressed; the fourth byte of each pixel is its alpha
        writer.Write((uint)pixelBytes);
        writer.Write(2835); // 72 dots an inch
        writer.Write(2835);
        writer.Write(0u);
        writer.Write(0u);
        for (int y = image.Height - 1; y >= 0; y--)
        {
            for (int x = 0; x < image.Width; x++)
            {
                int offset = 4 * ((y * image.Width) + x);
                writer.Write(image.Pixels[offset + 2]);
                writer.Write(image.Pixels[offset + 1]);
                writer.Write(image.Pixels[offset]);
                writer.Write(image.Pixels[offset + 3]);
            }
        }
        writer.Flush();
        return stream.ToArray();
    }
}
