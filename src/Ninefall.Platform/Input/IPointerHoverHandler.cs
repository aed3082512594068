namespace Platform.Input;

/// <summary>Told when the pointer comes over the node (or a child without a handler) and when it leaves.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData eventData);

    void OnPointerExit(PointerEventData eventData);
}
