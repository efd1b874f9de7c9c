using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// A selectable with pressed and highlighted looks that reports clicks only while its object's layer is among
/// the layers the pressing camera's 2D ray caster accepts, so swapping that one mask (tutorial, decoration editor)
/// silences whole groups of touchable things. The pressed look lasts until the click: releasing does not end it.
/// </summary>
public class PointerClickListener : Selectable, IPointerClickHandler
{
    public delegate void VoidDelegate(GameObject go);

    public VoidDelegate? onClick;

    public static PointerClickListener Get(GameObject go) =>
        go.GetComponent<PointerClickListener>() ?? go.AddComponent<PointerClickListener>();

    public static PointerClickListener Get(GameObject go, ColorBlock colors)
    {
        var listener = Get(go);
        listener.colors = colors;
        return listener;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsVlaidTrigger(eventData.pressEventCamera) || onClick is null) return;
        onClick(gameObject);
        base.OnPointerUp(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData) { }

    /// <summary>The object's layer is in the event mask of the camera's 2D ray caster; no camera or no ray caster: false.</summary>
    public bool IsVlaidTrigger(Camera? pressCamera)
    {
        if (pressCamera == null) return false;
        var raycaster = pressCamera.GetComponent<Physics2DRaycaster>();
        if (raycaster == null) return false;
        return UsefullMethod.IsFlagTrue(raycaster.eventMask.value, 1 << gameObject.layer);
    }
}
