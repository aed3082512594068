using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Ninefall.Art.Tests;

/// <summary>Reads the icon containers back the way Windows and macOS lay them out.</summary>
internal static class IconFileReader
{
    /// <summary>Each entry of a .ico: the side its entry names (0 read as 256) and the image's bytes.</summary>
    public static List<(int Side, byte[] Image)> Ico(byte[] file)
    {
        var reader = new BinaryReader(new MemoryStream(file));
        if (reader.ReadUInt16() != 0 || reader.ReadUInt16() != 1)
        {
            throw new InvalidDataException("not an icon file");
        }
        int count = reader.ReadUInt16();
        var entries = new List<(int, byte[])>();
        for (int i = 0; i < count; i++)
        {
            int width = reader.ReadByte();
            int height = reader.ReadByte();
            reader.ReadBytes(2);
            if (reader.ReadUInt16() != 1 || reader.ReadUInt16() != 32 || width != height)
            {
                throw new InvalidDataException($"entry {i} is not a square 32-bit image");
            }
            int length = (int)reader.ReadUInt32();
            int offset = (int)reader.ReadUInt32();
            entries.Add((width == 0 ? 256 : width, file.AsSpan(offset, length).ToArray()));
        }
        return entries;
    }

    /// <summary>Each chunk of an .icns after its header: the type and the data.</summary>
    public static List<(string Type, byte[] Data)> Icns(byte[] file)
    {
        if (Encoding.ASCII.GetString(file, 0, 4) != "icns" || BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)) != file.Length)
        {
            throw new InvalidDataException("not an icns file of its stated length");
        }
        var chunks = new List<(string, byte[])>();
        for (int at = 8; at < file.Length;)
        {
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            chunks.Add((Encoding.ASCII.GetString(file, at, 4), file.AsSpan(at + 8, length - 8).ToArray()));
            at += length;
        }
        return chunks;
    }
}
