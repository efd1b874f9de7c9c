using SkiaSharp;

namespace Content.Bundles;

/// <summary>A picture to be packed as a sprite: pixels, pivot (0-1 from bottom-left), pixels per unit and an
/// optional 9-slice border (left, bottom, right, top in pixels).</summary>
public sealed record SpriteSource(string Name, SKBitmap Bitmap, float PivotX = 0.5f, float PivotY = 0.5f, float PixelsPerUnit = 100f, float[]? Border = null)
{
    /// <summary>The pages the sprite is packed on: sprites of one group share pages, two groups never share one
    /// (null is a group too). A page is uploaded whole once anything on it is drawn, so sprites drawn together
    /// (one screen's art) belong in one group.</summary>
    public string? Page { get; init; }
}
