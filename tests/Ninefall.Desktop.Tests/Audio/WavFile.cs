/*
 * Reads a whole wave file into memory, checks its header, then walks its chunks to pick up the
 * format and the sample bytes for an AudioClip. Chunks with other tags are skipped, and anything
 * but 16-bit PCM is refused with an exception that names the file.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;
using Platform;

namespace Ninefall.Desktop.Tests.Audio;

/// <summary>Just enough of RIFF WAVE to turn the shipped 16-bit PCM files into clips.</summary>
internal static class WavFile
{
    public static AudioClip Load(string address, string path)
    {
        byte[] file = File.ReadAllBytes(path);
        // The length is tested first because Tag would throw on a file shorter than the 12-byte
        // header.
        if (file.Length < 12 || Tag(file, 0) != "RIFF" || Tag(file, 8) != "WAVE")
        {
            throw new InvalidDataException(path + " is not a RIFF WAVE file");
        }
        int channels = 0, rate = 0, bits = 0, format = 0;
        byte[]? pcm = null;
        // Stops when fewer than 8 bytes are left, too few for another tag and size.
        for (int at = 12; at + 8 <= file.Length;)
        {
            string tag = Tag(file, at);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            // A chunk that claims more bytes than the file has left is cut at the end of the file.
            var body = file.AsSpan(at + 8, Math.Min(size, file.Length - at - 8));
            if (tag == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (tag == "data")
            {
                pcm = body.ToArray();
            }
            // A size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1); // chunks are padded to even sizes
        }
        // Format 1 is plain PCM. Without a "fmt " chunk these values are still 0, so that case is
        // refused here too.
        if (format != 1 || bits != 16 || pcm is null)
        {
            throw new InvalidDataException($"{path}: format {format}, {bits} bits; 16-bit PCM with a data chunk expected");
        }
        return new AudioClip(address, path, pcm, rate, channels);
    }

    private static string Tag(byte[] file, int at) => Encoding.ASCII.GetString(file, at, 4);
}
