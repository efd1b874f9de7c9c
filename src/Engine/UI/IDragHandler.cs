namespace Engine.UI;

/// <summary>The pointer moved during a drag this object holds. An object that handles this takes the drag from its parents.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
