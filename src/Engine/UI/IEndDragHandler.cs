namespace Engine.UI;

/// <summary>The pointer was released at the end of a drag this object held.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
