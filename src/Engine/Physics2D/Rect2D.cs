/*
 * Holds two opposite corners and answers point and overlap tests by comparing coordinates, with
 * touching edges counted as inside.
 */
using Microsoft.Xna.Framework;

namespace Engine.Physics2D;

/// <summary>Axis-aligned world bounds of a 2D shape.</summary>
public readonly struct Rect2D
{
    /// <summary>
    /// The corners are not reordered: with min above max on an axis, Contains is false for every
    /// point.
    /// </summary>
    public Rect2D(Vector2 min, Vector2 max) { this.min = min; this.max = max; }

    public Vector2 min { get; }
    public Vector2 max { get; }
    public Vector2 center => (min + max) / 2f;
    public Vector2 size => max - min;

    public bool Contains(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    public bool Overlaps(Rect2D o) => o.max.X >= min.X && o.min.X <= max.X && o.max.Y >= min.Y && o.min.Y <= max.Y;

    public override string ToString() => $"(min {min}, max {max})";
}
