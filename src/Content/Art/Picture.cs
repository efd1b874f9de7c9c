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
}
