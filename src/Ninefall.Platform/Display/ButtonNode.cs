using System;
using Platform.Input;

namespace Platform.Display;

/// <summary>
/// A button drawn as its own background image (no sprite and a clear tint make an invisible
/// one). A click is a press on the button released over the same button; it fires only while
/// the button is interactable in its hierarchy. The tint follows the button's state: lighter
/// under the pointer, darker and a little smaller while pressed, dimmed while not interactable.
/// </summary>
public class ButtonNode : ImageNode, IPointerPressHandler, IPointerClickHandler, IPointerHoverHandler
{
    public ButtonNode(string name = "Button")
        : base(name)
    {
    }

    public event Action? Clicked;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>How much lighter the button draws under the pointer: 0 none, 1 white.</summary>
    public float HoverLighten { get; set; }

    /// <summary>The size the button shrinks to while pressed, as a fraction (1 keeps it).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>The pointer went down on the button and has not come up yet.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The pointer is over the button.</summary>
    public bool IsHovered { get; private set; }

    public override Color DrawColor
    {
        get
        {
            if (!IsInteractableInHierarchy)
            {
                return ColorMath.Multiply(Color, DisabledTint);
            }
            if (IsPressed)
            {
                return ColorMath.Multiply(Color, PressedTint);
            }
            return IsHovered && HoverLighten > 0f ? ColorMath.Lighten(Color, HoverLighten) : Color;
        }
    }

    protected override float DisplayScale => IsPressed && IsInteractableInHierarchy ? PressedScale : 1f;

    /// <summary>Clicks the button from code (a key shortcut), under the same rule as the pointer.</summary>
    public void Click()
    {
        if (ActiveInHierarchy && IsInteractableInHierarchy)
        {
            Clicked?.Invoke();
        }
    }

    void IPointerPressHandler.OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractableInHierarchy;

    void IPointerPressHandler.OnPointerUp(PointerEventData eventData) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    void IPointerHoverHandler.OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    void IPointerHoverHandler.OnPointerExit(PointerEventData eventData) => IsHovered = false;
}
