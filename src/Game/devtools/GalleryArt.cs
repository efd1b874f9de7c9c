using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Sprites and fonts for the widget gallery, drawn in code: a rounded 9-slice panel, a round knob, a
/// disc for radial fills, and the desktop's CJK faces for the four languages.</summary>
public static class GalleryArt
{
    private static readonly Color Outline = new(40, 30, 45);
    private const string CjkCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    /// <summary>A white rounded panel (tint it), 48 x 48 with 16-pixel borders.</summary>
    public static Sprite Panel(Color fill, string name)
    {
        const int n = 48, r = 14;
        var px = new Color[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = Math.Max(Math.Max(r - x, x - (n - 1 - r)), 0), dy = Math.Max(Math.Max(r - y, y - (n - 1 - r)), 0);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(r + 0.5f - d, 0, 1);
                var c = d > r - 2.5f ? Outline : Color.Lerp(fill, Color.White, 0.25f * (1 - y / (float)n));
                px[y * n + x] = new Color(c.R, c.G, c.B, (byte)(255 * a));
            }
        var tex = new Texture(name, n, n, px);
        return new Sprite(name, tex, new Rectangle(0, 0, n, n), new Vector2(0.5f), 100f, new Vector4(16, 16, 16, 16));
    }

    /// <summary>A white disc with an outline, anti-aliased.</summary>
    public static Sprite Disc(int n, string name, bool outline = true)
    {
        var px = new Color[n * n];
        float c = (n - 1) / 2f, r = n / 2f - 1;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                float a = Math.Clamp(r + 0.5f - d, 0, 1);
                var col = outline && d > r - 3 ? Outline : Color.White;
                px[y * n + x] = new Color(col.R, col.G, col.B, (byte)(255 * a));
            }
        var tex = new Texture(name, n, n, px);
        return new Sprite(name, tex, new Rectangle(0, 0, n, n), new Vector2(0.5f), 100f);
    }

    /// <summary>One face of the desktop's CJK collection (0 Japanese, 2 Simplified Chinese, 3 Traditional Chinese),
    /// or the default CJK face; null when the desktop has none.</summary>
    public static FontAsset? CjkFace(int face, string name)
    {
        try
        {
            if (File.Exists(CjkCollection))
            {
                var data = File.ReadAllBytes(CjkCollection);
                return new FontAsset(name, TrueTypeCollection.ExtractFace(data, Math.Min(face, TrueTypeCollection.FaceCount(data) - 1)));
            }
        }
        catch (IOException e) { Log.Warning($"Cannot read {CjkCollection}: {e.Message}"); }
        var any = SystemFonts.FindCjk();
        return any is null ? null : new FontAsset(name, any);
    }
}
