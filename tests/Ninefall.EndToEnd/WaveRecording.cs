using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;

namespace Ninefall.EndToEnd;

/// <summary>
/// The RIFF WAVE file OpenAL's wave writer leaves: integer PCM (8, 16 or 32 bits) or 32-bit float,
/// plain or in the extensible header. The sizes in the header are only filled in when the device
/// closes, so a size that runs past the file means "to the end".
/// </summary>
internal sealed class WaveRecording
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    private readonly byte[] _file;

    private WaveRecording(byte[] file, int format, int channels, int sampleRate, int bitsPerSample, int dataStart, int dataLength)
    {
        _file = file;
        Format = format;
        Channels = channels;
        SampleRate = sampleRate;
        BitsPerSample = bitsPerSample;
        DataStart = dataStart;
        DataLength = dataLength;
    }

    /// <summary>1 for integer PCM, 3 for float, after looking inside an extensible header.</summary>
    public int Format { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int BitsPerSample { get; }

    /// <summary>The file offset of the first sample.</summary>
    public int DataStart { get; }

    public int DataLength { get; }

    public int BlockSize => Channels * BitsPerSample / 8;

    public int FrameCount => DataLength / BlockSize;

    public static WaveRecording Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 12 || Tag(file, 0) != "RIFF" || Tag(file, 8) != "WAVE")
        {
            throw new InvalidDataException($"{path} ({file.Length} bytes) is not a RIFF WAVE file");
        }

        int format = 0, channels = 0, rate = 0, bits = 0;
        for (int at = 12; at + 8 <= file.Length;)
        {
            string tag = Tag(file, at);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            int bodyStart = at + 8;
            int available = file.Length - bodyStart;
            if (tag == "fmt " && size >= 16 && available >= 16)
            {
                ReadOnlySpan<byte> body = file.AsSpan(bodyStart);
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == ExtensibleFormat && size >= 40 && available >= 40)
                {
                    // The sub-format GUID begins with the plain format code.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }
            }
            else if (tag == "data")
            {
                if (format is not (PcmFormat or FloatFormat) || channels == 0 || bits is not (8 or 16 or 32))
                {
                    throw new InvalidDataException($"{path}: format {format}, {channels} channels, {bits} bits is not one this reader knows");
                }

                int length = (int)Math.Min(size, available);
                int block = channels * bits / 8;
                return new WaveRecording(file, format, channels, rate, bits, bodyStart, length - length % block);
            }

            at = (int)Math.Min(file.Length, bodyStart + size + (size & 1));
        }

        throw new InvalidDataException($"{path} has no data chunk");
    }

    /// <summary>How many whole frames lay in a file of the given length, as it was seen while being written.</summary>
    public int FramesIn(long fileLength) =>
        (int)Math.Clamp((fileLength - DataStart) / BlockSize, 0, FrameCount);

    /// <summary>The largest magnitude of any sample of any channel in [from, to), as a fraction of full scale.</summary>
    public float Peak(int fromFrame, int toFrame)
    {
        float peak = 0f;
        int bytesPerSample = BitsPerSample / 8;
        for (int frame = Math.Max(0, fromFrame); frame < Math.Min(toFrame, FrameCount); frame++)
        {
            for (int channel = 0; channel < Channels; channel++)
            {
                int at = DataStart + frame * BlockSize + channel * bytesPerSample;
                peak = Math.Max(peak, Math.Abs(Sample(_file.AsSpan(at, bytesPerSample))));
            }
        }

        return peak;
    }

    public override string ToString() =>
        $"{(Format == FloatFormat ? "float" : "PCM")} {BitsPerSample}-bit, {Channels} channels, {SampleRate} Hz, {FrameCount} frames";

    private float Sample(ReadOnlySpan<byte> bytes) => (Format, BitsPerSample) switch
    {
        (FloatFormat, 32) => BinaryPrimitives.ReadSingleLittleEndian(bytes),
        (PcmFormat, 8) => (bytes[0] - 128) / 128f,
        (PcmFormat, 16) => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
        (PcmFormat, 32) => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f,
        _ => throw new InvalidDataException($"{this} is not a sample format this reader knows"),
    };

    private static string Tag(byte[] file, int at) => Encoding.ASCII.GetString(file, at, 4);
}
