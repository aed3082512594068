/*
 * Walks a node tree and records the shown texts whose layout overflows their box, with the sizes
 * needed to judge by how much. Under starts the walk, and Collect adds to one list, parents before
 * their children.
 */
using System.Collections.Generic;
using System.Globalization;
using Platform.Display;

namespace Ninefall.Desktop.Tests.Layout;

/// <summary>A text that does not fit its box after shrinking and wrapping, and where it is.</summary>
internal sealed record TextOverflow(string Path, string Text, float Width, float Height, float BoxWidth, float BoxHeight, float FontSize)
{
    /// <summary>Every shown text under the node that overflows its rectangle.</summary>
    public static List<TextOverflow> Under(Node root)
    {
        var found = new List<TextOverflow>();
        Collect(root, found);
        return found;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Path}: \"{Text}\" needs {Width:0}x{Height:0} at {FontSize:0.#}, box {BoxWidth:0}x{BoxHeight:0}");

    private static void Collect(Node node, List<TextOverflow> found)
    {
        // An inactive or destroyed node ends the walk for its whole subtree, so texts below a
        // hidden panel are not reported.
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        if (node is TextNode { Text.Length: > 0 } text && text.Overflows)
        {
            TextLayout layout = text.Layout;
            found.Add(new TextOverflow(PathOf(text), layout.PlainText, layout.Width, layout.Height, text.Size.X, text.Size.Y, text.EffectiveFontSize));
        }
        foreach (Node child in node.Children)
        {
            Collect(child, found);
        }
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        // The climb goes up to the topmost ancestor, even above the node given to Under, and is
        // then reversed to read from the root down, as in Canvas/Panel/Label.
        for (Node? at = node; at is not null; at = at.Parent)
        {
            names.Add(at.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }
}
