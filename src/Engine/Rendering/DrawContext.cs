using Engine.Hosting;
using Microsoft.Xna.Framework;
using RectangleF = System.Drawing.RectangleF;

namespace Engine.Rendering;

/// <summary>
/// What renderers and passes draw through during a frame: primitives in window pixels (origin top-left, y down)
/// and world helpers that go through the camera being drawn. Clips nest: each <see cref="PushClip"/> is
/// intersected with the one around it. Also the painter of the screen overlays.
/// </summary>
public sealed class DrawContext : IOverlayPainter
{
    private IDrawBackend _backend = null!;
    private Matrix _worldToPixel = Matrix.Identity;
    private readonly Stack<Rectangle> _clips = new();

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The camera whose view is being drawn (null while no camera exists).</summary>
    public Camera? Camera { get; private set; }

    /// <summary>World (x, y) to window pixels for the current camera.</summary>
    public Matrix WorldToPixel => _worldToPixel;

    public IDrawBackend Backend => _backend;

    internal void Begin(IDrawBackend backend, int width, int height)
    {
        _backend = backend;
        Width = width;
        Height = height;
        _clips.Clear();
        SetCamera(null);
    }

    internal void SetCamera(Camera? cam)
    {
        Camera = cam;
        if (cam is null)
        {
            _worldToPixel = Matrix.CreateScale(100f, -100f, 1f) * Matrix.CreateTranslation(Width * 0.5f, Height * 0.5f, 0);
            return;
        }
        var eye = cam.transform.position;
        float ppu = Height / (2f * Math.Max(cam.orthographicSize, 1e-6f));
        _worldToPixel = Matrix.CreateTranslation(-eye.X, -eye.Y, 0) * Matrix.CreateScale(ppu, -ppu, 1f) * Matrix.CreateTranslation(Width * 0.5f, Height * 0.5f, 0);
    }

    // ------------------------------------------------------------------ pixel primitives

    public void Clear(Color color) => _backend.Clear(color);

    public void DrawQuad(in QuadCommand quad) => _backend.DrawQuad(quad);

    /// <summary>A filled rectangle in window pixels.</summary>
    public void FillRect(Rectangle rect, Color color) => FillRect(rect.X, rect.Y, rect.Width, rect.Height, color);

    public void FillRect(float x, float y, float w, float h, Color color, object? source = null) =>
        FillQuad(new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h), color, source);

    /// <summary>A filled quad; corners top-left, top-right, bottom-right, bottom-left.</summary>
    public void FillQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, object? source = null)
    {
        if (color.A == 0) return;
        var q = new QuadCommand { P0 = p0, P1 = p1, P2 = p2, P3 = p3, Uv1 = Vector2.UnitX, Uv2 = Vector2.One, Uv3 = Vector2.UnitY, Color = color, Source = source };
        _backend.DrawQuad(q);
    }

    /// <summary>The whole sprite on a quad given by its image corners (top-left, top-right, bottom-right, bottom-left):
    /// pass the corners mirrored or turned to flip or rotate it.</summary>
    public void DrawSprite(Sprite sprite, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, object? source = null)
    {
        if (color.A == 0) return;
        var tex = sprite.texture;
        float iw = 1f / Math.Max(tex.Width, 1), ih = 1f / Math.Max(tex.Height, 1);
        var r = sprite.rect;
        float u0 = r.X * iw, u1 = r.Right * iw, v0 = r.Y * ih, v1 = r.Bottom * ih;
        var q = new QuadCommand
        {
            Texture = tex, Sprite = sprite, Source = source, Color = color,
            P0 = p0, P1 = p1, P2 = p2, P3 = p3,
            Uv0 = new Vector2(u0, v0), Uv1 = new Vector2(u1, v0), Uv2 = new Vector2(u1, v1), Uv3 = new Vector2(u0, v1),
        };
        _backend.DrawQuad(q);
    }

    /// <summary>The sprite stretched over an axis-aligned pixel rectangle.</summary>
    public void DrawSprite(Sprite sprite, RectangleF rect, Color color, bool flipX = false, bool flipY = false, object? source = null)
    {
        float x0 = rect.X, x1 = rect.X + rect.Width, y0 = rect.Y, y1 = rect.Y + rect.Height;
        if (flipX) (x0, x1) = (x1, x0);
        if (flipY) (y0, y1) = (y1, y0);
        DrawSprite(sprite, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1), color, source);
    }

    /// <summary>
    /// A 9-sliced sprite over a quad (corners as for <see cref="DrawSprite(Sprite, Vector2, Vector2, Vector2, Vector2, Color, object?)"/>).
    /// <paramref name="size"/> is the quad's size in the units its borders are measured in, and
    /// <paramref name="unitsPerPixel"/> how many of those units one sprite pixel of border takes.
    /// </summary>
    public void DrawSliced(Sprite sprite, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 size, float unitsPerPixel, Color color, object? source = null)
    {
        if (color.A == 0) return;
        var r = sprite.rect;
        var s = NineSlice.Compute(size.X, size.Y, r.Width, r.Height, sprite.border, unitsPerPixel);
        var tex = sprite.texture;
        float iw = 1f / Math.Max(tex.Width, 1), ih = 1f / Math.Max(tex.Height, 1);
        float w = Math.Max(NineSlice.At(s.X, 3), 1e-6f), h = Math.Max(NineSlice.At(s.Y, 3), 1e-6f);
        var q = new QuadCommand { Texture = tex, Sprite = sprite, Source = source, Color = color };
        for (int row = 0; row < 3; row++)
        {
            float fy0 = NineSlice.At(s.Y, row) / h, fy1 = NineSlice.At(s.Y, row + 1) / h;
            if (fy1 <= fy0) continue;
            // texture rows run top-down; slice rows bottom-up
            float v0 = (r.Bottom - NineSlice.At(s.SrcY, row + 1)) * ih, v1 = (r.Bottom - NineSlice.At(s.SrcY, row)) * ih;
            for (int col = 0; col < 3; col++)
            {
                float fx0 = NineSlice.At(s.X, col) / w, fx1 = NineSlice.At(s.X, col + 1) / w;
                if (fx1 <= fx0) continue;
                float u0 = (r.X + NineSlice.At(s.SrcX, col)) * iw, u1 = (r.X + NineSlice.At(s.SrcX, col + 1)) * iw;
                q.P0 = Bilinear(p0, p1, p2, p3, fx0, fy1);
                q.P1 = Bilinear(p0, p1, p2, p3, fx1, fy1);
                q.P2 = Bilinear(p0, p1, p2, p3, fx1, fy0);
                q.P3 = Bilinear(p0, p1, p2, p3, fx0, fy0);
                q.Uv0 = new Vector2(u0, v0); q.Uv1 = new Vector2(u1, v0); q.Uv2 = new Vector2(u1, v1); q.Uv3 = new Vector2(u0, v1);
                _backend.DrawQuad(q);
            }
        }
    }

    /// <summary>The point at fractions (fx from the left, fy from the bottom) of a quad given top-left, top-right, bottom-right, bottom-left.</summary>
    private static Vector2 Bilinear(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float fx, float fy)
    {
        var bottom = bl + (br - bl) * fx;
        var top = tl + (tr - tl) * fx;
        return bottom + (top - bottom) * fy;
    }

    /// <summary>Text with its top-left at a pixel; null font means <see cref="TextFont.Default"/>.</summary>
    public void DrawText(TextFont? font, float size, string text, Vector2 position, Color color, object? source = null) =>
        DrawText(font, size, text, position, color, Vector2.One, 0f, source);

    public void DrawText(TextFont? font, float size, string text, Vector2 position, Color color, Vector2 scale, float rotation, object? source = null)
    {
        font ??= TextFont.Default;
        if (font is null || string.IsNullOrEmpty(text) || color.A == 0) return;
        _backend.DrawText(font, size, text, position, color, scale, rotation, source);
    }

    void IOverlayPainter.DrawTextCentered(string text, Vector2 center, float pixelHeight, Color color)
    {
        var font = TextFont.Default;
        if (font is null) return;
        var m = font.Measure(text, pixelHeight);
        DrawText(font, pixelHeight, text, new Vector2(MathF.Round(center.X - m.X * 0.5f), MathF.Round(center.Y - m.Y * 0.5f)), color);
    }

    // ------------------------------------------------------------------ clipping

    /// <summary>Limits drawing to <paramref name="rect"/> (window pixels) inside the current clip, until the matching <see cref="PopClip"/>.</summary>
    public void PushClip(Rectangle rect)
    {
        var r = _clips.Count > 0 ? Rectangle.Intersect(_clips.Peek(), rect) : Rectangle.Intersect(new Rectangle(0, 0, Width, Height), rect);
        _clips.Push(r);
        _backend.SetClip(r);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) throw new InvalidOperationException("PopClip without a matching PushClip.");
        _clips.Pop();
        _backend.SetClip(_clips.Count > 0 ? _clips.Peek() : null);
    }

    internal void ResetClip()
    {
        if (_clips.Count == 0) return;
        _clips.Clear();
        _backend.SetClip(null);
    }

    // ------------------------------------------------------------------ world helpers

    /// <summary>World point to window pixels for the current camera.</summary>
    public Vector2 WorldToPixelPoint(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), _worldToPixel);

    /// <summary>A sprite at its own size, pivot at the local origin of <paramref name="world"/>.</summary>
    public void DrawSpriteWorld(Sprite sprite, in Matrix world, Color color, bool flipX = false, bool flipY = false, object? source = null) =>
        DrawSpriteWorld(sprite, world, sprite.bounds, color, flipX, flipY, source);

    /// <summary>A sprite stretched to <paramref name="size"/> world units, pivot at the local origin.</summary>
    public void DrawSpriteWorld(Sprite sprite, in Matrix world, Vector2 size, Color color, bool flipX = false, bool flipY = false, object? source = null)
    {
        LocalCorners(sprite, size, flipX, flipY, world, out var p0, out var p1, out var p2, out var p3);
        DrawSprite(sprite, p0, p1, p2, p3, color, source);
    }

    /// <summary>A 9-sliced sprite of <paramref name="size"/> world units, pivot at the local origin.</summary>
    public void DrawSlicedWorld(Sprite sprite, in Matrix world, Vector2 size, Color color, bool flipX = false, bool flipY = false, object? source = null)
    {
        LocalCorners(sprite, size, flipX, flipY, world, out var p0, out var p1, out var p2, out var p3);
        DrawSliced(sprite, p0, p1, p2, p3, size, 1f / sprite.pixelsPerUnit, color, source);
    }

    /// <summary>A plain quad of <paramref name="size"/> world units centred on the local origin.</summary>
    public void FillQuadWorld(in Matrix world, Vector2 size, Color color, object? source = null)
    {
        var m = world * _worldToPixel;
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        FillQuad(Vector2.Transform(new Vector2(-hx, hy), m), Vector2.Transform(new Vector2(hx, hy), m),
                 Vector2.Transform(new Vector2(hx, -hy), m), Vector2.Transform(new Vector2(-hx, -hy), m), color, source);
    }

    private void LocalCorners(Sprite sprite, Vector2 size, bool flipX, bool flipY, in Matrix world, out Vector2 p0, out Vector2 p1, out Vector2 p2, out Vector2 p3)
    {
        float x0 = -sprite.pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -sprite.pivot.Y * size.Y, y1 = y0 + size.Y;
        // A flip mirrors about the pivot: every corner keeps its texture corner and moves to the other side.
        float sx = flipX ? -1f : 1f, sy = flipY ? -1f : 1f;
        var m = world * _worldToPixel;
        p0 = Vector2.Transform(new Vector2(x0 * sx, y1 * sy), m);
        p1 = Vector2.Transform(new Vector2(x1 * sx, y1 * sy), m);
        p2 = Vector2.Transform(new Vector2(x1 * sx, y0 * sy), m);
        p3 = Vector2.Transform(new Vector2(x0 * sx, y0 * sy), m);
    }
}
