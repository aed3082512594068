using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Display;

namespace Ninefall.Desktop.Tests.Layout;

/// <summary>
/// A text that does not fit its box after shrinking and wrapping, or that is seen (part of it)
/// outside the canvas, where a letterboxed window cuts it off; and where it is.
/// </summary>
internal sealed record TextProblem(string Path, string Text, string Detail)
{
    private const float Slack = 0.5f;

    /// <summary>Every active text under the node that overflows its box or is seen beyond the canvas.</summary>
    public static List<TextProblem> Under(Node root)
    {
        var found = new List<TextProblem>();
        Collect(root, found);
        return found;
    }

    public override string ToString() => $"{Path}: \"{Text}\" {Detail}";

    private static void Collect(Node node, List<TextProblem> found)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        if (node is TextNode { Text.Length: > 0 } text)
        {
            Check(text, found);
        }
        foreach (Node child in node.Children)
        {
            Collect(child, found);
        }
    }

    private static void Check(TextNode text, List<TextProblem> found)
    {
        TextLayout layout = text.Layout;
        if (text.Overflows)
        {
            found.Add(new TextProblem(PathOf(text), layout.PlainText, string.Create(CultureInfo.InvariantCulture,
                $"needs {layout.Width:0}x{layout.Height:0} at {text.EffectiveFontSize:0.#}, box {text.Size.X:0}x{text.Size.Y:0}")));
        }
        if (text.Color.A > 0f && text.AlphaInHierarchy > 0f && DrawnBounds(text) is { } bounds && !InsideCanvas(bounds))
        {
            found.Add(new TextProblem(PathOf(text), layout.PlainText, string.Create(CultureInfo.InvariantCulture,
                $"is seen at x {bounds.X:0}..{bounds.X + bounds.Width:0}, y {bounds.Y:0}..{bounds.Y + bounds.Height:0}, outside the canvas")));
        }
    }

    // The lines as drawn, in canvas units: the box's corner, each line's offset and width.
    private static RectF? DrawnBounds(TextNode text)
    {
        TextLayout layout = text.Layout;
        if (layout.Lines.Count == 0)
        {
            return null;
        }
        RectF box = text.LocalRect;
        float left = float.MaxValue;
        float right = float.MinValue;
        foreach (TextLine line in layout.Lines)
        {
            left = MathF.Min(left, line.X);
            right = MathF.Max(right, line.X + line.Width);
        }
        float top = layout.Lines[0].Y;
        float bottom = layout.Lines[^1].Y + layout.LineHeight;
        Vector2 a = text.LocalToWorld(new Vector2(box.X + left, box.Y + top));
        Vector2 b = text.LocalToWorld(new Vector2(box.X + right, box.Y + bottom));
        Vector2 min = Vector2.Min(a, b);
        Vector2 max = Vector2.Max(a, b);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static bool InsideCanvas(RectF bounds) =>
        bounds.X >= -Slack && bounds.Y >= -Slack
        && bounds.X + bounds.Width <= Services.Canvas.Width + Slack
        && bounds.Y + bounds.Height <= Services.Canvas.Height + Slack;

    /// <summary>The node's names from the root down, as the failure messages name a text.</summary>
    internal static string PathOf(Node node)
    {
        var names = new List<string>();
        for (Node? at = node; at is not null; at = at.Parent)
        {
            names.Add(at.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }
}
