namespace Platform.Input;

/// <summary>Told when a press that began on the node is released over the same node.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
