using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// For page views: a drag whose ray hit moved less than <see cref="Threshold"/> screen pixels from where it
/// began is a tap on the plain button under the finger.
/// </summary>
public class PageDrag_Zelk : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float Threshold = 20f;
    public Vector2 currPos;

    public void OnBeginDrag(PointerEventData eventData)
    {
        eventData.eligibleForClick = false;
        currPos = eventData.pointerCurrentRaycast.screenPosition;
    }

    // Taking the drag makes the gesture come here even where nothing else on the object handles drags.
    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData)
    {
        var now = eventData.pointerCurrentRaycast;
        if (Vector2.Distance(currPos, now.screenPosition) >= Threshold) return;
        now.gameObject?.GetComponent<Button>()?.OnPointerClick(eventData);
    }
}
