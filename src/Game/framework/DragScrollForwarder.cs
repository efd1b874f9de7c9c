using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Shared part of the list drag forwarders: it takes the drag of its object and hands begin, drag and end to the
/// list; when the list's content moved less than <see cref="Threshold"/> world units along the list's axis the
/// gesture counts as a tap, which the subclass delivers. A drag that begins here is no plain click any more, so a
/// tap is never counted twice.
/// </summary>
public abstract class DragScrollForwarder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? scrollRect;
    public RectTransform? content;
    public float Threshold = 0.5f;
    public Vector3 currPos;

    /// <summary>How far the content moved along the list's axis since the drag began.</summary>
    protected abstract float Moved(Vector3 now);

    /// <summary>Delivers the tap to the object under the finger.</summary>
    protected abstract void Tap(GameObject hit, PointerEventData eventData);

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
        if (content is not null && Math.Abs(Moved(content.position)) >= Threshold) return;
        var hit = eventData.pointerCurrentRaycast.gameObject;
        if (hit is not null) Tap(hit, eventData);
    }
}
