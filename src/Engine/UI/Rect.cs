/*
 * Holds a corner and a signed size, and nothing stops width or height from being negative. The min
 * and max properties put the edges in order, and containment, overlap and intersection are built
 * on them, so they work for either sign. Equality, hashing and normalising a point use the raw
 * fields instead, so normalised 0 lies at x, y even when that is the right or top edge.
 */
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>An axis-aligned rectangle in floats: <see cref="x"/>, <see cref="y"/> is the lower-left corner
/// (y grows upwards, as in interface and world space).</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect zero => default;

    /// <summary>
    /// Does not reorder its arguments: xmin 10 with xmax 4 stores x 10 and width -6.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public Vector2 position { readonly get => new(x, y); set { x = value.X; y = value.Y; } }
    public Vector2 size { readonly get => new(width, height); set { width = value.X; height = value.Y; } }
    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);
    public readonly Vector2 min => new(xMin, yMin);
    public readonly Vector2 max => new(xMax, yMax);
    /// <summary>
    /// With x 10 and width -4 the edges are 6 and 10.
    /// </summary>
    public readonly float xMin => Math.Min(x, x + width);
    public readonly float yMin => Math.Min(y, y + height);
    public readonly float xMax => Math.Max(x, x + width);
    public readonly float yMax => Math.Max(y, y + height);

    /// <summary>Inside or on the edge.</summary>
    public readonly bool Contains(Vector2 p) => p.X >= xMin && p.X <= xMax && p.Y >= yMin && p.Y <= yMax;

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap, although Contains
    /// accepts points on that edge.
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.xMax > xMin && o.xMin < xMax && o.yMax > yMin && o.yMin < yMax;

    /// <summary>The common part of two rectangles (empty, with zero size, when they do not meet).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.xMin, b.xMin), y0 = Math.Max(a.yMin, b.yMin);
        float x1 = Math.Min(a.xMax, b.xMax), y1 = Math.Min(a.yMax, b.yMax);
        // Spans 0 to 10 and 20 to 30 give x0 = 20 and x1 = 10, so the empty result sits at 20.
        // Touching edges also end here.
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0, 0) : MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>Normalised coordinates (0..1 across the rectangle) of a point.</summary>
    public readonly Vector2 PointToNormalized(Vector2 p) =>
        new(width == 0 ? 0 : Math.Clamp((p.X - x) / width, 0, 1), height == 0 ? 0 : Math.Clamp((p.Y - y) / height, 0, 1));

    /// <summary>
    /// Exact float comparison of the stored fields: (0, 0, 10, 10) and (10, 10, -10, -10) cover the
    /// same area but are not equal.
    /// </summary>
    public readonly bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override readonly string ToString() => $"(x:{x:0.##}, y:{y:0.##}, width:{width:0.##}, height:{height:0.##})";
}
