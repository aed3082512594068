using System;
using Platform.Input;

namespace Platform.Display;

/// <summary>
/// A button drawn as its own background image (no sprite and a clear tint make an invisible
/// one). A click is a press on the button released over the same button; it fires only while
/// the button is interactable in its hierarchy. The tint darkens while pressed and dims while
/// not interactable.
/// </summary>
public class ButtonNode : ImageNode, IPointerPressHandler, IPointerClickHandler
{
    public ButtonNode(string name = "Button")
        : base(name)
    {
    }

    public event Action? Clicked;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The pointer went down on the button and has not come up yet.</summary>
    public bool IsPressed { get; private set; }

    public override Color DrawColor
    {
        get
        {
            if (!IsInteractableInHierarchy)
            {
                return ColorMath.Multiply(Color, DisabledTint);
            }
            return IsPressed ? ColorMath.Multiply(Color, PressedTint) : Color;
        }
    }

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
}
