using Engine.UI;

namespace CatTarvo;

/// <summary>
/// A button for scroll lists: its pressed look ends only with its click or with the end of a drag, so a finger
/// that rests on an item keeps it pressed while a drag forwarder decides whether the gesture was a tap.
/// </summary>
public class Button_Zelk : Button
{
    public override void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.dragging) base.OnPointerUp(eventData);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        base.OnPointerClick(eventData);
    }
}
