/*
 * Places a box by its object's matrix. The hit test brings the world point into local space, while
 * the bounds send the local corners out to world space through WorldCorners.
 */
using Microsoft.Xna.Framework;

namespace Engine.Physics2D;

/// <summary>A rectangle of <see cref="size"/> (local units) centred at <see cref="Collider2D.offset"/>,
/// turned and scaled with its object.</summary>
public class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    public override bool OverlapPoint(Vector2 point)
    {
        var m = transform.localToWorldMatrix;
        if (Math.Abs(m.M11 * m.M22 - m.M12 * m.M21) < 1e-12f) return false; // scaled to nothing
        // In local space a turned box is axis-aligned, so two range checks suffice.
        var local = Vector3.Transform(new Vector3(point, transform.position.Z), Matrix.Invert(m));
        // Abs lets a negative size still hit; size (2, 1) accepts offsets up to 1 and 0.5, edges
        // included.
        float hx = Math.Abs(size.X) / 2f, hy = Math.Abs(size.Y) / 2f;
        return Math.Abs(local.X - offset.X) <= hx + 1e-5f && Math.Abs(local.Y - offset.Y) <= hy + 1e-5f;
    }

    public override Rect2D bounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            WorldCorners(c);
            // A turned box gets a larger enclosing rectangle: a unit square at 45 degrees spans
            // about 1.41.
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return new Rect2D(min, max);
        }
    }

    internal override void WorldCorners(Span<Vector2> corners)
    {
        var m = transform.localToWorldMatrix;
        float hx = size.X / 2f, hy = size.Y / 2f;
        // Corners run around the perimeter, so neighbours share an edge; a negative size reverses
        // no signs here and swaps sides.
        corners[0] = W(m, offset.X - hx, offset.Y - hy);
        corners[1] = W(m, offset.X - hx, offset.Y + hy);
        corners[2] = W(m, offset.X + hx, offset.Y + hy);
        corners[3] = W(m, offset.X + hx, offset.Y - hy);
    }

    private static Vector2 W(Matrix m, float x, float y)
    {
        var v = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(v.X, v.Y);
    }
}
