using SkiaSharp;

namespace Content.Bundles;

/// <summary>A picture to be packed as a sprite: pixels, pivot (0-1 from bottom-left), pixels per unit and an
/// optional 9-slice border (left, bottom, right, top in pixels).</summary>
public sealed record SpriteSource(string Name, SKBitmap Bitmap, float PivotX = 0.5f, float PivotY = 0.5f, float PixelsPerUnit = 100f, float[]? Border = null);
