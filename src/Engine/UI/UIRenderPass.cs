using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Draws the canvases after the world: sorting canvases back to front (sorting layer, sorting order, hierarchy
/// order), and within each its graphics in hierarchy order. Images become textured quads (nine-sliced and filled
/// ones too), texts runs of glyphs at the pixel size they appear at, so they stay sharp at any canvas scale.
/// Graphics below a <see cref="RectMask2D"/> or <see cref="Mask"/> are clipped to it with a scissor rectangle.
/// </summary>
internal sealed class UIRenderPass : IRenderPass
{
    public static readonly UIRenderPass Instance = new();
    private static bool _added;

    private readonly UIMesh _mesh = new();
    private readonly Vector3[] _corners = new Vector3[4];
    private Rectangle? _clip;

    /// <summary>After the world and the engine's own debug passes, before the screen overlays.</summary>
    public int Order => 100;

    public static void EnsureAdded()
    {
        if (_added) return;
        _added = true;
        RenderPipeline.AddPass(Instance);
    }

    public bool CoversScreen(int width, int height) => FindCover(width, height) >= 0;

    /// <summary>The place in the draw order of the topmost active <see cref="Image.coversScreen"/> image that spans
    /// the window in full colour; -1 when there is none.</summary>
    private int FindCover(int width, int height)
    {
        var covers = Image.Covers;
        if (covers.Count == 0) return -1;
        var draw = UIRuntime.DrawOrder;
        int best = -1;
        for (int c = covers.Count - 1; c >= 0; c--)
        {
            var image = covers[c];
            if (image.IsDestroyed) { covers.RemoveAt(c); continue; }
            if (!image.isActiveAndEnabled || image.DrawColor.A != 255 || image.activeSprite is null) continue;
            int at = image.Depth;
            if (at <= best || at >= draw.Count || !ReferenceEquals(draw[at], image) || image.OwnerCanvas is not { } canvas || !canvas.isActiveAndEnabled) continue;
            var r = PixelBounds(image.rectTransform, UIView.WorldToPixel(UIView.CameraOf(canvas)));
            if (r.X > 0 || r.Y > 0 || r.Right < width || r.Bottom < height) continue;
            best = at;
        }
        return best;
    }

    public void Render(DrawContext ctx)
    {
        var canvases = UIRuntime.SortedCanvases;
        var draw = UIRuntime.DrawOrder;
        _clip = null;
        int cover = FindCover(ctx.Width, ctx.Height);
        for (int rank = 0; rank < canvases.Count; rank++)
        {
            var canvas = canvases[rank];
            if (canvas.IsDestroyed || !canvas.isActiveAndEnabled) continue;
            var (start, end) = UIRuntime.GraphicsOf(rank);
            if (end <= cover) continue;
            start = Math.Max(start, cover);
            var toPixel = UIView.WorldToPixel(UIView.CameraOf(canvas));
            for (int i = start; i < end && i < draw.Count; i++)
            {
                var g = draw[i];
                if (g.IsDestroyed || !g.isActiveAndEnabled || HiddenMaskGraphic(g)) continue;
                SetClip(ctx, ClipFor(g, toPixel));
                var m = g.transform.localToWorldMatrix * toPixel;
                if (g is CanvasRenderers host) host.RenderEmbedded(ctx);
                else if (g is Text t) DrawText(ctx, t, m);
                else DrawMesh(ctx, g, m);
            }
        }
        SetClip(ctx, null);
    }

    private static bool HiddenMaskGraphic(Graphic g) => g.GetComponent<Mask>() is { showMaskGraphic: false } mask && mask.isActiveAndEnabled;

    private void SetClip(DrawContext ctx, Rectangle? clip)
    {
        if (clip == _clip) return;
        if (_clip is not null) ctx.PopClip();
        if (clip is not null) ctx.PushClip(clip.Value);
        _clip = clip;
    }

    /// <summary>The window-pixel rectangle all masks above a graphic leave visible (null: no mask).</summary>
    private Rectangle? ClipFor(Graphic g, in Matrix toPixel)
    {
        Rectangle? clip = null;
        for (var t = g.transform.parent; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not IClipRegion region || !region.ClipsNow) continue;
                var r = PixelBounds(region.ClipRect, toPixel);
                clip = clip is null ? r : Rectangle.Intersect(clip.Value, r);
            }
            if (t.gameObject.GetComponent<Canvas>() is { overrideSorting: true }) break;
        }
        // A mask's own graphic is not clipped by itself, only by masks above it (as its children are by it).
        return clip;
    }

    private Rectangle PixelBounds(RectTransform rt, in Matrix toPixel)
    {
        rt.GetWorldCorners(_corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(_corners[i], toPixel);
            x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y); x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y);
        }
        int ix = (int)MathF.Round(x0), iy = (int)MathF.Round(y0);
        return new Rectangle(ix, iy, Math.Max(0, (int)MathF.Round(x1) - ix), Math.Max(0, (int)MathF.Round(y1) - iy));
    }

    private void DrawMesh(DrawContext ctx, Graphic g, in Matrix m)
    {
        g.PopulateMesh(_mesh);
        var verts = _mesh.vertices;
        var idx = _mesh.indices;
        var tex = g.mainTexture;
        var sprite = (g as Image)?.activeSprite;
        int n = idx.Count;
        for (int i = 0; i + 2 < n;)
        {
            // Quads come as (a, a+1, a+2) (a+2, a+3, a): bottom-left, top-left, top-right, bottom-right.
            if (i + 5 < n && idx[i + 1] == idx[i] + 1 && idx[i + 2] == idx[i] + 2 && idx[i + 3] == idx[i] + 2 && idx[i + 4] == idx[i] + 3 && idx[i + 5] == idx[i])
            {
                int a = idx[i];
                var bl = verts[a]; var tl = verts[a + 1]; var tr = verts[a + 2]; var br = verts[a + 3];
                Emit(ctx, tex, sprite, g, tl, tr, br, bl, m);
                i += 6;
                continue;
            }
            var v0 = verts[idx[i]]; var v1 = verts[idx[i + 1]]; var v2 = verts[idx[i + 2]];
            Emit(ctx, tex, sprite, g, v0, v1, v2, v2, m);
            i += 3;
        }
    }

    private static void Emit(DrawContext ctx, Texture? tex, Sprite? sprite, Graphic g, in UIVertex p0, in UIVertex p1, in UIVertex p2, in UIVertex p3, in Matrix m)
    {
        var color = p0.color;
        if (color.A == 0) return;
        var q = new QuadCommand
        {
            Texture = tex,
            Sprite = sprite,
            Source = g,
            Color = color,
            P0 = Vector2.Transform(p0.position, m), P1 = Vector2.Transform(p1.position, m),
            P2 = Vector2.Transform(p2.position, m), P3 = Vector2.Transform(p3.position, m),
            Uv0 = p0.uv, Uv1 = p1.uv, Uv2 = p2.uv, Uv3 = p3.uv,
        };
        ctx.DrawQuad(q);
    }

    private static void DrawRuns(DrawContext ctx, Text t, TextFont font, List<TextLayout.Run> runs, Rect r, in Matrix m,
        float pixelSize, Vector2 scale, float rotation, Vector2 offset, Color? effect)
    {
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = t.RunColor(run);
            if (color.A == 0) continue; // transparent spans keep their room and draw nothing
            if (effect is { } e) color = new Color(e.R, e.G, e.B, e.A * color.A / 255);
            var local = new Vector2(r.xMin + run.x + offset.X, r.yMax - run.y + offset.Y);
            var p = Vector2.Transform(local, m);
            if (rotation == 0f) p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
            ctx.DrawText(font, pixelSize, run.text, p, color, scale, rotation, t);
        }
    }

    private void DrawText(DrawContext ctx, Text t, in Matrix m)
    {
        var font = UIFonts.For(t.font);
        if (font is null) return;
        var layout = t.layout;
        var r = t.rectTransform.rect;
        // Pixel size of one local unit along the text's axes; glyphs are made at the vertical size and squeezed sideways.
        var ax = Vector2.TransformNormal(Vector2.UnitX, m);
        var ay = Vector2.TransformNormal(Vector2.UnitY, m);
        float kx = ax.Length(), ky = ay.Length();
        if (kx < 1e-4f || ky < 1e-4f) return;
        float rotation = MathF.Atan2(ax.Y, ax.X);
        float pixelSize = layout.fontSize * ky;
        // Text whose size changes from frame to frame (a scale tween, a zooming camera) draws from glyphs made at the
        // nearest step of a fixed ladder of sizes, stretched to its exact size: every new size would otherwise make a
        // glyph set of its own and keep it for the rest of the run. Text at rest draws from glyphs of its exact size.
        float glyphSize = t.DrawnAtRest(pixelSize) ? pixelSize : TextFont.LadderSize(pixelSize);
        var scale = new Vector2(kx / ky, 1f) * (pixelSize / glyphSize);
        var runs = layout.runs;
        var comps = t.gameObject.Components;
        for (int c = 0; c < comps.Count; c++)
        {
            if (comps[c] is not Shadow { isActiveAndEnabled: true } effect) continue;
            for (int k = 0; k < effect.CopyCount; k++)
                DrawRuns(ctx, t, font, runs, r, m, glyphSize, scale, rotation, effect.CopyOffset(k), effect.effectColor);
        }
        DrawRuns(ctx, t, font, runs, r, m, glyphSize, scale, rotation, Vector2.Zero, null);
        if (InputField.focused is { } field && field.textComponent == t && field.TryGetCaret(out var caret))
        {
            var c0 = Vector2.Transform(new Vector2(caret.xMin, caret.yMax), m);
            var c1 = Vector2.Transform(new Vector2(caret.xMax, caret.yMax), m);
            var c2 = Vector2.Transform(new Vector2(caret.xMax, caret.yMin), m);
            var c3 = Vector2.Transform(new Vector2(caret.xMin, caret.yMin), m);
            ctx.FillQuad(c0, c1, c2, c3, field.caretColor, field);
        }
    }
}
