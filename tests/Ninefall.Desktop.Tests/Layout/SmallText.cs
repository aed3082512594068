using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Display;

namespace Ninefall.Desktop.Tests.Layout;

/// <summary>
/// A text drawn smaller than the floor in screen pixels when the canvas fills the smallest window
/// the game allows: its font size after shrinking, times every scale above it, times the canvas's.
/// </summary>
internal sealed record SmallText(string Path, string Text, float Pixels)
{
    public static List<SmallText> Under(Node root, float canvasScale, float floorPixels)
    {
        var found = new List<SmallText>();
        Collect(root, canvasScale, floorPixels, found);
        return found;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Path}: \"{Text}\" is drawn at {Pixels:0.#} px");

    private static void Collect(Node node, float canvasScale, float floorPixels, List<SmallText> found)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        if (node is TextNode { Text.Length: > 0 } text && text.Color.A > 0f && text.AlphaInHierarchy > 0f)
        {
            float pixels = text.EffectiveFontSize * VerticalScale(text) * canvasScale;
            if (pixels < floorPixels - 0.01f)
            {
                found.Add(new SmallText(TextProblem.PathOf(text), text.Layout.PlainText, pixels));
            }
        }
        foreach (Node child in node.Children)
        {
            Collect(child, canvasScale, floorPixels, found);
        }
    }

    private static float VerticalScale(Node node) =>
        Vector2.Distance(node.LocalToWorld(Vector2.Zero), node.LocalToWorld(Vector2.UnitY));
}
