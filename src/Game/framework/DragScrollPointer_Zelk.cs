using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The horizontal-list twin of <see cref="DragScroll_Zelk"/>: a drag that moved the content less than
/// <see cref="Threshold"/> world units sideways is a tap on the nearest <see cref="PointerClickListener"/> at or
/// above the object under the finger (which still applies its own layer test).
/// </summary>
public class DragScrollPointer_Zelk : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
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
        if (content is not null && Math.Abs(content.position.X - currPos.X) >= Threshold) return;
        var hit = eventData.pointerCurrentRaycast.gameObject;
        hit?.GetComponentInParent<PointerClickListener>()?.OnPointerClick(eventData);
    }
}
