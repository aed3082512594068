using System;
using Platform.Display;

namespace Ninefall.Desktop.Rendering;

/// <summary>Whether two draw commands put the same pixels on the screen.</summary>
internal static class SamePicture
{
    // Pictures by identity (a sprite's pixels never change), texts by value.
    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind &&
        ReferenceEquals(a.Sprite, b.Sprite) &&
        a.Source == b.Source &&
        a.Destination == b.Destination &&
        a.World == b.World &&
        a.Color == b.Color &&
        a.FontSize == b.FontSize &&
        string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
