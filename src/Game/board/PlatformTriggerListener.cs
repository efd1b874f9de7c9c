using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The pointer listener on every platform. In the decoration editor a tap toggles one platform, and a drag toggles
/// the platform where it starts and every platform it passes into. Only the first finger down counts: all
/// platforms share the one remembered pointer.
/// </summary>
public class PlatformTriggerListener : Behaviour,
    IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerEnterHandler, IPointerUpHandler, IPointerClickHandler
{
    public delegate void VoidDelegate(GameObject go);

    public VoidDelegate? onClick;

    /// <summary>The pointer that pressed first and has not been released yet.</summary>
    public static PointerEventData? pEventData;

    public static PlatformTriggerListener Get(GameObject go)
        => go.GetComponent<PlatformTriggerListener>() ?? go.AddComponent<PlatformTriggerListener>();

    public void OnPointerDown(PointerEventData eventData)
    {
        pEventData ??= eventData;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsRemembered(eventData)) onClick?.Invoke(gameObject);
    }

    public void OnDrag(PointerEventData eventData) { }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (IsRemembered(eventData) && eventData.dragging) onClick?.Invoke(gameObject);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsRemembered(eventData)) pEventData = null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!eventData.dragging) onClick?.Invoke(gameObject);
    }

    private static bool IsRemembered(PointerEventData eventData) => pEventData != null && pEventData.pointerId == eventData.pointerId;
}
