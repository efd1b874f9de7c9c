using Content.Bundles;
using SkiaSharp;

namespace Content.Art;

/// <summary>A drawn picture: its pixels and where its pivot is (0-1 from the bottom-left), plus an optional
/// 9-slice border for panels and buttons.</summary>
public sealed class Picture
{
    public Picture(SKBitmap bitmap, float pivotX = 0.5f, float pivotY = 0.5f, float[]? border = null)
    {
        Bitmap = bitmap;
        PivotX = pivotX;
        PivotY = pivotY;
        Border = border;
    }

    public SKBitmap Bitmap { get; }
    public float PivotX { get; }
    public float PivotY { get; }
    public float[]? Border { get; }
    public int Width => Bitmap.Width;
    public int Height => Bitmap.Height;

    /// <summary>Draws a new picture of the given size; the canvas has (0,0) at the top-left, y down.</summary>
    public static Picture Draw(int width, int height, Action<SKCanvas> draw, float pivotX = 0.5f, float pivotY = 0.5f, float[]? border = null)
    {
        var bmp = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            draw(c);
        }
        return new Picture(bmp, pivotX, pivotY, border);
    }

    public SpriteSource ToSprite(string name, float pixelsPerUnit = 100f) => new(name, Bitmap, PivotX, PivotY, pixelsPerUnit, Border);

    public Picture WithPivot(float x, float y) => new(Bitmap, x, y, Border);

    /// <summary>Draws in a space whose origin sits at (<paramref name="originX"/>, <paramref name="originY"/>) of a
    /// scratch canvas, then keeps only the drawn pixels; the pivot lands on the space's point <paramref name="anchor"/>.</summary>
    public static Picture Part(Action<SKCanvas> draw, SKPoint anchor, float scale = 1f, int canvas = 400)
    {
        float ox = canvas / 2f, oy = canvas * 0.8f;
        using var full = new SKBitmap(new SKImageInfo(canvas, canvas, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var c = new SKCanvas(full))
        {
            c.Clear(SKColors.Transparent);
            c.Translate(ox, oy);
            c.Scale(scale);
            draw(c);
        }
        var box = OpaqueBounds(full);
        if (box.IsEmpty) box = new SKRectI(0, 0, 1, 1);
        box = new SKRectI(Math.Max(0, box.Left - 2), Math.Max(0, box.Top - 2), Math.Min(canvas, box.Right + 2), Math.Min(canvas, box.Bottom + 2));
        var crop = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        full.ExtractSubset(crop, box);
        var copy = crop.Copy();
        crop.Dispose();
        float ax = ox + anchor.X * scale, ay = oy + anchor.Y * scale;
        return new Picture(copy, (ax - box.Left) / box.Width, 1f - (ay - box.Top) / box.Height);
    }

    /// <summary>A square picture of the drawn pixels scaled to fit <paramref name="size"/> with a margin (icons).</summary>
    public static Picture Icon(Action<SKCanvas> draw, int size, float margin = 0.08f, int canvas = 512, float drawScale = 1f)
    {
        var part = Part(draw, SKPoint.Empty, drawScale, canvas);
        float room = size * (1 - 2 * margin);
        float s = Math.Min(room / part.Width, room / part.Height);
        var result = Draw(size, size, c =>
        {
            using var img = SKImage.FromBitmap(part.Bitmap);
            float w = part.Width * s, h = part.Height * s;
            c.DrawImage(img, SKRect.Create((size - w) / 2, (size - h) / 2, w, h), new SKSamplingOptions(SKCubicResampler.Mitchell));
        });
        part.Bitmap.Dispose();
        return result;
    }

    private static SKRectI OpaqueBounds(SKBitmap b)
    {
        int minX = b.Width, minY = b.Height, maxX = -1, maxY = -1;
        var span = b.GetPixelSpan();
        int stride = b.RowBytes;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
                if (span[y * stride + x * 4 + 3] > 3)
                {
                    if (x < minX) minX = x;
                    if (x > maxX) maxX = x;
                    if (y < minY) minY = y;
                    if (y > maxY) maxY = y;
                }
        return maxX < 0 ? SKRectI.Empty : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
