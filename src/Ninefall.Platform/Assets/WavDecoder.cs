/*
 * Walks the chunks of a WAVE file held in memory and returns a copy of the first data chunk's
 * samples with their rate and channel count. Decode checks the header, then steps from chunk to
 * chunk, passing a format chunk to ReadFormat and skipping kinds it does not know. The format has
 * to come before the samples, because the frame size that trims them is derived from it.
 */
using System;
using System.Buffers.Binary;
using System.IO;

namespace Platform.Assets;

/// <summary>
/// Decodes a RIFF WAVE file of 16-bit PCM samples, the one sound format the game ships. Anything
/// else (compressed, 8 or 24 bits, floats, a broken chunk) is refused.
/// </summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    public static (byte[] Pcm16, int SampleRate, int Channels) Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }
        int channels = 0;
        int sampleRate = 0;
        bool haveFormat = false;
        int offset = 12;
        // Fewer than 8 leftover bytes cannot hold a chunk header, so they end the walk without an
        // error.
        while (offset + 8 <= file.Length)
        {
            ReadOnlySpan<byte> id = file.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            int body = offset + 8;
            // The loop condition keeps body within the file, so the subtraction cannot go
            // negative. Comparing unsigned, before the cast, also refuses sizes above
            // int.MaxValue, which would turn negative as an int.
            if (size > (uint)(file.Length - body))
            {
                throw new InvalidDataException("a chunk runs past the end of the file");
            }
            ReadOnlySpan<byte> chunk = file.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                (channels, sampleRate) = ReadFormat(chunk);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    throw new InvalidDataException("the samples come before their format");
                }
                // ReadFormat refuses zero channels, so the remainder below never divides by zero.
                // Stereo gives 4 bytes a frame: a 10-byte chunk keeps 8.
                int frameBytes = channels * 2;
                // A trailing partial frame cannot be played; drop it rather than refuse the sound.
                return (chunk[..(chunk.Length - chunk.Length % frameBytes)].ToArray(), sampleRate, channels);
            }
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException(haveFormat ? "the file has no samples" : "the file has no format chunk");
    }

    private static (int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16)
        {
            throw new InvalidDataException("the format chunk is too short");
        }
        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        ushort channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        ushort blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        ushort bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // A chunk too short to hold the sub-format yields 0, which the PCM check below refuses.
        if (format == FormatExtensible)
        {
            // The sub-format GUID starts with the plain format code.
            format = chunk.Length >= 26 ? BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]) : (ushort)0;
        }
        if (format != FormatPcm || bits != 16)
        {
            throw new InvalidDataException($"only 16-bit PCM is played (format {format}, {bits} bits)");
        }
        // The upper bound keeps the cast in the return from going negative. The block must hold
        // one 2-byte sample per channel, 4 for stereo.
        if (channels == 0 || sampleRate == 0 || sampleRate > int.MaxValue || blockAlign != channels * 2)
        {
            throw new InvalidDataException($"the format ({channels} channels, {sampleRate} Hz, block {blockAlign}) is not allowed");
        }
        return (channels, (int)sampleRate);
    }
}
