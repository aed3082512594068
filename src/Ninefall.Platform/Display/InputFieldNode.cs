using System;
using System.Numerics;
using Platform.Input;

namespace Platform.Display;

/// <summary>
/// A one-line text field over its own background image. A click gives it the keyboard; typed
/// characters go in at the caret, Backspace and Delete remove one, Left/Right/Home/End move the
/// caret, Enter submits and gives the focus up, Escape gives it up. The placeholder shows while
/// the field is empty. Text never wraps; tags are shown as typed.
/// </summary>
public class InputFieldNode : ImageNode, IPointerClickHandler, IKeyboardTarget
{
    private string _text = string.Empty;
    private int _caret;
    private float _padding = 16f;

    public InputFieldNode(string name = "InputField")
        : base(name)
    {
        TextComponent = AddChild(new TextNode("Text") { RichText = false, VerticalAlignment = VerticalTextAlignment.Middle, Color = Color.Black });
        Placeholder = AddChild(new TextNode("Placeholder") { RichText = false, VerticalAlignment = VerticalTextAlignment.Middle, Color = new Color(0.5f, 0.5f, 0.5f, 1f) });
        Caret = AddChild(new ImageNode("Caret") { RaycastTarget = false, Color = Color.Black, Active = false, Pivot = new Vector2(0f, 0.5f) });
        Place();
    }

    /// <summary>Told the text after every change made by typing.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Told the text when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    public TextNode TextComponent { get; }
    public TextNode Placeholder { get; }
    public ImageNode Caret { get; }

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (CharacterLimit > 0 && value.Length > CharacterLimit)
            {
                value = value[..CharacterLimit];
            }
            _text = value;
            _caret = Math.Clamp(_caret, 0, _text.Length);
            Place();
        }
    }

    public string PlaceholderText
    {
        get => Placeholder.Text;
        set => Placeholder.Text = value;
    }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public float FontSize
    {
        get => TextComponent.FontSize;
        set
        {
            TextComponent.FontSize = value;
            Placeholder.FontSize = value;
            Place();
        }
    }

    /// <summary>Space kept between the background's edges and the text.</summary>
    public float Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            Place();
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>Where typed characters go, as an index into <see cref="Text"/>.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            Place();
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        // The router gives the focus after the click; moving the caret to the end is ours.
        CaretPosition = _text.Length;
    }

    void IKeyboardTarget.OnFocusChanged(bool focused)
    {
        IsFocused = focused;
        Place();
    }

    void IKeyboardTarget.OnTextInput(char character)
    {
        if (char.IsControl(character) || !IsInteractableInHierarchy)
        {
            return;
        }
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit)
        {
            return;
        }
        _text = _text.Insert(_caret, character.ToString());
        _caret++;
        Changed();
    }

    bool IKeyboardTarget.OnKeyPressed(KeyPress press)
    {
        switch (press.Key)
        {
            case Key.Backspace when _caret > 0:
                int back = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? 2 : 1;
                _text = _text.Remove(_caret - back, back);
                _caret -= back;
                Changed();
                break;
            case Key.Delete when _caret < _text.Length:
                int forward = _caret + 1 < _text.Length && char.IsHighSurrogate(_text[_caret]) ? 2 : 1;
                _text = _text.Remove(_caret, forward);
                Changed();
                break;
            case Key.Left:
                CaretPosition = _caret - 1;
                break;
            case Key.Right:
                CaretPosition = _caret + 1;
                break;
            case Key.Home:
                CaretPosition = 0;
                break;
            case Key.End:
                CaretPosition = _text.Length;
                break;
            case Key.Enter:
                Submitted?.Invoke(_text);
                return false;
            case Key.Escape:
                return false;
        }
        return true;
    }

    protected override void OnSizeChanged() => Place();

    protected override void OnDestroyed()
    {
        IsFocused = false;
        base.OnDestroyed();
    }

    private void Changed()
    {
        Place();
        ValueChanged?.Invoke(_text);
    }

    /// <summary>Puts the two texts inside the padding and the caret after the character before it.</summary>
    private void Place()
    {
        RectF rect = LocalRect;
        var inner = new Vector2(MathF.Max(0f, rect.Width - 2f * _padding), rect.Height);
        PlaceText(TextComponent, rect.Center, inner);
        PlaceText(Placeholder, rect.Center, inner);
        TextComponent.Text = _text;
        Placeholder.Active = _text.Length == 0;

        Caret.Active = IsFocused;
        if (IsFocused)
        {
            ITextMeasurer measurer = TextComponent.EffectiveMeasurer;
            float x = rect.X + _padding + measurer.MeasureWidth(_text.AsSpan(0, _caret), FontSize);
            Caret.Position = new Vector2(x, rect.Center.Y);
            Caret.Size = new Vector2(MathF.Max(2f, FontSize / 12f), measurer.LineHeight(FontSize));
        }
    }

    private static void PlaceText(TextNode text, Vector2 centre, Vector2 size)
    {
        text.Pivot = new Vector2(0.5f, 0.5f);
        text.Position = centre;
        text.Size = size;
    }
}
