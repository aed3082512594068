using System.Globalization;

namespace Ninefall.Art;

/// <summary>A nine-slice border in pixels from each edge, as the asset store reads it from the sidecar.</summary>
internal sealed record SliceInsets(int Left, int Top, int Right, int Bottom)
{
    public const string SidecarExtension = ".slice.json";

    public string ToSidecarJson() => string.Format(
        CultureInfo.InvariantCulture,
        "{{ \"left\": {0}, \"top\": {1}, \"right\": {2}, \"bottom\": {3} }}\n",
        Left,
        Top,
        Right,
        Bottom);
}
