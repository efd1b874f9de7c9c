namespace Engine.UI;

/// <summary>The pointer was pressed and released over this object (the same handler found both times).</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
