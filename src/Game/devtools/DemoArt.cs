/*
 * Computes small sprites pixel by pixel from edge and distance tests. Each builder fills a colour
 * array row by row, where pixel (x, y) sits at y * width + x, and returns sprites with a centred
 * pivot on a newly made texture. Atlas cuts sixteen sprites from one shared texture and takes
 * their fill colours from Hsv.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Art drawn in code for the developer scenes: plain tintable shapes, a 9-slice panel and two atlases.</summary>
public static class DemoArt
{
    private static readonly Color Outline = new(40, 30, 45);

    /// <summary>A white square with a dark 2-pixel outline: tinted, its inside shows the exact tint colour.</summary>
    public static Sprite Square(int size = 64, float ppu = 32f)
    {
        var px = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                px[y * size + x] = x < 2 || y < 2 || x >= size - 2 || y >= size - 2 ? Outline : Color.White;
        var tex = new Texture("demo_square", size, size, px);
        return new Sprite("square", tex, new Rectangle(0, 0, size, size), new Vector2(0.5f, 0.5f), ppu);
    }

    /// <summary>A rounded panel of 48 x 48 pixels with 14-pixel borders for 9-slicing.</summary>
    public static Sprite Panel()
    {
        const int n = 48, r = 12;
        var px = new Color[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Distance outside the inner span 12 to 35, zero within it, so d is a true radius
                // only near the corners. Pixel (0, 0) gives about 17 and is transparent; (0, 20)
                // gives 12 and is outline.
                float dx = Math.Max(Math.Max(r - x, x - (n - 1 - r)), 0), dy = Math.Max(Math.Max(r - y, y - (n - 1 - r)), 0);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Darkens row by row, from 1 at row 0 to about 0.76 at row 47.
                float shade = 1f - y / (float)n * 0.25f;
                px[y * n + x] = d > r ? Color.Transparent
                    : d > r - 3 ? Outline
                    : new Color((int)(255 * shade), (int)(236 * shade), (int)(214 * shade));
            }
        var tex = new Texture("demo_panel", n, n, px);
        // The 14-pixel borders exceed the corner radius of 12, so slicing does not stretch the
        // rounded corners.
        return new Sprite("panel", tex, new Rectangle(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f, new Vector4(14, 14, 14, 14));
    }

    /// <summary>A soft round dot for particles.</summary>
    public static Sprite Dot()
    {
        const int n = 32;
        var px = new Color[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Distance from the centre in radii: the corner pixels reach about 1.37, which the
                // clamp below turns into zero alpha.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(n / 2f)) / (n / 2f);
                float a = Math.Clamp(1f - d, 0f, 1f);
                // The square root keeps the middle fuller: at d = 0.75, a is 0.25 but the alpha is
                // half.
                px[y * n + x] = new Color(255, 255, 255, (int)(255 * MathF.Sqrt(a)));
            }
        return new Sprite("dot", new Texture("demo_dot", n, n, px), new Rectangle(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f);
    }

    /// <summary>An atlas of 4 x 4 cells of 64 pixels, each a round face in its own hue; returns its 16 sprites.</summary>
    public static Sprite[] Atlas(string name, float hueOffset)
    {
        const int cell = 64, cells = 4, n = cell * cells;
        var px = new Color[n * n];
        var sprites = new Sprite[cells * cells];
        var tex = new Texture(name, n, n, px);
        for (int cy = 0; cy < cells; cy++)
            for (int cx = 0; cx < cells; cx++)
            {
                int i = cy * cells + cx;
                // The remainder wraps the hue: offset 0.9 with i = 4 gives 1.15, so 0.15. It keeps
                // the sign, so the offset must not be negative.
                var fill = Hsv((hueOffset + i / 16f) % 1f, 0.55f, 0.95f);
                for (int y = 0; y < cell; y++)
                    for (int x = 0; x < cell; x++)
                    {
                        float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cell / 2f));
                        bool eye = Vector2.Distance(new Vector2(x, y), new Vector2(22, 26)) < 4 || Vector2.Distance(new Vector2(x, y), new Vector2(42, 26)) < 4;
                        // A face of radius 30 in a cell with half-width 32 leaves a clear margin
                        // between neighbours.
                        px[(cy * cell + y) * n + cx * cell + x] = d > 30 ? Color.Transparent : d > 27 || eye ? Outline : fill;
                    }
                sprites[i] = new Sprite($"{name}_{i}", tex, new Rectangle(cx * cell, cy * cell, cell, cell), new Vector2(0.5f, 0.5f), 100f);
            }
        return sprites;
    }

    /// <summary>
    /// Converts hue, saturation and value, each from 0 to 1, by picking one of six hue sectors. For
    /// h = 0.25, s = 1, v = 1: h * 6 is 1.5, so sector 1 with c = 1 and x = 0.5 gives (0.5, 1, 0).
    /// A hue of exactly 1 falls to the last case with x = 0, the same red as hue 0.
    /// </summary>
    public static Color Hsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1 - Math.Abs(h * 6 % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(h * 6) switch { 0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x) };
        return new Color(r + m, g + m, b + m);
    }
}
