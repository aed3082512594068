namespace Platform.Input;

/// <summary>
/// Drags of a press that began on the node: they start once the pointer has moved
/// <see cref="InputRouter.DragThreshold"/> from the press, and stay with this node until release.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}
