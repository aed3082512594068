using System;
using System.Collections.Generic;
using System.IO;

namespace Ninefall.Art;

/// <summary>
/// Renders every source in memory and lists each shipped file that is not what its source gives:
/// a PNG that differs or is missing, a slice border that differs, a source that is missing, an icon
/// container not made of the icon's PNGs, and any file the manifest does not account for. An empty list means the shipped pictures are current.
/// </summary>
internal static class ArtCheck
{
    public static IReadOnlyList<string> Problems(ArtPaths paths, ArtManifest manifest)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(manifest);
        var problems = new List<string>();
        foreach (ArtPicture picture in manifest.Pictures)
        {
            string? problem = PictureProblem(paths, picture) ?? SidecarProblem(paths, picture);
            if (problem is not null)
            {
                problems.Add(problem);
            }
        }
        if (manifest.Icon is { } icon && problems.Count == 0)
        {
            problems.AddRange(ContainerProblems(paths, icon));
        }
        problems.AddRange(StrayFiles.Find(paths, manifest));
        return problems;
    }

    // Only once the icon's PNGs are current: the containers are made of them.
    private static IEnumerable<string> ContainerProblems(ArtPaths paths, IconSet icon)
    {
        foreach ((string extension, byte[] expected) in IconContainers.Make(icon, size => File.ReadAllBytes(paths.Png(icon.Picture(size)))))
        {
            string file = paths.IconContainer(icon, extension);
            if (!File.Exists(file))
            {
                yield return "no icon container: " + paths.Relative(file);
            }
            else if (!File.ReadAllBytes(file).AsSpan().SequenceEqual(expected))
            {
                yield return "differs from the icon's PNGs: " + paths.Relative(file);
            }
        }
    }

    private static string? PictureProblem(ArtPaths paths, ArtPicture picture)
    {
        string source = paths.Source(picture);
        string png = paths.Png(picture);
        if (!File.Exists(source))
        {
            return $"no source for {picture.Address}: {paths.Relative(source)}";
        }
        if (!File.Exists(png))
        {
            return "no PNG for its source: " + paths.Relative(png);
        }
        RgbaImage expected = SvgRasterizer.RenderFile(source, paths.Relative(source), picture.Width, picture.Height);
        RgbaImage shipped;
        try
        {
            shipped = PngCodec.Decode(File.ReadAllBytes(png));
        }
        catch (InvalidDataException e)
        {
            return $"unreadable PNG: {paths.Relative(png)} ({e.Message})";
        }
        return PixelComparison.LargestDifference(expected, shipped) switch
        {
            null => $"differs from its source: {paths.Relative(png)} is {shipped.Width} x {shipped.Height}, not {picture.Width} x {picture.Height}",
            > PixelComparison.Tolerance and int step => $"differs from its source: {paths.Relative(png)} (by up to {step} of 255)",
            _ => null,
        };
    }

    private static string? SidecarProblem(ArtPaths paths, ArtPicture picture)
    {
        if (picture.Slice is null)
        {
            return null;
        }
        string sidecar = paths.Sidecar(picture);
        if (!File.Exists(sidecar))
        {
            return "no slice border for a sliced picture: " + paths.Relative(sidecar);
        }
        return File.ReadAllText(sidecar) == picture.Slice.ToSidecarJson() ? null : "slice border differs from the manifest: " + paths.Relative(sidecar);
    }
}
