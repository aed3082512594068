/*
 * Load resolves an address to a path without extension, then walks the Kinds table for a kind that
 * fits the request and an extension whose file exists, and lets that entry's loader build the
 * asset. Expected file and format errors come back as a failed result; other exceptions pass to
 * the caller. There is no mutable state here, so loads can run side by side on worker threads.
 */
using System;
using System.IO;
using System.Text;

namespace Platform.Assets;

/// <summary>
/// The file side of the asset store, run on a worker thread: finds the file an address names for
/// the kind asked for and reads it. It touches nothing but the file system and its arguments.
/// </summary>
internal static class AssetFiles
{
    /// <summary>
    /// Throws on invalid bytes instead of putting replacement characters in the text; Load turns
    /// that exception into a failure.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The order matters: kinds and their extensions are tried from first to last, so "a.json" wins
    /// over "a.txt".
    /// </summary>
    private static readonly AssetFileKind[] Kinds =
    [
        new(typeof(TextAsset), [".json", ".txt"], LoadText),
        new(typeof(Sprite), [".png"], LoadSprite),
        new(typeof(AudioClip), [".wav"], LoadAudio),
    ];

    /// <summary>True when some file kind can serve a load of the given kind.</summary>
    public static bool Serves(Type kind)
    {
        foreach (AssetFileKind fileKind in Kinds)
        {
            // A request for a base type matches too: asking for object fits every entry, and Load
            // then tries .json, .txt, .png and .wav in turn.
            if (kind.IsAssignableFrom(fileKind.Kind))
            {
                return true;
            }
        }
        return false;
    }

    public static AssetLoadResult Load(string root, string address, Type kind)
    {
        string? basePath = AssetAddress.Resolve(root, address);
        if (basePath is null)
        {
            return AssetLoadResult.Failed($"'{address}' is not an address under the assets folder");
        }
        foreach (AssetFileKind fileKind in Kinds)
        {
            if (!kind.IsAssignableFrom(fileKind.Kind))
            {
                continue;
            }
            foreach (string extension in fileKind.Extensions)
            {
                string path = basePath + extension;
                if (!File.Exists(path))
                {
                    continue;
                }
                try
                {
                    // The first file found settles the load. If "a.json" cannot be read, "a.txt"
                    // is not tried.
                    return AssetLoadResult.Loaded(fileKind.Load(address, path));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
                    or DecoderFallbackException or System.Text.Json.JsonException)
                {
                    return AssetLoadResult.Failed($"{Path.GetFileName(path)}: {e.Message}");
                }
            }
        }
        return AssetLoadResult.Failed($"no {kind.Name} file for '{address}'");
    }

    private static object LoadText(string address, string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> text = bytes;
        // GetString would keep the mark as a first character of the text, so it is cut off
        // beforehand.
        if (text.StartsWith(ByteOrderMark))
        {
            text = text[ByteOrderMark.Length..];
        }
        return new TextAsset(address, path, StrictUtf8.GetString(text));
    }

    private static object LoadSprite(string address, string path)
    {
        Span<byte> header = stackalloc byte[PngHeader.Length];
        int read;
        using (FileStream stream = File.OpenRead(path))
        {
            // A file shorter than the header gives fewer bytes without throwing, and
            // PngHeader.Read then refuses it by its length.
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        (int width, int height) = PngHeader.Read(header[..read]);
        // "frame.png" becomes "frame.slice.json". Without that file the borders are all 0; with a
        // malformed one the whole sprite fails to load.
        string slicePath = Path.ChangeExtension(path, null) + SliceSidecar.Extension;
        SliceBorder border = File.Exists(slicePath)
            ? SliceSidecar.Parse(File.ReadAllText(slicePath, StrictUtf8), width, height)
            : default;
        return new Sprite(address, path, width, height, border);
    }

    private static object LoadAudio(string address, string path)
    {
        (byte[] pcm, int sampleRate, int channels) = WavDecoder.Decode(File.ReadAllBytes(path));
        return new AudioClip(address, path, pcm, sampleRate, channels);
    }
}
