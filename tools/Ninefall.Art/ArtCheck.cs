using System;
using System.Collections.Generic;
using System.IO;

namespace Ninefall.Art;

/// <summary>
/// Renders every source in memory and lists each shipped file that is not what its source gives:
/// a PNG that differs or is missing, a slice border that differs, a source that is missing, and
/// any file the manifest does not account for. An empty list means the shipped pictures are current.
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
        problems.AddRange(StrayFiles.Find(paths, manifest));
        return problems;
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
