using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.Physics2D;

/// <summary>What a 2D ray found. Converts to bool: false when nothing was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public Vector2 normal;
    /// <summary>Distance along the ray (0 for a hit at the origin).</summary>
    public float distance;
    /// <summary>Fraction of the ray's length (0..1) where it hit.</summary>
    public float fraction;

    public readonly Transform? transform => collider?.transform;
    public readonly GameObject? gameObject => collider?.gameObject;

    public static implicit operator bool(RaycastHit2D h) => h.collider is not null;
}
