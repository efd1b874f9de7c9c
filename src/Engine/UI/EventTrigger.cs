namespace Engine.UI;

/// <summary>
/// Receives every pointer, drag and selection event of its object. The methods do nothing here; subclasses
/// override the ones they need. Because it handles drags, a drag that starts on its object stays with it and
/// does not reach an enclosing scroll view unless forwarded.
/// </summary>
public class EventTrigger : Engine.Core.Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, ISubmitHandler, ICancelHandler
{
    public virtual void OnPointerEnter(PointerEventData eventData) { }
    public virtual void OnPointerExit(PointerEventData eventData) { }
    public virtual void OnPointerDown(PointerEventData eventData) { }
    public virtual void OnPointerUp(PointerEventData eventData) { }
    public virtual void OnPointerClick(PointerEventData eventData) { }
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) { }
    public virtual void OnBeginDrag(PointerEventData eventData) { }
    public virtual void OnDrag(PointerEventData eventData) { }
    public virtual void OnEndDrag(PointerEventData eventData) { }
    public virtual void OnDrop(PointerEventData eventData) { }
    public virtual void OnScroll(PointerEventData eventData) { }
    public virtual void OnUpdateSelected(BaseEventData eventData) { }
    public virtual void OnSelect(BaseEventData eventData) { }
    public virtual void OnDeselect(BaseEventData eventData) { }
    public virtual void OnSubmit(BaseEventData eventData) { }
    public virtual void OnCancel(BaseEventData eventData) { }
}
