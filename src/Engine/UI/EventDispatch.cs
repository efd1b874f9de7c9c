using Engine.Core;

namespace Engine.UI;

/// <summary>Calls one handler interface's method on a handler.</summary>
public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

/// <summary>
/// Sends events to objects, the way the event system does, so code can send synthetic ones too
/// (a forwarded drag, a click turned from a short drag):
/// <c>EventDispatch.Execute(button, data, EventDispatch.pointerClickHandler)</c>.
/// A handler is an enabled, active component implementing the handler interface.
/// </summary>
public static class EventDispatch
{
    private static readonly List<List<IEventSystemHandler>> Pool = new();

    public static readonly EventFunction<IPointerEnterHandler> pointerEnterHandler = (h, d) => h.OnPointerEnter(Pointer(d));
    public static readonly EventFunction<IPointerExitHandler> pointerExitHandler = (h, d) => h.OnPointerExit(Pointer(d));
    public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = (h, d) => h.OnPointerDown(Pointer(d));
    public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = (h, d) => h.OnPointerUp(Pointer(d));
    public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = (h, d) => h.OnPointerClick(Pointer(d));
    public static readonly EventFunction<IInitializePotentialDragHandler> initializePotentialDrag = (h, d) => h.OnInitializePotentialDrag(Pointer(d));
    public static readonly EventFunction<IBeginDragHandler> beginDragHandler = (h, d) => h.OnBeginDrag(Pointer(d));
    public static readonly EventFunction<IDragHandler> dragHandler = (h, d) => h.OnDrag(Pointer(d));
    public static readonly EventFunction<IEndDragHandler> endDragHandler = (h, d) => h.OnEndDrag(Pointer(d));
    public static readonly EventFunction<IDropHandler> dropHandler = (h, d) => h.OnDrop(Pointer(d));
    public static readonly EventFunction<IScrollHandler> scrollHandler = (h, d) => h.OnScroll(Pointer(d));
    public static readonly EventFunction<ISelectHandler> selectHandler = (h, d) => h.OnSelect(d);
    public static readonly EventFunction<IDeselectHandler> deselectHandler = (h, d) => h.OnDeselect(d);
    public static readonly EventFunction<IUpdateSelectedHandler> updateSelectedHandler = (h, d) => h.OnUpdateSelected(d);
    public static readonly EventFunction<ISubmitHandler> submitHandler = (h, d) => h.OnSubmit(d);
    public static readonly EventFunction<ICancelHandler> cancelHandler = (h, d) => h.OnCancel(d);

    private static PointerEventData Pointer(BaseEventData d) => d as PointerEventData
        ?? throw new ArgumentException($"This event needs a {nameof(PointerEventData)}, got {d.GetType().Name}.");

    /// <summary>Calls <paramref name="functor"/> on every handler of <typeparamref name="T"/> on <paramref name="target"/>
    /// (not its parents). True if there was at least one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed) return false;
        var list = Rent();
        try
        {
            Collect<T>(target, list);
            for (int i = 0; i < list.Count; i++)
            {
                var h = (T)list[i];
                if (h is Component { IsDestroyed: true }) continue;
                try { functor(h, eventData); }
                catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} on '{target.name}'"); }
            }
            return list.Count > 0;
        }
        finally { Return(list); }
    }

    /// <summary>Sends to the first object from <paramref name="root"/> up its parents that handles <typeparamref name="T"/>;
    /// returns that object, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null) return null;
        Execute(handler, eventData, functor);
        return handler;
    }

    /// <summary>The first object from <paramref name="root"/> up its parents with a handler of <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root is null || root.IsDestroyed) return null;
        for (Transform? t = root.transform; t is not null; t = t.parent)
            if (CanHandleEvent<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>True when <paramref name="go"/> itself has an enabled handler of <typeparamref name="T"/>.</summary>
    public static bool CanHandleEvent<T>(GameObject go) where T : class, IEventSystemHandler
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && ShouldSend(comps[i])) return true;
        return false;
    }

    private static bool ShouldSend(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    private static void Collect<T>(GameObject go, List<IEventSystemHandler> into) where T : class, IEventSystemHandler
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && ShouldSend(comps[i])) into.Add(h);
    }

    // Handlers may send events of their own (a forwarded drag inside a drag handler), so lists are rented per call.
    private static List<IEventSystemHandler> Rent()
    {
        if (Pool.Count > 0) { var l = Pool[^1]; Pool.RemoveAt(Pool.Count - 1); return l; }
        return new List<IEventSystemHandler>(4);
    }

    private static void Return(List<IEventSystemHandler> list)
    {
        list.Clear();
        Pool.Add(list);
    }
}
