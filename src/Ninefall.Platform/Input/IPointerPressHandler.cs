namespace Platform.Input;

/// <summary>Told when the pointer goes down on the node (or a child without a handler) and when it comes up again, wherever.</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEventData eventData);

    void OnPointerUp(PointerEventData eventData);
}
