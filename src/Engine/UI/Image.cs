/*
 * Builds the mesh of a sprite, or of a plain rectangle in one colour, and reports the sizes that
 * sprite would like. PopulateMesh is the entry: it takes the local rectangle and the sprite's
 * texture coordinates, then emits one quad, a grid of up to nine quads, or a partial fill. Fills
 * are worked out in a unit square with (0,0) at the lower left, and Map and UvAt carry each point
 * to the rectangle and to the texture. pixelsPerUnit links sprite pixels to interface units for
 * both the preferred sizes and the border widths. Covers is a static list shared by every image.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Draws a sprite in its rectangle. <see cref="Type.Simple"/> stretches the sprite (or fits it with
/// <see cref="preserveAspect"/>); <see cref="Type.Sliced"/> keeps the sprite's borders at their size and
/// stretches the middle; <see cref="Type.Filled"/> shows the part given by <see cref="fillAmount"/>,
/// growing from <see cref="fillOrigin"/> by <see cref="fillMethod"/>. Without a sprite it is a flat colour.
/// </summary>
public class Image : Graphic
{
    public enum Type { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }
    public enum FillMethod { Horizontal = 0, Vertical = 1, Radial90 = 2, Radial180 = 3, Radial360 = 4 }
    public enum OriginHorizontal { Left = 0, Right = 1 }
    public enum OriginVertical { Bottom = 0, Top = 1 }
    /// <summary>
    /// The numbers matter, since fillOrigin is a plain int read by the radial cases directly. The
    /// same number means different sides by method: 1 is the left for Radial180 but the right for
    /// Radial360.
    /// </summary>
    public enum Origin90 { BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3 }
    public enum Origin180 { Bottom = 0, Left = 1, Top = 2, Right = 3 }
    public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

    private float _fillAmount = 1f;

    public Sprite? sprite;
    /// <summary>Shown instead of <see cref="sprite"/> while set (a button's pressed look).</summary>
    public Sprite? overrideSprite;
    public Type type = Type.Simple;
    public bool preserveAspect;

    /// <summary>
    /// The picture is opaque in every pixel (a loading screen's backdrop). While it is drawn in full colour over the
    /// whole window, nothing under it (the world, lower canvases, graphics before it) is drawn.
    /// </summary>
    public bool coversScreen
    {
        get => _coversScreen;
        set
        {
            // Leaving early on an unchanged value keeps Covers free of duplicates, so the single
            // Remove is enough to take the image out.
            if (value == _coversScreen) return;
            _coversScreen = value;
            if (value) Covers.Add(this);
            else Covers.Remove(this);
        }
    }

    private bool _coversScreen;

    /// <summary>The images marked <see cref="coversScreen"/>.</summary>
    internal static readonly List<Image> Covers = new();
    public bool fillCenter = true;
    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>Where the fill starts; the meaning depends on <see cref="fillMethod"/> (see the Origin enums).</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public float pixelsPerUnitMultiplier = 1f;

    /// <summary>0..1; values outside are clamped.</summary>
    public float fillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    public Sprite? activeSprite => overrideSprite ?? sprite;

    public override Texture? mainTexture => activeSprite?.texture;

    /// <summary>Sprite pixels per interface unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            var s = activeSprite;
            if (s is null) return 1f;
            // A sprite with 200 pixels per unit on a canvas with a reference of 100 gives 2, so 64
            // sprite pixels span 32 interface units. Both floors at 0.0001 keep the reference from
            // dividing by zero and the multiplier from making the result zero or negative.
            float refPpu = canvas?.referencePixelsPerUnit ?? 100f;
            return s.pixelsPerUnit / Math.Max(refPpu, 0.0001f) * Math.Max(pixelsPerUnitMultiplier, 0.0001f);
        }
    }

    public bool hasBorder => activeSprite is { HasBorder: true };

    public override float preferredWidth
    {
        get
        {
            var s = activeSprite;
            if (s is null) return 0;
            // A bordered sprite asks just for its left and right borders, because its middle can
            // shrink to nothing: borders of 10 and 10 pixels at 2 pixels per unit ask for 10
            // units.
            return type is Type.Sliced or Type.Tiled ? (s.border.X + s.border.Z) / pixelsPerUnit : s.rect.Width / pixelsPerUnit;
        }
    }

    public override float preferredHeight
    {
        get
        {
            var s = activeSprite;
            if (s is null) return 0;
            return type is Type.Sliced or Type.Tiled ? (s.border.Y + s.border.W) / pixelsPerUnit : s.rect.Height / pixelsPerUnit;
        }
    }

    public override void SetNativeSize()
    {
        var s = activeSprite;
        if (s is null) return;
        var rt = rectTransform;
        // Bringing the anchors together comes first, so that sizeDelta is the size itself and not
        // an addition to a stretched span.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.Width, s.rect.Height) / pixelsPerUnit;
    }

    public override void PopulateMesh(UIMesh mesh)
    {
        mesh.Clear();
        var color = DrawColor;
        var r = rectTransform.rect;
        var s = activeSprite;
        GetUv(s, out var uvMin, out var uvMax);
        if (preserveAspect && s is not null && type is Type.Simple or Type.Filled) r = FitAspect(r, s, rectTransform.pivot);

        switch (type)
        {
            // Without a sprite or without borders, these types fall through to the single
            // stretched quad below.
            case Type.Sliced or Type.Tiled when s is not null && s.HasBorder:
                AddSliced(mesh, r, s, color);
                break;
            case Type.Filled:
                AddFilled(mesh, r, uvMin, uvMax, color);
                break;
            default:
                mesh.AddQuad(r.min, r.max, uvMin, uvMax, color);
                break;
        }
    }

    /// <summary>Texture coordinates of the sprite's lower-left and upper-right corners.</summary>
    private static void GetUv(Sprite? s, out Vector2 uvMin, out Vector2 uvMax)
    {
        if (s is null || s.texture.Width <= 0 || s.texture.Height <= 0) { uvMin = new Vector2(0, 1); uvMax = new Vector2(1, 0); return; }
        float w = s.texture.Width, h = s.texture.Height;
        // Texture rows count downwards while the rectangle's y grows upwards, so the lower-left
        // corner gets the larger V. A 32 by 16 sprite at (0,0) in a 64 by 64 texture gives uvMin
        // (0, 0.25) and uvMax (0.5, 0).
        uvMin = new Vector2(s.rect.X / w, (s.rect.Y + s.rect.Height) / h);
        uvMax = new Vector2((s.rect.X + s.rect.Width) / w, s.rect.Y / h);
    }

    private static Rect FitAspect(Rect r, Sprite s, Vector2 pivot)
    {
        if (s.rect.Height <= 0 || r.height <= 0) return r;
        float spriteRatio = (float)s.rect.Width / s.rect.Height;
        float rectRatio = r.width / r.height;
        // The side that is too long shrinks and the pivot decides where the spare room goes. A 2:1
        // sprite in a 100 by 100 rectangle with pivot 0.5 becomes 50 high and moves up by 25.
        if (spriteRatio > rectRatio)
        {
            float old = r.height;
            r.height = r.width / spriteRatio;
            r.y += (old - r.height) * pivot.Y;
        }
        else
        {
            float old = r.width;
            r.width = r.height * spriteRatio;
            r.x += (old - r.width) * pivot.X;
        }
        return r;
    }

    private void AddSliced(UIMesh mesh, Rect r, Sprite s, Color color)
    {
        float ppu = pixelsPerUnit;
        // Borders in local units, shrunk together when the rectangle is smaller than both borders.
        float l = s.border.X / ppu, b = s.border.Y / ppu, rr = s.border.Z / ppu, t = s.border.W / ppu;
        // Borders of 30 and 10 in a width of 20 give k = 0.5, so they become 15 and 5 and the
        // middle column has no width. The texture cuts below keep the full borders, so the picture
        // is squeezed, not cropped.
        if (l + rr > r.width && l + rr > 0) { float k = r.width / (l + rr); l *= k; rr *= k; }
        if (b + t > r.height && b + t > 0) { float k = r.height / (b + t); b *= k; t *= k; }

        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + l, r.xMax - rr, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + b, r.yMax - t, r.yMax };
        float tw = s.texture.Width, th = s.texture.Height;
        var sr = s.rect;
        Span<float> us = stackalloc float[] { sr.X / tw, (sr.X + s.border.X) / tw, (sr.Right - s.border.Z) / tw, sr.Right / tw };
        // Listed from the bottom edge to the top to match ys, hence the falling V values.
        Span<float> vs = stackalloc float[] { sr.Bottom / th, (sr.Bottom - s.border.Y) / th, (sr.Y + s.border.W) / th, sr.Y / th };

        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]),
                    new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), color);
            }
    }

    private void AddFilled(UIMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        float f = _fillAmount;
        if (f <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                float x0 = 0, x1 = f;
                // Filling from the right moves the lower bound: an amount of 0.25 covers 0.75 to
                // 1. Texture coordinates are cut by the same fractions, so the sprite is revealed
                // in place and not stretched.
                if (fillOrigin == (int)OriginHorizontal.Right) { x0 = 1 - f; x1 = 1; }
                AddPart(mesh, r, uvMin, uvMax, new Vector2(x0, 0), new Vector2(x1, 1), color);
                return;
            }
            case FillMethod.Vertical:
            {
                float y0 = 0, y1 = f;
                if (fillOrigin == (int)OriginVertical.Top) { y0 = 1 - f; y1 = 1; }
                AddPart(mesh, r, uvMin, uvMax, new Vector2(0, y0), new Vector2(1, y1), color);
                return;
            }
        }
        // A full radial fill is the whole rectangle whatever its origin, so one quad replaces the
        // fan.
        if (f >= 1f) { mesh.AddQuad(r.min, r.max, uvMin, uvMax, color); return; }

        // Radial fills sweep an angle about a centre in the normalised square of the rectangle.
        Vector2 c; float start, span;
        switch (fillMethod)
        {
            case FillMethod.Radial90:
                span = 90;
                (c, start) = (fillOrigin & 3) switch { 0 => (new Vector2(0, 0), 90f), 1 => (new Vector2(0, 1), 0f), 2 => (new Vector2(1, 1), -90f), _ => (new Vector2(1, 0), 180f) };
                break;
            case FillMethod.Radial180:
                span = 180;
                (c, start) = (fillOrigin & 3) switch { 0 => (new Vector2(0.5f, 0), 180f), 1 => (new Vector2(0, 0.5f), 90f), 2 => (new Vector2(0.5f, 1), 0f), _ => (new Vector2(1, 0.5f), -90f) };
                break;
            default:
                span = 360;
                c = new Vector2(0.5f, 0.5f);
                // Angles are in degrees, with 0 to the right and 90 up. Masking with 3 wraps any
                // origin into 0..3, so 4 acts as 0.
                start = (fillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                break;
        }
        float sweep = f * span;
        // Clockwise turns the angle down from the start; counter-clockwise fills from the far end back.
        float a0 = fillClockwise ? start : start - span;
        float dir = fillClockwise ? -1 : 1;

        // Room for the start point, at most four corners and the end point; the centre is added to
        // the mesh separately.
        Span<Vector2> pts = stackalloc Vector2[7];
        Span<float> keys = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int n = 0, k = 0;
        // Traced for Radial360 from the bottom, clockwise, amount 0.25: a0 is -90 and sweep 90, so
        // the outline starts at (0.5, 0), takes the corner (0, 0) at delta 45 and ends at (0,
        // 0.5). The two triangles cover the lower-left quarter.
        pts[n++] = Boundary(c, a0);
        ReadOnlySpan<Vector2> square = stackalloc Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
        foreach (var q in square)
        {
            var d = q - c;
            // Radial90 has its centre on a corner, which has no direction from itself.
            if (d.LengthSquared() < 1e-8f) continue;
            float ac = MathHelper.ToDegrees(MathF.Atan2(d.Y, d.X));
            // The angle travelled from a0 in the sweep direction, brought into 0..360; the second
            // remainder is needed because % keeps the sign of a negative value.
            float delta = ((ac - a0) * dir % 360f + 360f) % 360f;
            // Corners outside the sweep are dropped, and so are those at its very ends, where the
            // boundary points already stand and would add empty triangles.
            if (delta <= 1e-4f || delta >= sweep - 1e-4f) continue;
            int at = k++;
            // Insertion sort by delta: the square is walked in a fixed order, but the fan needs
            // its corners in the order the sweep meets them.
            while (at > 0 && keys[at - 1] > delta) { keys[at] = keys[at - 1]; corners[at] = corners[at - 1]; at--; }
            keys[at] = delta; corners[at] = q;
        }
        for (int i = 0; i < k; i++) pts[n++] = corners[i];
        pts[n++] = Boundary(c, a0 + dir * sweep);

        // The fan shares the centre vertex, and each later point closes a triangle with the one
        // before it.
        int ci = mesh.AddVertex(Map(r, c), UvAt(uvMin, uvMax, c), color);
        int prev = mesh.AddVertex(Map(r, pts[0]), UvAt(uvMin, uvMax, pts[0]), color);
        for (int i = 1; i < n; i++)
        {
            int v = mesh.AddVertex(Map(r, pts[i]), UvAt(uvMin, uvMax, pts[i]), color);
            mesh.AddTriangle(ci, prev, v);
            prev = v;
        }
    }

    private static Vector2 UvAt(Vector2 uvMin, Vector2 uvMax, Vector2 p) => new(MathHelper.Lerp(uvMin.X, uvMax.X, p.X), MathHelper.Lerp(uvMin.Y, uvMax.Y, p.Y));

    private static Vector2 Map(Rect r, Vector2 p) => new(r.x + p.X * r.width, r.y + p.Y * r.height);

    /// <summary>Where a ray from <paramref name="c"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 Boundary(Vector2 c, float degrees)
    {
        float rad = MathHelper.ToRadians(degrees);
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float t = float.MaxValue;
        // The nearest side ahead of the ray sets t. Near-zero components are ignored because
        // rounding would spoil axis angles: from (1, 0) at 180 degrees, a tiny negative dy would
        // give t = 0 and leave the point on the centre.
        if (dx > 1e-6f) t = Math.Min(t, (1 - c.X) / dx); else if (dx < -1e-6f) t = Math.Min(t, -c.X / dx);
        if (dy > 1e-6f) t = Math.Min(t, (1 - c.Y) / dy); else if (dy < -1e-6f) t = Math.Min(t, -c.Y / dy);
        var p = c + new Vector2(dx, dy) * t;
        return new Vector2(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }

    private static void AddPart(UIMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Vector2 n0, Vector2 n1, Color color) =>
        mesh.AddQuad(Map(r, n0), Map(r, n1), UvAt(uvMin, uvMax, n0), UvAt(uvMin, uvMax, n1), color);
}
