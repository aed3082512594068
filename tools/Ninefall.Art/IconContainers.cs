using System;
using System.Collections.Generic;
using System.Linq;

namespace Ninefall.Art;

/// <summary>
/// The icon's containers, each made from the shipped PNGs alone so that the same PNGs always give
/// the same bytes: a Windows .ico, a macOS .icns and the window's .bmp.
/// </summary>
internal static class IconContainers
{
    public const string Ico = "ico";
    public const string Icns = "icns";
    public const string Bitmap = "bmp";

    public static readonly string[] Extensions = [Ico, Icns, Bitmap];

    /// <summary>Every container by its extension, from the PNG of each size.</summary>
    public static IReadOnlyDictionary<string, byte[]> Make(IconSet icon, Func<int, byte[]> pngOfSize)
    {
        ArgumentNullException.ThrowIfNull(icon);
        ArgumentNullException.ThrowIfNull(pngOfSize);
        var pngs = icon.Sizes.Order().Select(size => (size, pngOfSize(size))).ToList();
        return new Dictionary<string, byte[]>
        {
            [Ico] = IcoWriter.Write(pngs.Where(p => p.size <= IcoWriter.LargestSide).ToList()),
            [Icns] = IcnsWriter.Write(pngs),
            [Bitmap] = BitmapWriter.Write(PngCodec.Decode(pngOfSize(icon.WindowSize))),
        };
    }
}
