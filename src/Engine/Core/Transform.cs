using Microsoft.Xna.Framework;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the parent-child tree.
/// Rotation is kept as Euler angles in degrees (z turns in the screen plane; x and y tilt, which the
/// drawing flattens, so a y turn of 90 degrees squashes a sprite to a line, as a page flip needs).
/// Sibling order is draw order for interface objects and hit order for the pointer.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    private Matrix _world = Matrix.Identity;
    private bool _worldDirty = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    internal List<Transform> ChildrenList => _children;

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    public Vector3 localEulerAngles { get => _localEuler; set { _localEuler = value; MarkDirty(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set
        {
            if (_parent is null) localPosition = value;
            else localPosition = Vector3.Transform(value, _parent.worldToLocalMatrix);
        }
    }

    /// <summary>World rotation in degrees (sum of the ancestors' angles; exact for the z turns a 2D game uses).</summary>
    public Vector3 eulerAngles
    {
        get
        {
            var e = _localEuler;
            for (var p = _parent; p is not null; p = p._parent) e += p._localEuler;
            return e;
        }
        set
        {
            var pe = Vector3.Zero;
            for (var p = _parent; p is not null; p = p._parent) pe += p._localEuler;
            localEulerAngles = value - pe;
        }
    }

    /// <summary>Product of the scales up the chain (ignores rotation shear, like an engine's lossy scale).</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, localToWorldMatrix));
    public Vector3 up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, localToWorldMatrix));

    public Matrix LocalMatrix
    {
        get
        {
            // Nearly every object of a 2D scene turns only in the screen plane: scale, one z turn and a move can be
            // written straight into the matrix instead of multiplying five of them.
            if (_localEuler.X == 0f && _localEuler.Y == 0f)
            {
                float cos = 1f, sin = 0f;
                if (_localEuler.Z != 0f)
                {
                    float rad = MathHelper.ToRadians(_localEuler.Z);
                    cos = MathF.Cos(rad);
                    sin = MathF.Sin(rad);
                }
                var s = _localScale;
                return new Matrix(
                    s.X * cos, s.X * sin, 0f, 0f,
                    -s.Y * sin, s.Y * cos, 0f, 0f,
                    0f, 0f, s.Z, 0f,
                    _localPosition.X, _localPosition.Y, _localPosition.Z, 1f);
            }
            return Matrix.CreateScale(_localScale)
                * Matrix.CreateRotationX(MathHelper.ToRadians(_localEuler.X))
                * Matrix.CreateRotationY(MathHelper.ToRadians(_localEuler.Y))
                * Matrix.CreateRotationZ(MathHelper.ToRadians(_localEuler.Z))
                * Matrix.CreateTranslation(_localPosition);
        }
    }

    public Matrix localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _world = _parent is null ? LocalMatrix : LocalMatrix * _parent.localToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Matrix worldToLocalMatrix => Matrix.Invert(localToWorldMatrix);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.TransformNormal(d, localToWorldMatrix);

    public void Translate(Vector3 delta) => position += delta;

    protected void MarkDirty()
    {
        // A dirty transform always has dirty descendants (a child cleans itself only by first cleaning its parent).
        if (_worldDirty) return;
        _worldDirty = true;
        MarkChildrenDirty();
        OnTransformChanged();
    }

    private void MarkChildrenDirty()
    {
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirtyFromParent();
    }

    private void MarkDirtyFromParent()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        OnTransformChanged();
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirtyFromParent();
    }

    /// <summary>Hook for rect transforms and renderers that cache world data.</summary>
    protected virtual void OnTransformChanged() { }

    /// <summary>Moves this object under <paramref name="newParent"/> (null makes it a root of its scene).
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) { Log.Error($"Cannot parent '{name}' under its own descendant."); return; }

        Vector3 worldPos = Vector3.Zero, worldEuler = Vector3.Zero, worldScale = Vector3.One;
        if (worldPositionStays) { worldPos = position; worldEuler = eulerAngles; worldScale = lossyScale; }

        World.Reparent(this, newParent);

        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            eulerAngles = worldEuler;
            position = worldPos;
        }
        MarkDirty();
        OnParentChanged();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Hook for rect transforms (layout) when the parent changes.</summary>
    protected virtual void OnParentChanged() { }

    internal void DetachFromParentList() { _parent?._children.Remove(this); _parent = null; }

    internal void AttachToParentList(Transform p) { _parent = p; p._children.Add(this); }

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        var sceneRoots = World.RootListOf(gameObject);
        return sceneRoots?.IndexOf(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            var roots = World.RootListOf(gameObject);
            if (roots is null) return;
            roots.Remove(gameObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    protected virtual void OnSiblingOrderChanged() { }

    /// <summary>Finds a descendant by a path of child names separated by '/', e.g. "Panel/Button/Text".
    /// Inactive children are found too.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            for (int i = 0; i < t._children.Count; i++)
                if (t._children[i].gameObject.name == part) { next = t._children[i]; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent) if (t == other) return true;
        return false;
    }
}
