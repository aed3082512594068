/*
 * Turns SVG text into an RgbaImage of an exact pixel size. RenderFile reads the file and adds its
 * name to parse errors, Render draws the parsed picture on a premultiplied surface, and
 * ReadStraight copies the result out with the alpha divided back out of the colours.
 */
using System;
using System.IO;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Ninefall.Art;

/// <summary>Renders an SVG source, scaled from its own size to the picture's pixel size.</summary>
internal static class SvgRasterizer
{
    public static RgbaImage Render(string svgText, int width, int height)
    {
        using var svg = new SKSvg();
        svg.FromSvg(svgText);
        SKPicture picture = svg.Picture ?? throw new InvalidDataException("the source draws nothing");
        SKRect bounds = picture.CullRect;
        // Checked before the scale below divides by these sizes.
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException("the source has no size");
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info) ?? throw new InvalidOperationException("no surface of " + width + " x " + height);
        surface.Canvas.Clear(SKColors.Transparent);
        // Points are moved first and scaled second, the reverse of the call order. For bounds from
        // 10 to 60 and a width of 100 the scale is 2, so 10 lands on 0 and 60 on 100. The axes
        // scale separately, so a source of other proportions is stretched.
        surface.Canvas.Scale(width / bounds.Width, height / bounds.Height);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        return ReadStraight(surface, width, height);
    }

    /// <summary>Renders a source file; a source that does not parse is an <see cref="InvalidDataException"/> naming it.</summary>
    public static RgbaImage RenderFile(string path, string shownAs, int width, int height)
    {
        try
        {
            // Failures to read the file are not caught below and keep their own type.
            return Render(File.ReadAllText(path), width, height);
        }
        catch (Exception e) when (e is XmlException or InvalidDataException)
        {
            throw new InvalidDataException($"{shownAs}: {e.Message}", e);
        }
    }

    private static RgbaImage ReadStraight(SKSurface surface, int width, int height)
    {
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[straight.BytesSize];
        using SKImage snapshot = surface.Snapshot();
        // Skia converts to straight alpha because the target info asks for Unpremul.
        if (!PinnedPixels.Use(pixels, address => snapshot.ReadPixels(straight, address, straight.RowBytes, 0, 0)))
        {
            throw new InvalidOperationException("the rendering could not be read back");
        }
        return new RgbaImage(width, height, pixels);
    }
}
