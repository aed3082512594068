using System;
using System.Buffers.Binary;
using System.IO;

namespace Ninefall.TestAssets;

/// <summary>Tiny pictures and sounds made on the spot, so that no test depends on the shipped assets.</summary>
public static class TestFiles
{
    /// <summary>A PNG signature and header chunk (no pixel data: the store reads only the header).</summary>
    public static byte[] Png(uint width, uint height, byte bitDepth = 8, byte colourType = 6)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = bitDepth;
        bytes[25] = colourType;
        return bytes;
    }

    /// <summary>A RIFF WAVE file with the given format fields and sample bytes (0, 1, 2, …).</summary>
    public static byte[] Wav(
        int sampleRate = 8000,
        ushort channels = 1,
        ushort bitsPerSample = 16,
        ushort format = 1,
        int dataBytes = 8,
        bool withFormat = true,
        int? declaredDataBytes = null,
        bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVE"u8);
        if (extraChunk)
        {
            // An odd-sized chunk the decoder must skip, padding byte included.
            writer.Write("LIST"u8);
            writer.Write(3);
            writer.Write(new byte[] { 1, 2, 3, 0 });
        }
        if (withFormat)
        {
            writer.Write("fmt "u8);
            writer.Write(16);
            writer.Write(format);
            writer.Write(channels);
            writer.Write(sampleRate);
            writer.Write(sampleRate * channels * bitsPerSample / 8);
            writer.Write((ushort)(channels * bitsPerSample / 8));
            writer.Write(bitsPerSample);
        }
        writer.Write("data"u8);
        writer.Write(declaredDataBytes ?? dataBytes);
        for (int i = 0; i < dataBytes; i++)
        {
            writer.Write((byte)i);
        }
        writer.Flush();
        byte[] bytes = stream.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
