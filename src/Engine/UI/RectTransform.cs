using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// The transform of an interface object: a rectangle placed inside its parent's rectangle by anchors
/// (normalised points of the parent rectangle), a pivot (the normalised point of this rectangle that sits at
/// the local position) and a size delta (how much larger the rectangle is than the span between its anchors).
/// <para>
/// <see cref="anchoredPosition"/> is the pivot's offset from the anchor reference point and is what stays put
/// when the parent is resized, when anchors or the pivot change, and when the object is moved under another
/// parent without keeping its world position. Writes to <c>localPosition</c> or <c>position</c> (tweens do this)
/// move the anchored position with them.
/// </para>
/// Pass an instance to the <see cref="GameObject"/> constructor: <c>new GameObject("Panel", new RectTransform(), parent)</c>.
/// </summary>
public class RectTransform : Transform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _syncedLocal;     // the local x, y that _anchoredPosition corresponds to
    private Rect _parentRect;         // the parent's rectangle as last seen (zero for a non-interface parent)

    /// <summary>Raised after the size or the place of this rectangle within its parent changed.</summary>
    internal event Action? RectChanged;

    /// <summary>Counts changes of this rectangle, so drawn geometry can be cached against it.</summary>
    internal int Version { get; private set; }

    public Vector2 anchorMin { get => _anchorMin; set { if (value == _anchorMin) return; Sync(); _anchorMin = value; ApplyPosition(); OnRectChanged(); } }
    public Vector2 anchorMax { get => _anchorMax; set { if (value == _anchorMax) return; Sync(); _anchorMax = value; ApplyPosition(); OnRectChanged(); } }
    public Vector2 pivot { get => _pivot; set { if (value == _pivot) return; Sync(); _pivot = value; ApplyPosition(); OnRectChanged(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { if (value == _sizeDelta) return; _sizeDelta = value; OnRectChanged(); } }

    public Vector2 anchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set
        {
            Sync();
            if (value == _anchoredPosition) return;
            _anchoredPosition = value;
            ApplyPosition();
            Version++;
            RectChanged?.Invoke();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a.X, a.Y, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); var lp = localPosition; if (lp.Z != value.Z) localPosition = new Vector3(lp.X, lp.Y, value.Z); _syncedLocal = new Vector2(localPosition.X, localPosition.Y); }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - offsetMin;
            _sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - _pivot);
            OnRectChanged();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - offsetMax;
            _sizeDelta += offset;
            anchoredPosition += offset * _pivot;
            OnRectChanged();
        }
    }

    /// <summary>This rectangle in its own local space: the pivot is the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = (_anchorMax - _anchorMin) * _parentRect.size + _sizeDelta;
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>The parent's rectangle (zero for a root or a parent that is not an interface object).</summary>
    public Rect parentRect => _parentRect;

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var sd = _sizeDelta;
        float parentSpan = (Get(_anchorMax, i) - Get(_anchorMin, i)) * Get(_parentRect.size, i);
        sizeDelta = Set(sd, i, size - parentSpan);
    }

    /// <summary>Anchors the rectangle to one edge of its parent at an inset, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float a = end ? 1 : 0;
        Sync();
        _anchorMin = Set(_anchorMin, axis, a);
        _anchorMax = Set(_anchorMax, axis, a);
        _sizeDelta = Set(_sizeDelta, axis, size);
        float p = Get(_pivot, axis);
        float pos = end ? -inset - size * (1 - p) : inset + size * p;
        _anchoredPosition = Set(_anchoredPosition, axis, pos);
        ApplyPosition();
        OnRectChanged();
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("GetLocalCorners needs an array of four.");
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>True when a world point, seen along the view axis, falls inside this rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var m = localToWorldMatrix;
        if (Math.Abs(m.Determinant()) < 1e-12f) return false; // squashed to a line (scale 0, edge-on turn)
        var local = Vector3.Transform(world, Matrix.Invert(m));
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    // ------------------------------------------------------------------ keeping local position and anchored position in step

    private Vector2 AnchorReference(Rect pr)
    {
        var a = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return pr.position + a * pr.size;
    }

    /// <summary>Folds an outside write of the local position (a tween, a world move) into the anchored position.</summary>
    private void Sync()
    {
        var lp = localPosition;
        if (lp.X == _syncedLocal.X && lp.Y == _syncedLocal.Y) return;
        _anchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference(_parentRect);
        _syncedLocal = new Vector2(lp.X, lp.Y);
    }

    private void ApplyPosition()
    {
        var p = AnchorReference(_parentRect) + _anchoredPosition;
        var lp = localPosition;
        if (lp.X != p.X || lp.Y != p.Y) localPosition = new Vector3(p.X, p.Y, lp.Z);
        _syncedLocal = p;
    }

    private void OnRectChanged()
    {
        Version++;
        RectChanged?.Invoke();
        var r = rect;
        for (int i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform c) c.ParentRectChanged(r);
    }

    private void ParentRectChanged(Rect newParentRect)
    {
        if (newParentRect == _parentRect) return;
        Sync();
        var oldSize = rect.size;
        _parentRect = newParentRect;
        ApplyPosition();
        if (rect.size != oldSize) OnRectChanged();
        else { Version++; RectChanged?.Invoke(); }
    }

    private Rect CurrentParentRect() => parent is RectTransform p ? p.rect : Rect.zero;

    protected internal override void OnAttached()
    {
        base.OnAttached();
        _parentRect = CurrentParentRect();
        ApplyPosition();
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        var lp = localPosition;
        bool localKept = lp.X == _syncedLocal.X && lp.Y == _syncedLocal.Y;
        var oldSize = rect.size;
        _parentRect = CurrentParentRect();
        // Moved without keeping the world position: the anchored position is kept, as an interface object expects.
        if (localKept) ApplyPosition();
        else Sync();
        if (rect.size != oldSize) OnRectChanged();
        else { Version++; RectChanged?.Invoke(); }
    }

    private static float Get(Vector2 v, int i) => i == 0 ? v.X : v.Y;
    private static Vector2 Set(Vector2 v, int i, float f) => i == 0 ? new Vector2(f, v.Y) : new Vector2(v.X, f);
}
