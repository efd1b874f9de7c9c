using Engine.Rendering;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// The state of one pointer (the mouse) as the event system tracks it from press to release. Positions are
/// window pixels with the origin at the bottom-left. One instance is reused for the pointer's whole life.
/// </summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    private GameObject? _pointerPress;

    /// <summary>The object the pointer is over (the hit object, not the handler).</summary>
    public GameObject? pointerEnter;
    /// <summary>The handler that received the pointer-down (or the click handler, if nothing handled the down).</summary>
    public GameObject? pointerPress
    {
        get => _pointerPress;
        set { if (_pointerPress == value) return; lastPress = _pointerPress; _pointerPress = value; }
    }
    public GameObject? lastPress { get; private set; }
    /// <summary>The object hit by the press, whatever handled it.</summary>
    public GameObject? rawPointerPress;
    /// <summary>The object that holds the drag of this press.</summary>
    public GameObject? pointerDrag;
    /// <summary>The handler that will receive the click if the release is over it.</summary>
    public GameObject? pointerClick;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    /// <summary>Objects the pointer is inside, innermost first.</summary>
    public readonly List<GameObject> hovered = new();

    public bool eligibleForClick;
    public int pointerId = -1;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public float clickTime;
    public int clickCount;
    public Vector2 scrollDelta;
    public bool useDragThreshold = true;
    public bool dragging;
    public InputButton button = InputButton.Left;

    /// <summary>The camera of the ray caster that found the object under the pointer.</summary>
    public Camera? enterEventCamera => pointerCurrentRaycast.module?.eventCamera;

    /// <summary>The camera of the ray caster that found the pressed object. Interface presses report the main camera.</summary>
    public Camera? pressEventCamera => pointerPressRaycast.module?.eventCamera;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public bool IsScrolling() => scrollDelta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pointer {pointerId} at {position} press {pressPosition} delta {delta} dragging {dragging} enter {pointerEnter?.name} press {pointerPress?.name} drag {pointerDrag?.name}";
}
