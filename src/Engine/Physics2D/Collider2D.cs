using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.Physics2D;

/// <summary>
/// A 2D shape on a scene object for touch hits and overlap tests (there is no simulation). It counts while
/// <see cref="enabled"/> and its object is active in the hierarchy. Shapes follow their object's transform
/// (position, z turn and scale) at the moment of each query.
/// </summary>
public abstract class Collider2D : Component
{
    public bool enabled = true;
    public bool isTrigger;
    /// <summary>Centre of the shape relative to the object's pivot, in the object's local units.</summary>
    public Vector2 offset;

    /// <summary>Counted by queries now.</summary>
    public bool isActiveAndEnabled => enabled && !IsDestroyed && IsAttached && gameObject.activeInHierarchy;

    /// <summary>True when a world point is inside the shape (edges included).</summary>
    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>Axis-aligned world bounds of the shape.</summary>
    public abstract Rect2D bounds { get; }

    /// <summary>The shape's corners in world space, for overlap tests between boxes.</summary>
    internal abstract void WorldCorners(Span<Vector2> corners);

    protected internal override void OnAttached() => Physics2D.Register(this);

    protected internal override void OnDetached() => Physics2D.Unregister(this);
}
