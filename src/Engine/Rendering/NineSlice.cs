using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// The geometry of a 9-slice: where the four column and four row stops fall in the destination and in the
/// sprite. The corners keep their size, the edges stretch one way and the centre both ways. When the
/// destination is narrower (or lower) than its two borders together, both borders shrink in proportion so
/// the corners still meet.
/// </summary>
public readonly struct NineSlice
{
    /// <summary>Destination column stops from the left edge, in destination units.</summary>
    public readonly Vector4 X;
    /// <summary>Destination row stops from the bottom edge, in destination units.</summary>
    public readonly Vector4 Y;
    /// <summary>Sprite column stops from the rect's left, in sprite pixels.</summary>
    public readonly Vector4 SrcX;
    /// <summary>Sprite row stops from the rect's bottom, in sprite pixels.</summary>
    public readonly Vector4 SrcY;

    private NineSlice(Vector4 x, Vector4 y, Vector4 sx, Vector4 sy) { X = x; Y = y; SrcX = sx; SrcY = sy; }

    /// <summary>
    /// Slices a destination of <paramref name="width"/> x <paramref name="height"/> units for a sprite rect of
    /// <paramref name="srcWidth"/> x <paramref name="srcHeight"/> pixels with <paramref name="border"/> (left, bottom,
    /// right, top, in sprite pixels). <paramref name="unitsPerPixel"/> is how many destination units one sprite pixel
    /// of border takes (1 / pixels per unit in the world).
    /// </summary>
    public static NineSlice Compute(float width, float height, float srcWidth, float srcHeight, Vector4 border, float unitsPerPixel)
    {
        float l = border.X * unitsPerPixel, b = border.Y * unitsPerPixel, r = border.Z * unitsPerPixel, t = border.W * unitsPerPixel;
        float w = Math.Abs(width), h = Math.Abs(height);
        if (l + r > w && l + r > 0) { float k = w / (l + r); l *= k; r *= k; }
        if (b + t > h && b + t > 0) { float k = h / (b + t); b *= k; t *= k; }
        return new NineSlice(
            new Vector4(0, l, w - r, w),
            new Vector4(0, b, h - t, h),
            new Vector4(0, border.X, srcWidth - border.Z, srcWidth),
            new Vector4(0, border.Y, srcHeight - border.W, srcHeight));
    }

    internal static float At(Vector4 v, int i) => i switch { 0 => v.X, 1 => v.Y, 2 => v.Z, _ => v.W };
}
