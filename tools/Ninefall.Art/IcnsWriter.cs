using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Ninefall.Art;

/// <summary>
/// A macOS icon file holding PNG images: "icns" and the file's length, then each image as its type,
/// its length with the eight bytes before it, and its PNG, all numbers big-endian. A PNG of one size
/// serves both the type of that size and the double-density type of half of it.
/// </summary>
internal static class IcnsWriter
{
    private static readonly (int Side, string Type)[] Types =
    [
        (16, "icp4"), (32, "icp5"), (32, "ic11"), (64, "icp6"), (64, "ic12"),
        (128, "ic07"), (256, "ic08"), (256, "ic13"), (512, "ic09"), (512, "ic14"),
    ];

    public static byte[] Write(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        using var body = new MemoryStream();
        foreach ((int side, string type) in Types)
        {
            foreach ((int imageSide, byte[] png) in images)
            {
                if (imageSide == side)
                {
                    WriteChunk(body, type, png);
                }
            }
        }
        using var file = new MemoryStream();
        WriteChunk(file, "icns", body.ToArray());
        return file.ToArray();
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        stream.Write(Encoding.ASCII.GetBytes(type));
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)(data.Length + 8));
        stream.Write(length);
        stream.Write(data);
    }
}
