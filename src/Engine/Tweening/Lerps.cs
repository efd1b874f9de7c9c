/*
 * These delegates turn a start value, an end value and a progress p into the value to show.
 * Tween.To and the extension helpers hand them to ValueTween. An overshooting ease can push p
 * outside 0..1, so the whole-number and colour versions limit their results.
 */
using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>Interpolations by type, as cached delegates (tweens call them every frame without allocating).</summary>
internal static class Lerps
{
    public static readonly Func<float, float, float, float> Float = (a, b, p) => a + (b - a) * p;

    /// <summary>
    /// Subtracting as double avoids int overflow; halves round to even, so 0 to 5 at 0.5 gives 2.
    /// </summary>
    public static readonly Func<int, int, float, int> Int = (a, b, p) =>
        p == 1f ? b : (int)Math.Clamp(Math.Round(a + ((double)b - a) * p), int.MinValue, int.MaxValue);

    /// <summary>
    /// Doubles can't hold every large long, so both ends return exactly.
    /// </summary>
    public static readonly Func<long, long, float, long> Long = (a, b, p) =>
        p == 1f ? b : p == 0f ? a : (long)Math.Clamp(Math.Round(a + ((double)b - a) * p), long.MinValue, long.MaxValue);

    public static readonly Func<ulong, ulong, float, ulong> ULong = (a, b, p) =>
    {
        if (p == 1f) return b;
        if (p == 0f) return a;
        double v = Math.Round(a + ((double)b - a) * p);
        if (v <= 0) return 0;
        if (v >= ulong.MaxValue) return ulong.MaxValue;
        return (ulong)v;
    };

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = (a, b, p) => a + (b - a) * p;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = (a, b, p) => a + (b - a) * p;

    public static readonly Func<Color, Color, float, Color> Color = (a, b, p) =>
    {
        if (p == 1f) return b;
        // Overshoot is cut off here, keeping channels between a and b.
        p = Math.Clamp(p, 0f, 1f);
        return new Color(
            (int)MathF.Round(a.R + (b.R - a.R) * p),
            (int)MathF.Round(a.G + (b.G - a.G) * p),
            (int)MathF.Round(a.B + (b.B - a.B) * p),
            (int)MathF.Round(a.A + (b.A - a.A) * p));
    };
}
