using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into events on objects, once per frame in the input phase:
/// <list type="number">
/// <item>the selected object gets update-selected;</item>
/// <item>every enabled ray caster is asked what is under the pointer; interface hits come first (topmost canvas,
/// then topmost graphic), then world hits; the first is the current hit;</item>
/// <item>a press sends pointer-down to the first handler up the hit's parents, remembers the click handler and the
/// drag handler (which gets initialize-potential-drag), and clears the selection if the press is elsewhere;</item>
/// <item>a release sends pointer-up to the pressed handler wherever the pointer is, a click if the click handler
/// under the pointer is the one found at the press, a drop to the first drop handler under the pointer if dragging,
/// then end-drag to the drag holder;</item>
/// <item>enter and exit go to every object between the old and the new hit and their common ancestor;</item>
/// <item>once the pointer moves past <see cref="pixelDragThreshold"/> from the press, the drag holder gets begin-drag
/// and then a drag per move; if the drag holder is not the pressed handler, the pressed handler gets pointer-up and
/// will not be clicked;</item>
/// <item>a wheel turn goes to the first scroll handler under the pointer.</item>
/// </list>
/// The object that takes a drag keeps it until the release; others only see it if that object forwards it.
/// </summary>
public sealed class EventSystem
{
    private readonly PointerEventData _pointer = new() { pointerId = -1 };
    private readonly List<RaycastResult> _hits = new();
    private readonly BaseEventData _baseData = new();
    private readonly List<PointerState> _states = new();
    private bool _selecting;
    private bool _wasHeld;
    private bool _inside;

    private static EventSystem? _current;

    /// <summary>The world's event system, made with the world's first interface object or on first use.</summary>
    public static EventSystem current
    {
        get
        {
            UIRuntime.EnsureInstalled();
            return _current ??= new EventSystem();
        }
        set => _current = value;
    }

    internal static void Forget() => _current = null;

    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public int pixelDragThreshold = 10;

    /// <summary>False stops all event processing (the pointer is ignored).</summary>
    public bool sendEvents = true;

    /// <summary>Where the pointer comes from (the host's input unless replaced); null reads no pointer.</summary>
    public IPointerSource? pointerSource = HostPointerSource.Instance;

    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>The pointer's event data (the mouse is the only pointer).</summary>
    public PointerEventData pointerEventData => _pointer;

    /// <summary>True while the pointer is over an object that any ray caster found.</summary>
    public bool IsPointerOverGameObject() => _pointer.pointerEnter is not null && !_pointer.pointerEnter.IsDestroyed;

    public void SetSelectedGameObject(GameObject? selected, BaseEventData? eventData = null)
    {
        if (_selecting) { Log.Error($"Selecting '{selected?.name}' while another selection is being made; ignored."); return; }
        if (selected == currentSelectedGameObject) return;
        var data = eventData ?? Base();
        _selecting = true;
        try
        {
            EventDispatch.Execute(currentSelectedGameObject, data, EventDispatch.deselectHandler);
            currentSelectedGameObject = selected;
            EventDispatch.Execute(currentSelectedGameObject, data, EventDispatch.selectHandler);
        }
        finally { _selecting = false; }
    }

    /// <summary>Every hit at the event's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        var casters = BaseRaycaster.All;
        for (int i = 0; i < casters.Count; i++)
        {
            var rc = casters[i];
            if (rc.isActiveAndEnabled) rc.Raycast(eventData, raycastResults);
        }
        if (raycastResults.Count > 1) raycastResults.Sort(HitOrder.Compare);
    }

    private BaseEventData Base() { _baseData.Reset(); return _baseData; }

    /// <summary>Runs one frame of pointer handling with the pointer source's state.</summary>
    internal void Process()
    {
        if (currentSelectedGameObject is not null && currentSelectedGameObject.IsDestroyed) currentSelectedGameObject = null;
        if (currentSelectedGameObject is not null) EventDispatch.Execute(currentSelectedGameObject, Base(), EventDispatch.updateSelectedHandler);
        if (!sendEvents) return;
        _states.Clear();
        pointerSource?.ReadPointer(_states);
        // A quiet frame still looks under the pointer: what is there may have changed.
        if (_states.Count == 0) Process(new PointerState { position = _pointer.position, held = _wasHeld, inside = _inside });
        for (int i = 0; i < _states.Count; i++) Process(_states[i]);
    }

    /// <summary>Runs one frame of pointer handling with a given pointer state.</summary>
    public void Process(PointerState state)
    {
        var p = _pointer;
        p.Reset();
        bool pressed = state.pressed || (state.held && !_wasHeld);
        bool released = state.released || (!state.held && _wasHeld && !state.pressed);
        _wasHeld = state.held || (state.pressed && !state.released);
        _inside = state.inside;

        p.delta = state.position - p.position;
        p.position = state.position;
        p.scrollDelta = state.scrollDelta;
        p.button = PointerEventData.InputButton.Left;

        if (state.inside) RaycastAll(p, _hits); else _hits.Clear();
        p.pointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        var over = p.pointerCurrentRaycast.gameObject;

        if (pressed) Press(p, over);
        if (released) Release(p, over);
        HandleEnterExit(p, over);
        if (!released) ProcessDrag(p);
        if (p.IsScrolling())
        {
            EventDispatch.ExecuteHierarchy(over, p, EventDispatch.scrollHandler);
        }
    }

    private void Press(PointerEventData p, GameObject? over)
    {
        p.eligibleForClick = true;
        p.delta = Vector2.Zero;
        p.dragging = false;
        p.useDragThreshold = true;
        p.pressPosition = p.position;
        p.pointerPressRaycast = p.pointerCurrentRaycast;

        // A press away from the selection clears it.
        var selectHandler = EventDispatch.GetEventHandler<ISelectHandler>(over);
        if (selectHandler != currentSelectedGameObject) SetSelectedGameObject(null, p);

        var newPressed = EventDispatch.ExecuteHierarchy(over, p, EventDispatch.pointerDownHandler);
        var newClick = EventDispatch.GetEventHandler<IPointerClickHandler>(over);
        newPressed ??= newClick;

        float now = Time.unscaledTime;
        if (newPressed == p.lastPress && now - p.clickTime < 0.3f) p.clickCount++;
        else p.clickCount = 1;
        p.clickTime = now;

        p.pointerPress = newPressed;
        p.rawPointerPress = over;
        p.pointerClick = newClick;

        p.pointerDrag = EventDispatch.GetEventHandler<IDragHandler>(over);
        if (p.pointerDrag is not null) EventDispatch.Execute(p.pointerDrag, p, EventDispatch.initializePotentialDrag);
    }

    private void Release(PointerEventData p, GameObject? over)
    {
        EventDispatch.Execute(p.pointerPress, p, EventDispatch.pointerUpHandler);

        var clickHandler = EventDispatch.GetEventHandler<IPointerClickHandler>(over);
        if (p.pointerClick is not null && p.pointerClick == clickHandler && p.eligibleForClick)
            EventDispatch.Execute(p.pointerClick, p, EventDispatch.pointerClickHandler);
        if (p.pointerDrag is not null && p.dragging)
            EventDispatch.ExecuteHierarchy(over, p, EventDispatch.dropHandler);

        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        p.pointerClick = null;

        if (p.pointerDrag is not null && p.dragging) EventDispatch.Execute(p.pointerDrag, p, EventDispatch.endDragHandler);
        p.dragging = false;
        p.pointerDrag = null;

        // Re-enter what is under the pointer now, as after any release.
        if (over != p.pointerEnter)
        {
            HandleEnterExit(p, null);
            HandleEnterExit(p, over);
        }
    }

    private void ProcessDrag(PointerEventData p)
    {
        if (p.pointerDrag is null || p.pointerDrag.IsDestroyed || !p.IsPointerMoving()) return;
        if (!p.dragging)
        {
            float t = pixelDragThreshold;
            if (!p.useDragThreshold || (p.pressPosition - p.position).LengthSquared() >= t * t)
            {
                EventDispatch.Execute(p.pointerDrag, p, EventDispatch.beginDragHandler);
                p.dragging = true;
            }
        }
        if (!p.dragging) return;
        if (p.pointerPress != p.pointerDrag)
        {
            EventDispatch.Execute(p.pointerPress, p, EventDispatch.pointerUpHandler);
            p.eligibleForClick = false;
            p.pointerPress = null;
            p.rawPointerPress = null;
        }
        EventDispatch.Execute(p.pointerDrag, p, EventDispatch.dragHandler);
    }

    private static void HandleEnterExit(PointerEventData p, GameObject? newEnter)
    {
        if (p.pointerEnter is not null && p.pointerEnter.IsDestroyed) p.pointerEnter = null;
        if (newEnter is null || p.pointerEnter is null)
        {
            for (int i = 0; i < p.hovered.Count; i++) EventDispatch.Execute(p.hovered[i], p, EventDispatch.pointerExitHandler);
            p.hovered.Clear();
            if (newEnter is null) { p.pointerEnter = null; return; }
        }
        if (p.pointerEnter == newEnter) return;

        var common = CommonRoot(p.pointerEnter, newEnter);
        if (p.pointerEnter is not null)
        {
            for (Transform? t = p.pointerEnter.transform; t is not null; t = t.parent)
            {
                if (common is not null && common.transform == t) break;
                EventDispatch.Execute(t.gameObject, p, EventDispatch.pointerExitHandler);
                p.hovered.Remove(t.gameObject);
            }
        }
        p.pointerEnter = newEnter;
        for (Transform? t = newEnter.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            EventDispatch.Execute(t.gameObject, p, EventDispatch.pointerEnterHandler);
            p.hovered.Add(t.gameObject);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (Transform? t = a.transform; t is not null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t.gameObject;
        return null;
    }

    /// <summary>Interface before world; interface by canvas rank then draw depth; world by sorting then nearness.</summary>
    private static class HitOrder
    {
        public static readonly Comparison<RaycastResult> Compare = (a, b) =>
        {
            bool ua = a.module?.IsInterface ?? false, ub = b.module?.IsInterface ?? false;
            if (ua != ub) return ua ? -1 : 1;
            if (ua)
            {
                int c = b.canvasRank.CompareTo(a.canvasRank);
                return c != 0 ? c : b.depth.CompareTo(a.depth);
            }
            int s = b.sortingLayer.CompareTo(a.sortingLayer);
            if (s != 0) return s;
            s = b.sortingOrder.CompareTo(a.sortingOrder);
            if (s != 0) return s;
            s = a.distance.CompareTo(b.distance);
            if (s != 0) return s;
            s = b.depth.CompareTo(a.depth);
            return s != 0 ? s : a.index.CompareTo(b.index);
        };
    }
}
