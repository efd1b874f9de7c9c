using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// Turns the pointer and selection events of its object into plain callbacks that receive the object.
/// Because it takes every pointer event, a drag that starts on its object stays there and does not reach an
/// enclosing scroll view; put a drag forwarder beside it where the list must still scroll.
/// </summary>
public class EventTriggerListener : EventTrigger
{
    public delegate void VoidDelegate(GameObject go);

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;
    public VoidDelegate? onDrag;
    public VoidDelegate? onDrop;
    public VoidDelegate? onEndDrag;

    /// <summary>The object's listener, added if it has none.</summary>
    public static EventTriggerListener Get(GameObject go) =>
        go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    public override void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(gameObject);
    public override void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(gameObject);
    public override void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(gameObject);
    public override void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(gameObject);
    public override void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(gameObject);
    public override void OnSelect(BaseEventData eventData) => onSelect?.Invoke(gameObject);
    public override void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect?.Invoke(gameObject);
    public override void OnDrag(PointerEventData eventData) => onDrag?.Invoke(gameObject);
    public override void OnDrop(PointerEventData eventData) => onDrop?.Invoke(gameObject);
    public override void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(gameObject);
}
