using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Display;

namespace Ninefall.Bench;

/// <summary>
/// The layout pass over a popup built from stacks: a panel of twelve rows (icon, wrapped label,
/// control) under a title and a row of buttons, on a canvas. At rest, as every frame runs it
/// (which must not allocate), and with one label changed before the pass, as when a screen sets
/// its texts.
/// </summary>
[MemoryDiagnoser]
public class LayoutBenchmarks
{
    private static readonly string[] Labels = { "Music volume", "Sound effects, louder or softer" };

    private readonly Node _canvas = new("canvas") { Pivot = Vector2.Zero, Size = new Vector2(1080f, 1920f) };
    private TextNode _changing = null!;
    private int _turn;

    [GlobalSetup]
    public void BuildPopup()
    {
        var measurer = new FixedWidthTextMeasurer();
        VerticalStack panel = _canvas.AddChild(new VerticalStack("Panel")
        {
            Anchors = Anchors.Center,
            Size = new Vector2(900f, 0f),
            SizeToContent = Axes.Y,
            Padding = new Insets(60f, 40f, 60f, 48f),
            Spacing = 24f,
            ChildAlignment = LayoutAlignment.Stretch,
        });
        panel.AddChild(new ImageNode("Body") { Anchors = Anchors.Fill });
        panel.AddChild(Text("Title", "Settings", measurer, wrap: false));
        for (int i = 0; i < 12; i++)
        {
            HorizontalStack row = panel.AddChild(new HorizontalStack("Row") { Spacing = 16f });
            row.AddChild(new ImageNode("Icon") { Size = new Vector2(52f, 52f) });
            TextNode label = row.AddChild(Text("Label", Labels[i % 2], measurer, wrap: true));
            label.Grow = 1f;
            row.AddChild(new Node("Control") { Size = new Vector2(320f, 90f) });
            _changing = label;
        }
        HorizontalStack buttons = panel.AddChild(new HorizontalStack("Buttons") { Spacing = 32f, ContentAlignment = LayoutAlignment.Center });
        buttons.AddChild(new Node("Button") { Size = new Vector2(560f, 120f) });
        LayoutPass.Run(_canvas);
    }

    [Benchmark]
    public void AtRest() => LayoutPass.Run(_canvas);

    [Benchmark]
    public void AfterTextChange()
    {
        _changing.Text = Labels[_turn++ & 1];
        LayoutPass.Run(_canvas);
    }

    private static TextNode Text(string name, string text, ITextMeasurer measurer, bool wrap) => new(name)
    {
        Text = text,
        FontSize = 44f,
        Measurer = measurer,
        WordWrap = wrap,
        SizeToContent = wrap ? Axes.Y : Axes.Both,
    };
}
