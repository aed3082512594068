using System;
using System.Numerics;
using Platform.Input;

namespace Platform.Display;

/// <summary>
/// A horizontal slider, minimum at the left. Pressing the track puts the value under the pointer;
/// dragging moves it along. Its parts are child images placed from the value: a background over
/// the whole rectangle, a fill from the left edge to the value and a handle at the value.
/// </summary>
public class SliderNode : Node, IPointerPressHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public SliderNode(string name = "Slider")
        : base(name)
    {
        RaycastTarget = true;
        Background = AddChild(new ImageNode("Background") { StretchToParent = true, RaycastTarget = false, Color = new Color(0.2f, 0.2f, 0.25f, 1f) });
        Fill = AddChild(new ImageNode("Fill") { Pivot = new Vector2(0f, 0.5f), RaycastTarget = false, Color = new Color(0.35f, 0.7f, 0.95f, 1f) });
        // The handle may stand out of the track; a press on it still reaches the slider.
        Handle = AddChild(new ImageNode("Handle"));
        Place();
    }

    /// <summary>Told the new value whenever it changes, by the pointer or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Raised when the pointer lets go of the slider, after a press or a drag: for a value too costly to follow every move.</summary>
    public event Action? Released;

    public ImageNode Background { get; }
    public ImageNode Fill { get; }
    public ImageNode Handle { get; }

    /// <summary>The low end of the range; changing an end clamps the value without telling anyone.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Assign(_value);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Assign(_value);
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            if (Assign(value))
            {
                ValueChanged?.Invoke(_value);
            }
        }
    }

    /// <summary>The value as a fraction of the range, 0 at the left.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    /// <summary>Sets the value without telling <see cref="ValueChanged"/> (restoring a stored setting).</summary>
    public void SetValueWithoutNotify(float value) => Assign(value);

    private bool Assign(float value)
    {
        float clamped = _max > _min ? Math.Clamp(value, _min, _max) : _min;
        bool changed = clamped != _value;
        _value = clamped;
        Place();
        return changed;
    }

    private void Place()
    {
        RectF rect = LocalRect;
        float t = NormalizedValue;
        float middle = rect.Y + rect.Height / 2f;
        Fill.Position = new Vector2(rect.X, middle);
        Fill.Size = new Vector2(rect.Width * t, rect.Height);
        Handle.Position = new Vector2(rect.X + rect.Width * t, middle);
        if (Handle.Size == Vector2.Zero && rect.Height > 0f)
        {
            Handle.Size = new Vector2(rect.Height * 1.5f, rect.Height * 1.5f);
        }
    }

    protected override void OnSizeChanged() => Place();

    private void FollowPointer(PointerEventData eventData)
    {
        if (!IsInteractableInHierarchy)
        {
            return;
        }
        RectF rect = LocalRect;
        if (rect.Width <= 0f)
        {
            return;
        }
        Vector2 local = WorldToLocal(eventData.Position);
        NormalizedValue = (local.X - rect.X) / rect.Width;
    }

    void IPointerPressHandler.OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);

    void IPointerPressHandler.OnPointerUp(PointerEventData eventData) => Released?.Invoke();

    void IDragHandler.OnBeginDrag(PointerEventData eventData) => FollowPointer(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    void IDragHandler.OnEndDrag(PointerEventData eventData) => Released?.Invoke();
}
