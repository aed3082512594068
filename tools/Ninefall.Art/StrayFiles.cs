/*
 * Compares the files on disk with the paths the manifest implies and yields one message for each
 * file left over. The expected sets are built first, then the art folder, the textures folder and
 * the icon's folder are searched in turn. As an iterator it does nothing, null checks included,
 * until the caller enumerates it.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Ninefall.Art;

/// <summary>Files on either side that the manifest does not account for.</summary>
internal static class StrayFiles
{
    public static IEnumerable<string> Find(ArtPaths paths, ArtManifest manifest)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(manifest);
        // Both sides are full paths built from the same ArtPaths folders, so plain ordinal
        // comparison works; a name differing only in case counts as stray.
        var sources = manifest.Pictures.Select(paths.Source).ToHashSet(StringComparer.Ordinal);
        var pngs = manifest.Pictures.Select(paths.Png).ToHashSet(StringComparer.Ordinal);
        // Unsliced pictures are left out, so a sidecar remaining after a picture loses its border
        // is reported.
        var sidecars = manifest.Pictures.Where(p => p.Slice is not null).Select(paths.Sidecar).ToHashSet(StringComparer.Ordinal);
        foreach (string svg in Files(paths.ArtFolder, "*.svg").Where(f => !sources.Contains(f)))
        {
            yield return "source not in the manifest: " + paths.Relative(svg);
        }
        foreach (string png in Files(paths.TexturesFolder, "*.png").Where(f => !pngs.Contains(f)))
        {
            yield return "PNG without a source: " + paths.Relative(png);
        }
        foreach (string sidecar in Files(paths.TexturesFolder, "*" + SliceInsets.SidecarExtension).Where(f => !sidecars.Contains(f)))
        {
            yield return "slice border of no sliced picture: " + paths.Relative(sidecar);
        }
        if (manifest.Icon is { } icon)
        {
            var made = IconContainers.Extensions.Select(e => paths.IconContainer(icon, e)).ToHashSet(StringComparer.Ordinal);
            // The pattern takes in every file type, so anything but a listed PNG or one of the
            // containers is reported.
            foreach (string file in Files(paths.IconFolder(icon), "*").Where(f => !pngs.Contains(f) && !made.Contains(f)))
            {
                yield return "file in the icon's folder that the icon does not make: " + paths.Relative(file);
            }
        }
    }

    /// <summary>
    /// EnumerateFiles throws on a missing folder, so that case gives an empty list; sorting keeps
    /// the message order stable.
    /// </summary>
    private static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
}
