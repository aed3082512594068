/*
 * Builds the contact sheet from the SVG sources, not from the PNGs on disk. Sources are rendered
 * first, then turned into Skia images and laid out by ContactSheet, and the file is written last,
 * so a source that fails to render throws before an existing sheet is touched.
 */
using System;
using System.Collections.Generic;
using System.IO;
using SkiaSharp;

namespace Ninefall.Art;

/// <summary>Renders every source in memory and writes the contact sheet; a missing source is left off and named.</summary>
internal static class SheetCommand
{
    public static int Run(ArtPaths paths, ArtManifest manifest, string file, TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(manifest);
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        var rendered = new List<(ArtPicture, RgbaImage)>();
        foreach (ArtPicture picture in manifest.Pictures)
        {
            string source = paths.Source(picture);
            // A missing source is only reported; the run goes on and still returns 0.
            if (File.Exists(source))
            {
                rendered.Add((picture, SvgRasterizer.RenderFile(source, paths.Relative(source), picture.Width, picture.Height)));
            }
            else
            {
                stderr.WriteLine("left off the sheet, no source: " + paths.Relative(source));
            }
        }
        // Must outlive RenderPng, which draws from these images.
        using var images = new SheetImages(rendered);
        using SKTypeface typeface = SKTypeface.FromFile(Path.Combine(paths.AssetsFolder, "Fonts", "DejaVuSans.ttf")) ?? SKTypeface.Default;
        File.WriteAllBytes(file, new ContactSheet(manifest, images).RenderPng(typeface));
        stdout.WriteLine("wrote " + file);
        return 0;
    }
}
