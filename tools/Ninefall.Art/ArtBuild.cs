using System;
using System.IO;

namespace Ninefall.Art;

/// <summary>
/// Renders every source to its PNG, writes the slice border beside each sliced one, and makes the
/// icon's containers from its PNGs.
/// </summary>
internal static class ArtBuild
{
    /// <summary>Exit status 0, or 1 when a source is missing; files the manifest does not know are named.</summary>
    public static int Run(ArtPaths paths, ArtManifest manifest, TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(manifest);
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        int missing = 0;
        foreach (ArtPicture picture in manifest.Pictures)
        {
            string source = paths.Source(picture);
            if (!File.Exists(source))
            {
                stderr.WriteLine($"no source for {picture.Address}: {paths.Relative(source)}");
                missing++;
                continue;
            }
            Write(paths.Png(picture), PngCodec.Encode(SvgRasterizer.RenderFile(source, paths.Relative(source), picture.Width, picture.Height)));
            if (picture.Slice is not null)
            {
                File.WriteAllText(paths.Sidecar(picture), picture.Slice.ToSidecarJson());
            }
        }
        if (manifest.Icon is { } icon && missing == 0)
        {
            foreach ((string extension, byte[] bytes) in IconContainers.Make(icon, size => File.ReadAllBytes(paths.Png(icon.Picture(size)))))
            {
                Write(paths.IconContainer(icon, extension), bytes);
            }
        }
        foreach (string stray in StrayFiles.Find(paths, manifest))
        {
            stderr.WriteLine(stray);
        }
        stdout.WriteLine($"rendered {manifest.Pictures.Count - missing} pictures");
        return missing == 0 ? 0 : 1;
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
