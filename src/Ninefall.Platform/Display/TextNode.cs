using System;
using System.Collections.Generic;
using System.Numerics;
using Platform.Tweens;

namespace Platform.Display;

/// <summary>
/// A text inside its rectangle, aligned horizontally and vertically, optionally wrapped at the
/// rectangle's width. With <see cref="RichText"/> on (the default) the colour tag is honoured.
/// Texts are not hit by the pointer by default: a label over a button lets the press reach it.
/// </summary>
public class TextNode : Node, IFadeable
{
    private readonly TextLayout _layout = new();
    private readonly TextExtent _extent = new();
    private readonly List<ColorSpan> _spans = new();
    private string _text = string.Empty;
    private string _plain = string.Empty;
    private bool _parsed;
    private bool _laidOut;
    private bool _parsedRich;

    // What the current layout was made from.
    private float _laidFontSize;
    private float _laidMinFontSize;
    private float _effectiveFontSize;
    private bool _effectiveWrap;
    private Vector2 _laidSize;
    private bool _laidWrap;
    private HorizontalTextAlignment _laidHorizontal;
    private VerticalTextAlignment _laidVertical;
    private ITextMeasurer? _laidMeasurer;

    public TextNode(string name = "Text")
        : base(name)
    {
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text)
            {
                return;
            }
            _text = value;
            _parsed = false;
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>The text's colour; a colour tag replaces it for its span and keeps this alpha on top.</summary>
    public Color Color { get; set; } = Color.White;

    public HorizontalTextAlignment HorizontalAlignment { get; set; } = HorizontalTextAlignment.Left;
    public VerticalTextAlignment VerticalAlignment { get; set; } = VerticalTextAlignment.Top;

    /// <summary>Breaks lines at the rectangle's width (otherwise only at '\n').</summary>
    public bool WordWrap { get; set; }

    /// <summary>
    /// With a value above 0, a text too big for its rectangle shrinks down to this size; if it still
    /// does not fit it wraps at that size. 0 keeps <see cref="FontSize"/> whatever happens.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or less where it had to shrink.</summary>
    public float EffectiveFontSize
    {
        get
        {
            EnsureLayout();
            return _effectiveFontSize;
        }
    }

    /// <summary>Whether the laid-out text is wider or taller than its rectangle.</summary>
    public bool Overflows
    {
        get
        {
            TextLayout layout = Layout;
            Vector2 size = Size;
            return layout.Width > size.X + FitSlack || layout.Height > size.Y + FitSlack;
        }
    }

    public bool RichText { get; set; } = true;

    /// <summary>The measurer of this text; null uses <see cref="Services.TextMeasurer"/>.</summary>
    public ITextMeasurer? Measurer { get; set; }

    public ITextMeasurer EffectiveMeasurer => Measurer ?? Services.TextMeasurer;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The laid-out lines and runs, made again only when something they depend on changed.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>The width the text needs unwrapped: its widest line.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            return _extent.Width(_plain, EffectiveMeasurer, FontSize);
        }
    }

    /// <summary>
    /// The widest a text that sizes its width to its content becomes; a wrapped one wraps there.
    /// Infinity (the default) keeps every line whole.
    /// </summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The height of its lines at its font size, wrapped at <paramref name="width"/> when it wraps.</summary>
    public float PreferredHeight(float width)
    {
        EnsureParsed();
        return _extent.Height(_plain, EffectiveMeasurer, FontSize, WordWrap ? width : float.PositiveInfinity);
    }

    protected internal override float ContentWidth() => MathF.Max(0f, MathF.Min(PreferredWidth, MaxWidth));

    protected internal override float ContentHeight(float width) => PreferredHeight(width);

    private void EnsureParsed()
    {
        if (_parsed && _parsedRich == RichText)
        {
            return;
        }
        if (RichText)
        {
            _plain = RichTextParser.Parse(_text, _spans);
        }
        else
        {
            _plain = _text;
            _spans.Clear();
            if (_text.Length > 0)
            {
                _spans.Add(new ColorSpan(0, _text.Length, false, default));
            }
        }
        _parsed = true;
        _parsedRich = RichText;
        _laidOut = false;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        ITextMeasurer measurer = EffectiveMeasurer;
        Vector2 size = Size;
        if (_laidOut &&
            _laidFontSize == FontSize &&
            _laidMinFontSize == MinFontSize &&
            _laidSize == size &&
            _laidWrap == WordWrap &&
            _laidHorizontal == HorizontalAlignment &&
            _laidVertical == VerticalAlignment &&
            ReferenceEquals(_laidMeasurer, measurer))
        {
            return;
        }
        BuildFitting(measurer, size);
        _laidOut = true;
        _laidFontSize = FontSize;
        _laidMinFontSize = MinFontSize;
        _laidSize = size;
        _laidWrap = WordWrap;
        _laidHorizontal = HorizontalAlignment;
        _laidVertical = VerticalAlignment;
        _laidMeasurer = measurer;
    }

    private const float FitSlack = 0.5f;

    // Shrinks step by step (a twentieth of the size each time) until the text fits, then wraps at
    // the floor size if it still does not.
    private void BuildFitting(ITextMeasurer measurer, Vector2 size)
    {
        float fontSize = FontSize;
        bool wrap = WordWrap;
        _layout.Build(_plain, _spans, measurer, fontSize, size, wrap, HorizontalAlignment, VerticalAlignment);
        if (MinFontSize > 0f && MinFontSize < FontSize)
        {
            float step = MathF.Max(1f, FontSize / 20f);
            while (!Fits(size) && fontSize > MinFontSize)
            {
                fontSize = MathF.Max(MinFontSize, fontSize - step);
                _layout.Build(_plain, _spans, measurer, fontSize, size, wrap, HorizontalAlignment, VerticalAlignment);
            }
            if (!Fits(size) && !wrap)
            {
                wrap = true;
                _layout.Build(_plain, _spans, measurer, fontSize, size, wrap, HorizontalAlignment, VerticalAlignment);
            }
        }
        _effectiveFontSize = fontSize;
        _effectiveWrap = wrap;
    }

    private bool Fits(Vector2 size) => _layout.Width <= size.X + FitSlack && _layout.Height <= size.Y + FitSlack;

    /// <summary>Whether the text ended up wrapped: asked for, or forced after shrinking to the floor.</summary>
    public bool IsWrapped
    {
        get
        {
            EnsureLayout();
            return _effectiveWrap;
        }
    }

    protected internal override void AppendDrawCommands(DisplayList list, in Matrix3x2 world, float alpha)
    {
        float textAlpha = Color.A * alpha;
        if (textAlpha <= 0f || _text.Length == 0)
        {
            return;
        }
        TextLayout layout = Layout;
        RectF rect = LocalRect;
        Color own = ColorMath.MultiplyAlpha(Color, alpha);
        IReadOnlyList<TextRun> runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            TextRun run = runs[i];
            Color color = run.HasOwnColor ? ColorMath.MultiplyAlpha(run.Color, textAlpha) : own;
            var destination = new RectF(rect.X + run.X, rect.Y + run.Y, run.Width, layout.LineHeight);
            list.Add(new DrawCommand(DrawKind.Text, null, default, destination, world, color, run.Text, _effectiveFontSize));
        }
    }
}
