/*
 * Moves a content rectangle behind a view window in response to drags, wheel steps, leftover speed
 * and positions set from code. UpdateBounds measures both rectangles in the view's local space,
 * and CalculateOffset reads those cached bounds, so a measurement has to come first. The pointer
 * handlers place the content at once; LateUpdate springs it back or lets it coast while no drag is
 * held, estimates its speed during a drag, and raises onValueChanged. Drag, wheel and late-update
 * moves go through SetContentAnchoredPosition, which holds disabled axes still, while
 * SetNormalizedPosition writes the local position directly.
 */
using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Scrolls <see cref="content"/> (a child of <see cref="viewport"/>) by dragging and by the mouse wheel, along the
/// enabled axes. <see cref="MovementType.Elastic"/> lets the content be pulled past its edges and springs it back;
/// <see cref="MovementType.Clamped"/> keeps it inside. With <see cref="inertia"/> it keeps moving after a drag,
/// slowing by <see cref="decelerationRate"/> per second. <see cref="normalizedPosition"/> is 0..1 per axis:
/// horizontal 0 shows the left end, vertical 0 the bottom and 1 the top. Movement runs in the late update with
/// real time. Drags may also be forwarded to it by other components (begin-drag, drag, end-drag).
/// The viewport should carry a <see cref="RectMask2D"/> so content outside it is clipped and not hit.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

    /// <summary>
    /// Scratch buffer shared by all instances and refilled by UpdateBounds, so its contents mean
    /// nothing outside that call.
    /// </summary>
    private static readonly Vector3[] Corners = new Vector3[4];

    public RectTransform? content;
    /// <summary>The visible window; its own rectangle if left empty.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>
    /// Smoothing time in seconds for the spring in LateUpdate; a larger value returns the content
    /// more slowly.
    /// </summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>
    /// Fraction of the speed left after one second of coasting: at 0.135, a speed of 1000 drops to
    /// 135.
    /// </summary>
    public float decelerationRate = 0.135f;
    public float scrollSensitivity = 1f;
    public readonly UIEvent<Vector2> onValueChanged = new();

    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Set by a wheel event and cleared at the end of LateUpdate, so it softens the spring only for
    /// the frame of that event.
    /// </summary>
    private bool _scrolling;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds, _contentBounds, _prevViewBounds, _prevContentBounds;
    private Vector2 _prevPosition;
    /// <summary>
    /// False until the first LateUpdate has stored a snapshot, which keeps that first pass from
    /// raising onValueChanged.
    /// </summary>
    private bool _hasPrev;

    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    /// <summary>True between the begin-drag and end-drag of a drag it holds.</summary>
    public bool isDragging => _dragging;

    public RectTransform viewRect => viewport ?? (RectTransform)transform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            // Content that fits has no hidden part to divide by, so the answer is just one end or
            // the other. Otherwise the result is the hidden share left of the view: content
            // starting at -50 and 300 wide in a view 0 to 100 gives 50 / 200 = 0.25. It is not
            // clamped, so an elastic pull past an edge reads below 0 or above 1.
            if (_contentBounds.width <= _viewBounds.width + 1e-4f) return _viewBounds.xMin > _contentBounds.xMin + 1e-4f ? 1 : 0;
            return (_viewBounds.xMin - _contentBounds.xMin) / (_contentBounds.width - _viewBounds.width);
        }
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            if (_contentBounds.height <= _viewBounds.height + 1e-4f) return _viewBounds.yMin > _contentBounds.yMin + 1e-4f ? 1 : 0;
            return (_viewBounds.yMin - _contentBounds.yMin) / (_contentBounds.height - _viewBounds.height);
        }
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Shifts the content along one axis (0 is X, 1 is Y) so that the given share of its hidden
    /// length lies before the view. It ignores the horizontal and vertical switches and does not
    /// clamp the value. Listeners hear of the move from the next LateUpdate, not from here.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null) return;
        // Layout has to be rebuilt before measuring, because the target is computed from the
        // content's current size.
        LayoutRebuilder.RebuildActive();
        UpdateBounds();
        float contentSize = axis == 0 ? _contentBounds.width : _contentBounds.height;
        float viewSize = axis == 0 ? _viewBounds.width : _viewBounds.height;
        float viewMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float contentMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float hidden = contentSize - viewSize;
        // With a view from 0 to 100, content 300 wide and value 0.5, the hidden length is 200 and
        // the content's left edge must go to -100.
        float newMin = viewMin - value * hidden;
        var lp = content.localPosition;
        float current = axis == 0 ? lp.X : lp.Y;
        float target = current + newMin - contentMin;
        if (Math.Abs(current - target) > 0.01f)
        {
            content.localPosition = axis == 0 ? new Vector3(target, lp.Y, lp.Z) : new Vector3(lp.X, target, lp.Z);
            // Leftover speed on this axis would carry the content away from the position just set.
            if (axis == 0) _velocity.X = 0; else _velocity.Y = 0;
            UpdateBounds();
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // A press stops coasting content even if no drag follows.
        _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content is null) return;
        UpdateBounds();
        // The start point is taken in the view's space, not the content's, because the content
        // moves during the drag and would shift its own reference.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, RectTransformUtility.CameraFor(viewRect), out _pointerStartLocal);
        _contentStartPosition = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // The speed is kept, so LateUpdate can carry on the motion after release.
        _dragging = false;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, RectTransformUtility.CameraFor(viewRect), out var local)) return;
        UpdateBounds();
        var delta = local - _pointerStartLocal;
        // Each event works from the start of the drag instead of adding to the last position, so
        // the rubber-band reduction below does not build up over events.
        var position = _contentStartPosition + delta;
        // The cached bounds belong to the current position, so the proposed move is passed as a
        // difference from it. Adding the result puts the content exactly at the edge.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // From the edge, lets the content back out by a reduced amount. The offset points
            // inwards, hence the subtraction.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (!isActiveAndEnabled || content is null) return;
        UpdateBounds();
        var delta = data.scrollDelta;
        // A wheel turned away from the user shows what is above (content moves down).
        delta.Y *= -1;
        if (vertical && !horizontal)
        {
            // On a single-axis scroller the stronger wheel axis drives the movement, so a sideways
            // wheel also scrolls a vertical list. For example, (3, -1) becomes (0, 3).
            if (Math.Abs(delta.X) > Math.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (Math.Abs(delta.Y) > Math.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        if (data.IsScrolling()) _scrolling = true;
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // Elastic content may overshoot here, since LateUpdate pulls it back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null) return;
        var ap = content.anchoredPosition;
        if (!horizontal) position.X = ap.X;
        if (!vertical) position.Y = ap.Y;
        if (position != ap) content.anchoredPosition = position;
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A frame of zero length is skipped because SmoothDamp and the speed estimate divide by
        // dt. A nonzero offset alone is enough to enter, so content left outside by a resize is
        // also brought back.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float vel = axis == 0 ? _velocity.X : _velocity.Y;
                float pos = axis == 0 ? position.X : position.Y;
                // The axes are handled separately, so one can spring back while the other still
                // coasts.
                if (movementType == MovementType.Elastic && off != 0)
                {
                    float smooth = elasticity * (_scrolling ? 3 : 1);
                    pos = SmoothDamp(pos, pos + off, ref vel, smooth, dt);
                    if (Math.Abs(vel) < 1) vel = 0;
                }
                else if (inertia)
                {
                    vel *= MathF.Pow(decelerationRate, dt);
                    // Exponential decay never reaches zero, so speeds below one unit per second
                    // are cut off to let the content come to rest.
                    if (Math.Abs(vel) < 1) vel = 0;
                    pos += vel * dt;
                }
                else vel = 0;
                if (axis == 0) { position.X = pos; _velocity.X = vel; } else { position.Y = pos; _velocity.Y = vel; }
            }
            if (movementType == MovementType.Clamped)
            {
                // The bounds still describe the position before this step, so the step is passed
                // as the difference.
                offset = CalculateOffset(position - content.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }

        if (_dragging && inertia && dt > 0)
        {
            var newVelocity = (content.anchoredPosition - _prevPosition) / dt;
            // Blends the measured speed in over several frames to smooth out jerky pointer input:
            // a 0.02 s frame counts for 20 percent, and one of 0.1 s or more replaces the old
            // speed.
            _velocity = Vector2.Lerp(_velocity, newVelocity, Math.Min(dt * 10, 1));
        }

        UpdateBounds();
        // Bounds are compared as well as position, so resizing the view or content also notifies
        // listeners.
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || content.anchoredPosition != _prevPosition)
        {
            // The snapshot is taken after the call, so a listener that sets normalizedPosition
            // does not cause a second event by that move.
            if (_hasPrev) onValueChanged.Invoke(normalizedPosition);
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _prevPosition = content.anchoredPosition;
            _hasPrev = true;
        }
        _scrolling = false;
    }

    protected override void OnDisable()
    {
        // Drag events still arriving after the object is enabled again are ignored until a new
        // drag begins.
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to be back inside.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.min;
        var max = _contentBounds.max;
        if (horizontal)
        {
            min.X += delta.X; max.X += delta.X;
            // If both edges are out of place, the left edge wins here and the top edge wins on the
            // vertical axis.
            if (min.X > _viewBounds.xMin) offset.X = _viewBounds.xMin - min.X;
            else if (max.X < _viewBounds.xMax) offset.X = _viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            min.Y += delta.Y; max.Y += delta.Y;
            if (max.Y < _viewBounds.yMax) offset.Y = _viewBounds.yMax - max.Y;
            else if (min.Y > _viewBounds.yMin) offset.Y = _viewBounds.yMin - min.Y;
        }
        return offset;
    }

    /// <summary>The content's rectangle in the viewport's space; a content smaller than the view is treated as
    /// the view's size, placed by the content's pivot.</summary>
    private void UpdateBounds()
    {
        var view = viewRect.rect;
        _viewBounds = view;
        if (content is null) { _contentBounds = default; return; }
        content.GetWorldCorners(Corners);
        var toView = viewRect.worldToLocalMatrix;
        var mn = new Vector2(float.MaxValue);
        var mx = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var v = Vector3.Transform(Corners[i], toView);
            mn = Vector2.Min(mn, new Vector2(v.X, v.Y));
            mx = Vector2.Max(mx, new Vector2(v.X, v.Y));
        }
        var size = mx - mn;
        var center = (mn + mx) / 2f;
        var excess = view.size - size;
        var pivot = content.pivot;
        // Widens small content to the view's size around its pivot. Content from 0 to 60 with
        // pivot 0 in a view 0 to 100 has centre 30 and excess 40; the centre moves to 50 and the
        // bounds become 0 to 100, so it counts as in place.
        if (excess.X > 0) { center.X -= excess.X * (pivot.X - 0.5f); size.X = view.width; }
        if (excess.Y > 0) { center.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = view.height; }
        _contentBounds = new Rect(center - size / 2f, size);
    }

    /// <summary>
    /// Turns the distance pulled past an edge into the distance shown, which grows ever more slowly
    /// and stays below the view size. A pull of 100 in a view of 100 shows about 35.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (Math.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(overStretching);

    /// <summary>
    /// Steps a damped spring towards the target and updates the speed through the ref parameter.
    /// The rational expression approximates exp(-x), which keeps long frames stable. dt must be
    /// above zero.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // If the step passed the target, stops exactly on it with zero speed, so the content does
        // not swing around the edge.
        if (target - current > 0 == output > target) { output = target; velocity = (output - target) / dt; }
        return output;
    }
}
