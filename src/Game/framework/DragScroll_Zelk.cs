using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Makes taps work inside a vertical list whose items take the pointer themselves: it takes the drag of its
/// object, hands begin, drag and end to the list, and when the list's content moved less than
/// <see cref="Threshold"/> world units the gesture counts as a tap on the button under the finger.
/// A drag that begins here is no plain click any more, so a tap is never counted twice.
/// </summary>
public class DragScroll_Zelk : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? scrollRect;
    public RectTransform? content;
    public float Threshold = 0.5f;
    public Vector3 currPos;

    protected override void Awake()
    {
        content = scrollRect?.content;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        eventData.eligibleForClick = false;
        scrollRect?.OnBeginDrag(eventData);
        if (content is not null) currPos = content.position;
    }

    public void OnDrag(PointerEventData eventData) => scrollRect?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        scrollRect?.OnEndDrag(eventData);
        if (content is not null && Math.Abs(content.position.Y - currPos.Y) >= Threshold) return;
        var hit = eventData.pointerCurrentRaycast.gameObject;
        if (hit is null) return;
        if (hit.GetComponent<Button_Zelk>() is { } zelk) zelk.OnPointerClick(eventData);
        else hit.GetComponent<Button>()?.OnPointerClick(eventData);
    }
}
