using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// Bars on an inset surface, each as tall as its share of the largest value, its value over it and
/// its caption under it; with nothing to show, a line saying so in their place.
/// </summary>
internal sealed class BarChart
{
    public static readonly Vector2 Size = new(800f, 220f);

    private const float Inset = 16f;
    private const float CaptionHeight = 44f;
    private const float ValueHeight = 40f;
    private const float BarGap = 10f;

    /// <summary>A bar of a value above zero stays this tall at least, so a small count still shows.</summary>
    private const float ShortestBar = 8f;

    private readonly Node _bars;

    public BarChart(Node parent, string name)
    {
        Root = parent.AddChild(Kit.Image(name, UiSprites.Round24, Size, UiColors.PanelInset, sliced: true));
        _bars = Root.AddChild(new Node("Bars") { Size = Size });
        Empty = Root.AddChild(Kit.Text("Empty", UiFont.Body, Size - new Vector2(2f * Inset, 2f * Inset), UiColors.TextSecondary, wrap: true));
    }

    public ImageNode Root { get; }

    /// <summary>Shown in place of the bars when there are none.</summary>
    public TextNode Empty { get; }

    public IReadOnlyList<Node> Bars => _bars.Children;

    /// <summary>Draws the bars afresh; with none, or all at zero, shows only <see cref="Empty"/>.</summary>
    public void Show(IReadOnlyList<ChartBar> bars)
    {
        ArgumentNullException.ThrowIfNull(bars);
        foreach (Node old in new List<Node>(_bars.Children))
        {
            old.Destroy();
        }
        int largest = 0;
        foreach (ChartBar bar in bars)
        {
            largest = Math.Max(largest, bar.Value);
        }
        Empty.Active = largest == 0;
        if (largest == 0)
        {
            return;
        }
        float slot = (Size.X - 2f * Inset) / bars.Count;
        float plot = Size.Y - 2f * Inset - CaptionHeight - ValueHeight;
        float baseline = Size.Y / 2f - Inset - CaptionHeight;
        for (int i = 0; i < bars.Count; i++)
        {
            float x = -Size.X / 2f + Inset + slot * (i + 0.5f);
            AddBar(bars[i], i, x, slot, bars[i].Value == 0 ? 0f : MathF.Max(ShortestBar, plot * bars[i].Value / largest), baseline);
        }
    }

    /// <summary>A count in at most four characters, as a bar's narrow room shows it: 999, 1.2k, 34k, 5.6M, 789M, 2.1B.</summary>
    public static string Compact(int value) => value switch
    {
        < 1000 => value.ToString(CultureInfo.InvariantCulture),
        < 10_000 => Scaled(value, 1e3, "0.#", "k"),
        < 1_000_000 => Scaled(value, 1e3, "0", "k"),
        < 10_000_000 => Scaled(value, 1e6, "0.#", "M"),
        < 1_000_000_000 => Scaled(value, 1e6, "0", "M"),
        _ => Scaled(value, 1e9, "0.#", "B"),
    };

    // Rounded down, so that a count never shows as more than it is (9,999 is 9.9k, not 10k).
    private static string Scaled(int value, double unit, string format, string suffix)
    {
        double step = format == "0" ? 1d : 10d;
        return (Math.Floor(value / unit * step) / step).ToString(format, CultureInfo.InvariantCulture) + suffix;
    }

    private void AddBar(ChartBar bar, int index, float x, float slot, float height, float baseline)
    {
        var column = _bars.AddChild(new Node("Bar" + index.ToString(CultureInfo.InvariantCulture)) { Size = new Vector2(slot, Size.Y) });
        column.Position = new Vector2(x, 0f);
        if (height > 0f)
        {
            ImageNode body = column.AddChild(Kit.Image("Body", UiSprites.Round16, new Vector2(slot - BarGap, height), bar.Color, sliced: true));
            body.Pivot = new Vector2(0.5f, 1f);
            body.Position = new Vector2(0f, baseline);
            TextNode value = column.AddChild(Kit.Text("Value", UiFont.Small, new Vector2(slot, ValueHeight), UiColors.TextPrimary));
            value.Text = bar.ValueText;
            value.Position = new Vector2(0f, baseline - height - ValueHeight / 2f);
        }
        TextNode caption = column.AddChild(Kit.Text("Caption", UiFont.Small, new Vector2(slot, CaptionHeight), UiColors.TextSecondary));
        caption.Text = bar.Caption;
        caption.Position = new Vector2(0f, baseline + CaptionHeight / 2f);
    }
}
