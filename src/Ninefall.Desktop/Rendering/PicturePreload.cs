using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Reads every PNG under a folder on worker threads, started before the window opens, so that
/// decoding overlaps the window's and the graphics device's set-up and the atlas only uploads.
/// Problems are kept, not logged: the log may not exist yet when a worker meets one.
/// </summary>
internal sealed class PicturePreload
{
    private readonly Task<PreloadedPictures> _work;

    private PicturePreload(Task<PreloadedPictures> work)
    {
        _work = work;
    }

    /// <summary>Starts reading the folder at once; <see cref="Wait"/> takes the result.</summary>
    public static PicturePreload Start(string folder) => new(Task.Run(() => ReadAll(folder)));

    /// <summary>The pictures, the tallest first; blocks until the workers are done.</summary>
    public PreloadedPictures Wait() => _work.GetAwaiter().GetResult();

    private static PreloadedPictures ReadAll(string folder)
    {
        List<string> paths;
        try
        {
            paths = new List<string>();
            foreach (string file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories))
            {
                paths.Add(Path.GetFullPath(file));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new PreloadedPictures(folder, [], e.Message);
        }
        var pictures = new DecodedPicture[paths.Count];
        // Half the processors: the main thread meanwhile starts SDL and the services on the others.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, paths.Count, parallel, i => pictures[i] = Read(paths[i], SpriteAtlas.Border));
        Array.Sort(pictures, TallestFirst);
        return new PreloadedPictures(folder, pictures, null);
    }

    private static int TallestFirst(DecodedPicture a, DecodedPicture b) =>
        b.Height != a.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Path, b.Path);

    /// <summary>Decodes one file, premultiplied and extruded; a file that cannot be read is a problem, never a throw.</summary>
    public static DecodedPicture Read(string path, int border)
    {
        ImageResult? image = Decode(path, out string? problem);
        return image is null
            ? new DecodedPicture(path, 0, 0, null, problem)
            : new DecodedPicture(path, image.Width, image.Height, ExtrudedPixels.Make(image.Data, image.Width, image.Height, border), null);
    }

    /// <summary>The file's premultiplied RGBA pixels, or null with the reason.</summary>
    public static ImageResult? Decode(string path, out string? problem)
    {
        problem = null;
        try
        {
            using FileStream stream = File.OpenRead(path);
            ImageResult image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            DefaultColorProcessors.PremultiplyAlpha(image.Data);
            return image;
        }
#pragma warning disable CA1031 // A broken or missing picture must not stop the game.
        catch (Exception e)
#pragma warning restore CA1031
        {
            problem = e.Message;
            return null;
        }
    }
}
