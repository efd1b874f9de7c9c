/*
 * Turns a number in a range into anchors for a fill and a handle, and pointer positions back into
 * that number. Value and range setters, normalizedValue and drags all end in Set, which clamps,
 * stores, updates the visuals and then notifies, so listeners see the finished state. Pointer
 * input passes MayDrag before UpdateDrag converts it.
 */
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by stretching <see cref="fillRect"/>
/// and placing <see cref="handleRect"/> (both by their anchors inside their parents). Pressing or dragging on it
/// sets the value from the pointer while interactable. <see cref="onValueChanged"/> fires when the value changes.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

    private float _value;
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    /// <summary>
    /// Changing this redraws nothing by itself; the new direction shows at the next Set.
    /// </summary>
    public Direction direction = Direction.LeftToRight;
    public readonly UIEvent<float> onValueChanged = new();

    /// <summary>
    /// Each range change clamps the value again and may notify. From range 0 to 1 with value 0,
    /// setting the minimum to 10 gives 1, and then setting the maximum to 20 gives 10.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public float value { get => _value; set => Set(value, true); }

    public float normalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. A range from 10 down to 0 works
        // too: value 2.5 gives 0.75.
        get => Math.Abs(_max - _min) < 1e-9f ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => this.value = _min + (_max - _min) * value;
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private float Clamp(float v)
    {
        // The bounds are sorted because Math.Clamp throws when the lower one is greater.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        // MathF.Round sends halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        float v = Clamp(input);
        bool changed = v != _value;
        _value = v;
        // Runs even when the value is unchanged, since a new range alone moves the fill and
        // handle.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;
    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
    }

    private void UpdateVisuals()
    {
        float nv = normalizedValue;
        int axis = Axis;
        if (fillRect is not null && !fillRect.IsDestroyed)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // The fill grows from the starting end: at 0.25 it spans 0 to 0.25, or 0.75 to 1 when
            // reversed.
            if (Reversed) min = SetAxis(min, axis, 1 - nv); else max = SetAxis(max, axis, nv);
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect is not null && !handleRect.IsDestroyed)
        {
            float p = Reversed ? 1 - nv : nv;
            // Equal anchors on the slider's axis pin the handle to a point, while on the other
            // axis it spans its parent.
            handleRect.anchorMin = SetAxis(Vector2.Zero, axis, p);
            handleRect.anchorMax = SetAxis(Vector2.One, axis, p);
        }
    }

    private static Vector2 SetAxis(Vector2 v, int axis, float f) => axis == 0 ? new Vector2(f, v.Y) : new Vector2(v.X, f);

    private bool MayDrag(PointerEventData e) => IsActive() && IsInteractable() && e.button == PointerEventData.InputButton.Left;

    private void UpdateDrag(PointerEventData e)
    {
        // Measures against the rectangle the handle moves in, then the fill's parent, then the
        // slider itself.
        var area = (handleRect?.parent as RectTransform) ?? (fillRect?.parent as RectTransform) ?? transform as RectTransform;
        if (area is null) return;
        var r = area.rect;
        int axis = Axis;
        float span = axis == 0 ? r.width : r.height;
        if (span <= 0) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.position, RectTransformUtility.CameraFor(area), out var local)) return;
        // Local points are relative to the pivot, so the rectangle's start is subtracted: x = 50
        // in a 200 wide area starting at -100 gives 0.75.
        float n = ((axis == 0 ? local.X - r.x : local.Y - r.y)) / span;
        normalizedValue = Reversed ? 1 - Math.Clamp(n, 0, 1) : Math.Clamp(n, 0, 1);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Checked before the base call, so a slider that cannot be used does not record a press
        // either.
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;
}
