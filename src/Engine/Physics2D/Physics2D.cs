/*
 * Answers point, box and ray queries by walking one static list of colliders, with no spatial
 * index. Collider2D adds and removes itself through Register and Unregister when it is attached or
 * detached, and a world reset empties the list. A query first prunes destroyed entries, then
 * filters each collider through Counts and runs its own geometric test: the collider's
 * OverlapPoint, Separated for boxes, or Hit for rays. The lists are shared without locks, so calls
 * must not overlap across threads.
 */
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.Physics2D;

/// <summary>
/// Queries over the enabled 2D colliders of active objects: which shapes hold a point, overlap a box or lie
/// on a ray, filtered by a layer mask (bit n = layer n). Results list colliders in the order they were added.
/// </summary>
public static class Physics2D
{
    private static readonly List<Collider2D> Colliders = new();
    /// <summary>
    /// Working list of the array-returning overlap queries; they copy it out before returning, so a
    /// later query cannot change an array already handed over.
    /// </summary>
    private static readonly List<Collider2D> Scratch = new();

    /// <summary>Every layer except "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;

    /// <summary>Whether trigger colliders answer queries.</summary>
    public static bool queriesHitTriggers = true;

    /// <summary>
    /// An explicit static constructor runs before the first Register, so the reset hook is in place
    /// before the list holds anything.
    /// </summary>
    static Physics2D() => World.Resetting += () => { Colliders.Clear(); queriesHitTriggers = true; };

    /// <summary>
    /// The Contains check keeps a collider listed once, so it cannot appear twice in one result.
    /// </summary>
    internal static void Register(Collider2D c) { if (!Colliders.Contains(c)) Colliders.Add(c); }
    internal static void Unregister(Collider2D c) => Colliders.Remove(c);

    private static bool Counts(Collider2D c, int layerMask)
    {
        if (c.IsDestroyed || !c.isActiveAndEnabled) return false;
        if (c.isTrigger && !queriesHitTriggers) return false;
        // Layer 5 tests bit 32, which the default mask contains; layer 2 tests bit 4, the one bit
        // that mask leaves out.
        return (layerMask & (1 << c.gameObject.layer)) != 0;
    }

    /// <summary>The first collider holding <paramref name="point"/>, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        Prune();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            // Registration order decides between stacked shapes; depth is not looked at.
            if (Counts(c, layerMask) && c.OverlapPoint(point)) return c;
        }
        return null;
    }

    /// <summary>Every collider holding <paramref name="point"/>.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        OverlapPoint(point, Scratch, layerMask);
        return Scratch.ToArray();
    }

    /// <summary>Every collider holding <paramref name="point"/>, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        Prune();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (Counts(c, layerMask) && c.OverlapPoint(point)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>The first collider overlapping a box of <paramref name="size"/> centred at <paramref name="point"/>,
    /// turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
    {
        Span<Vector2> box = stackalloc Vector2[4];
        BoxCorners(point, size, angle, box);
        // One buffer serves every collider, so WorldCorners must overwrite all four entries. It is
        // allocated outside the loop because stack space is only released when the method returns.
        Span<Vector2> other = stackalloc Vector2[4];
        Prune();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!Counts(c, layerMask)) continue;
            c.WorldCorners(other);
            if (Separated(box, other)) continue;
            return c;
        }
        return null;
    }

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
    {
        Span<Vector2> box = stackalloc Vector2[4];
        BoxCorners(point, size, angle, box);
        Span<Vector2> other = stackalloc Vector2[4];
        Scratch.Clear();
        Prune();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!Counts(c, layerMask)) continue;
            c.WorldCorners(other);
            if (!Separated(box, other)) Scratch.Add(c);
        }
        return Scratch.ToArray();
    }

    /// <summary>The nearest collider along a ray from <paramref name="origin"/>. A zero direction asks what is at
    /// <paramref name="origin"/> itself (the usual way to find what was touched).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        // The default hit has a null collider and so converts to false, which is how a miss is
        // reported.
        var best = default(RaycastHit2D);
        float bestT = float.PositiveInfinity;
        Prune();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!Counts(c, layerMask)) continue;
            // The strict comparison keeps the earlier registered collider on a tie, for example
            // when several shapes hold the origin at distance 0.
            if (Hit(c, origin, direction, distance, out var hit) && hit.distance < bestT) { best = hit; bestT = hit.distance; }
        }
        return best;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit2D>();
        Prune();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (Counts(c, layerMask) && Hit(c, origin, direction, distance, out var hit)) hits.Add(hit);
        }
        // List.Sort is not stable, so hits at equal distance may come in any order and the first
        // need not be the one Raycast returns.
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }

    /// <summary>
    /// Tests one collider in two stages: a shape holding the origin hits at distance 0, and
    /// otherwise only a BoxCollider2D is tested along the ray. Other shapes are found only from
    /// inside.
    /// </summary>
    private static bool Hit(Collider2D c, Vector2 origin, Vector2 direction, float distance, out RaycastHit2D hit)
    {
        hit = default;
        if (c.OverlapPoint(origin))
        {
            hit = new RaycastHit2D { collider = c, point = origin, normal = direction == Vector2.Zero ? Vector2.Zero : -Vector2.Normalize(direction), distance = 0, fraction = 0 };
            return true;
        }
        if (direction == Vector2.Zero || c is not BoxCollider2D box) return false;
        // Unit length makes the ray parameter a world distance, comparable with the distance limit
        // and between colliders.
        var dir = Vector2.Normalize(direction);
        // Slab test in the box's local space; the ray parameter is the same in both spaces.
        var m = c.transform.localToWorldMatrix;
        // A box flattened by a zero scale has no inverse matrix, so it counts as a miss.
        if (Math.Abs(m.M11 * m.M22 - m.M12 * m.M21) < 1e-12f) return false;
        var inv = Matrix.Invert(m);
        var lo3 = Vector3.Transform(new Vector3(origin, c.transform.position.Z), inv);
        // The local direction must stay unnormalised: at scale 2 a unit world step becomes 0.5
        // local units, which keeps the parameter in world units.
        var ld3 = Vector3.TransformNormal(new Vector3(dir, 0), inv);
        var lo = new Vector2(lo3.X, lo3.Y) - box.offset;
        var ld = new Vector2(ld3.X, ld3.Y);
        float hx = Math.Abs(box.size.X) / 2f, hy = Math.Abs(box.size.Y) / 2f;
        float tMin = 0, tMax = distance;
        int axis = -1; float sign = 0;
        for (int a = 0; a < 2; a++)
        {
            float o = a == 0 ? lo.X : lo.Y, d = a == 0 ? ld.X : ld.Y, h = a == 0 ? hx : hy;
            // A ray parallel to this pair of sides either runs outside them and misses, or sets no
            // limit on the parameter.
            if (Math.Abs(d) < 1e-9f) { if (o < -h || o > h) return false; continue; }
            // With half-width 1, a ray from x = -5 going right gets 4 and 6 and enters the face
            // with normal -1. From x = 5 going left it gets 6 and 4, so they are swapped and the
            // sign becomes +1.
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            float s = -1;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1; }
            if (t1 > tMin) { tMin = t1; axis = a; sign = s; }
            tMax = Math.Min(tMax, t2);
            // The interval is empty when the ray passes beside the box, when the box lies behind
            // the origin, or when it starts beyond the distance limit.
            if (tMin > tMax) return false;
        }
        var ln = axis == 0 ? new Vector2(sign, 0) : new Vector2(0, sign);
        var wn3 = Vector3.TransformNormal(new Vector3(ln, 0), m);
        var wn = new Vector2(wn3.X, wn3.Y);
        // The transform's scale stretches the normal, hence the normalising; a zero vector is left
        // alone because normalising it would give NaN.
        if (wn != Vector2.Zero) wn = Vector2.Normalize(wn);
        // A hit 4 units along a ray of 8 has fraction 0.5; an infinite ray has no length to divide
        // by and reports 0.
        hit = new RaycastHit2D
        {
            collider = c,
            point = origin + dir * tMin,
            normal = wn,
            distance = tMin,
            fraction = float.IsInfinity(distance) ? 0 : tMin / distance,
        };
        return true;
    }

    /// <summary>
    /// Corners must go round the outline, since Separated reads neighbours as edges. Size (2, 4) at
    /// 90 degrees puts the first corner at (2, -1) from the centre.
    /// </summary>
    private static void BoxCorners(Vector2 center, Vector2 size, float angle, Span<Vector2> into)
    {
        float r = MathHelper.ToRadians(angle), cs = MathF.Cos(r), sn = MathF.Sin(r);
        float hx = size.X / 2f, hy = size.Y / 2f;
        into[0] = center + Rot(-hx, -hy, cs, sn);
        into[1] = center + Rot(-hx, hy, cs, sn);
        into[2] = center + Rot(hx, hy, cs, sn);
        into[3] = center + Rot(hx, -hy, cs, sn);
    }

    private static Vector2 Rot(float x, float y, float cs, float sn) => new(x * cs - y * sn, x * sn + y * cs);

    /// <summary>Separating-axis test of two convex quads.</summary>
    private static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        // Edges of both quads are needed, as a turned box may be separated only along the other's
        // axis.
        return AnyAxisSeparates(a, a, b) || AnyAxisSeparates(b, a, b);

        static bool AnyAxisSeparates(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
        {
            for (int i = 0; i < 4; i++)
            {
                var e = edges[(i + 1) % 4] - edges[i];
                var n = new Vector2(-e.Y, e.X);
                // An edge shorter than about 1e-6 gives no usable direction.
                if (n.LengthSquared() < 1e-12f) continue;
                Project(a, n, out float a0, out float a1);
                Project(b, n, out float b0, out float b1);
                // Touching shapes overlap: a gap must exceed the tolerance, which is measured in
                // units scaled by edge length because the normal is not unit length.
                if (a1 < b0 - 1e-6f || b1 < a0 - 1e-6f) return true;
            }
            return false;
        }

        static void Project(ReadOnlySpan<Vector2> pts, Vector2 n, out float min, out float max)
        {
            min = max = Vector2.Dot(pts[0], n);
            for (int i = 1; i < pts.Length; i++)
            {
                float d = Vector2.Dot(pts[i], n);
                if (d < min) min = d; else if (d > max) max = d;
            }
        }
    }

    private static void Prune()
    {
        // Walking backwards lets RemoveAt shift later entries without skipping any, and keeps the
        // registration order.
        for (int i = Colliders.Count - 1; i >= 0; i--) if (Colliders[i].IsDestroyed) Colliders.RemoveAt(i);
    }
}
