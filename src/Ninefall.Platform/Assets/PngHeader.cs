using System;
using System.Buffers.Binary;
using System.IO;

namespace Platform.Assets;

/// <summary>
/// Reads a picture's size from the PNG signature and header chunk. The pixels are left to the
/// renderer; a file whose header is wrong is refused here, before anything tries to draw it.
/// </summary>
internal static class PngHeader
{
    /// <summary>Signature (8), chunk length (4), "IHDR" (4) and its 13 bytes of data.</summary>
    public const int Length = 29;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) Read(ReadOnlySpan<byte> header)
    {
        if (header.Length < Length || !header[..8].SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }
        if (BinaryPrimitives.ReadUInt32BigEndian(header[8..]) != 13 || !header[12..16].SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException("the PNG file does not start with its header chunk");
        }
        uint width = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
        {
            throw new InvalidDataException($"the PNG size {width} x {height} is not allowed");
        }
        if (!IsValidDepth(colourType: header[25], bitDepth: header[24]))
        {
            throw new InvalidDataException($"the PNG colour type {header[25]} with bit depth {header[24]} is not allowed");
        }
        return ((int)width, (int)height);
    }

    private static bool IsValidDepth(byte colourType, byte bitDepth) => colourType switch
    {
        0 => bitDepth is 1 or 2 or 4 or 8 or 16,
        3 => bitDepth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => bitDepth is 8 or 16,
        _ => false,
    };
}
