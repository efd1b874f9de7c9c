namespace Engine.UI;

/// <summary>The pointer that was pressed over this object was released (wherever it is by then).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
