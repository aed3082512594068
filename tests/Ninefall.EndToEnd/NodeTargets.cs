using System;
using System.Collections.Concurrent;
using System.IO;
using System.Numerics;
using Platform.Display;
using StbImageSharp;

namespace Ninefall.EndToEnd;

/// <summary>
/// Turns nodes of a headless game into canvas targets: world places from the node tree, colours from
/// the node's tint times its picture, as the renderer multiplies them.
/// </summary>
internal static class NodeTargets
{
    /// <summary>How far inside its top edge a button is probed: clear of the rounding, the caption and the icon.</summary>
    private const float EdgeInset = 16f;

    private static readonly ConcurrentDictionary<string, ImageResult> Pictures = new(StringComparer.Ordinal);

    public static ScreenTarget Button(ImageNode button)
    {
        RectF rect = button.LocalRect;
        Vector2 probe = button.LocalToWorld(new Vector2(rect.Center.X, rect.Y + EdgeInset));
        return new ScreenTarget(button.Name, Centre(button), probe, Colour(button, 0.5f, 0.5f));
    }

    /// <summary>Only where it is: for a button that has no colour of its own, or a picture of odd shape.</summary>
    public static ScreenTarget Spot(Node node) => new(node.Name, Centre(node), Centre(node), null);

    /// <summary>A cell, probed at its middle.</summary>
    public static ScreenTarget Cell(ImageNode cell) => new(cell.Name, Centre(cell), Centre(cell), Colour(cell, 0.5f, 0.5f));

    /// <summary>A strip shown <paramref name="drop"/> units below where it rests, probed just inside its left end.</summary>
    public static ScreenTarget Strip(ImageNode strip, float drop)
    {
        RectF rect = strip.LocalRect;
        Vector2 down = new(0f, drop);
        Vector2 probe = strip.LocalToWorld(new Vector2(rect.X + EdgeInset, rect.Center.Y)) + down;
        return new ScreenTarget(strip.Name, Centre(strip) + down, probe, Colour(strip, 0.5f, 0.5f));
    }

    /// <summary>A stretched picture at a canvas point inside it.</summary>
    public static ScreenTarget PictureAt(ImageNode picture, Vector2 canvasPoint, string name)
    {
        RectF rect = picture.LocalRect;
        Vector2 local = picture.WorldToLocal(canvasPoint);
        return new ScreenTarget(name, canvasPoint, canvasPoint, Colour(picture, (local.X - rect.X) / rect.Width, (local.Y - rect.Y) / rect.Height));
    }

    public static CanvasArea Area(Node node)
    {
        RectF rect = node.LocalRect;
        return new CanvasArea(node.Name, node.LocalToWorld(new Vector2(rect.X, rect.Y)), node.LocalToWorld(new Vector2(rect.Right, rect.Bottom)));
    }

    public static SliderTarget Track(SliderNode slider)
    {
        RectF rect = slider.LocalRect;
        float middle = rect.Center.Y;
        return new SliderTarget(
            slider.Parent is { } parent && slider.Name == "Indicator" ? parent.Name : slider.Name,
            slider.LocalToWorld(new Vector2(rect.X, middle)),
            slider.LocalToWorld(new Vector2(rect.Right, middle)),
            Colour(slider.Handle, 0.5f, 0.5f));
    }

    private static Vector2 Centre(Node node) => node.LocalToWorld(node.LocalRect.Center);

    /// <summary>The tint times the picture's texel at a fraction of its width and height (a plain rectangle without one).</summary>
    private static Rgb Colour(ImageNode image, float u, float v)
    {
        Platform.Color tint = image.Color;
        var tinted = new Rgb(Channel(tint.R), Channel(tint.G), Channel(tint.B));
        if (image.Sprite is null)
        {
            return tinted;
        }

        // A sliced picture stretches its middle, which is where its flat colour is.
        if (image.Type == ImageType.Sliced)
        {
            (u, v) = (0.5f, 0.5f);
        }

        ImageResult picture = Pictures.GetOrAdd(image.Sprite.Path, path => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha));
        int x = Math.Clamp((int)(u * picture.Width), 0, picture.Width - 1);
        int y = Math.Clamp((int)(v * picture.Height), 0, picture.Height - 1);
        int at = (y * picture.Width + x) * 4;
        return new Rgb(picture.Data[at], picture.Data[at + 1], picture.Data[at + 2]).Times(tinted);
    }

    private static byte Channel(float value) => (byte)Math.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
