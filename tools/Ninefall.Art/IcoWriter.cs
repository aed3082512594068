using System;
using System.Collections.Generic;
using System.IO;

namespace Ninefall.Art;

/// <summary>
/// A Windows icon file holding PNG images: a six-byte header, one sixteen-byte entry per image,
/// then the images. Windows reads PNG entries of every size.
/// </summary>
internal static class IcoWriter
{
    public const int LargestSide = 256;
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    public static byte[] Write(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        int offset = HeaderSize + (EntrySize * images.Count);
        foreach ((int side, byte[] png) in images)
        {
            if (side is < 1 or > LargestSide)
            {
                throw new ArgumentException($"an icon image is 1 to {LargestSide} pixels a side, not {side}", nameof(images));
            }
            // A side of 256 does not fit the byte: 0 stands for it.
            writer.Write((byte)(side % LargestSide));
            writer.Write((byte)(side % LargestSide));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write((uint)png.Length);
            writer.Write((uint)offset);
            offset += png.Length;
        }
        foreach ((_, byte[] png) in images)
        {
            writer.Write(png);
        }
        writer.Flush();
        return stream.ToArray();
    }
}
