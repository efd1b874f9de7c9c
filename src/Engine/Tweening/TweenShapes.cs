using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>The paths of jump, shake and punch tweens, as offsets from a straight tween.</summary>
internal static class TweenShapes
{
    private static readonly Random Rng = new();

    /// <summary>Straight from a to b, with <paramref name="jumps"/> parabolic hops of height <paramref name="power"/> on y.</summary>
    public static Vector3 Jump(Vector3 a, Vector3 b, float p, float power, int jumps)
    {
        var v = a + (b - a) * p;
        if (p <= 0f || p >= 1f) return v;
        float hop = p * jumps;
        hop -= MathF.Floor(hop);
        v.Y += power * 4f * hop * (1f - hop);
        return v;
    }

    /// <summary>
    /// The corner points of a shake: each points roughly back the way the last one came (within
    /// <paramref name="randomness"/> degrees), shrinking to nothing when fading out. The last point is zero so the
    /// shake ends where it began.
    /// </summary>
    public static Vector3[] ShakeOffsets(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int count = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(duration, 0f)));
        randomness = Math.Clamp(randomness, 0f, 180f);
        var points = new Vector3[count + 1];
        float angle = (float)(Rng.NextDouble() * 360.0);
        for (int i = 0; i < count; i++)
        {
            float fade = fadeOut ? 1f - (float)i / count : 1f;
            if (i > 0) angle += 180f + (float)(Rng.NextDouble() * 2.0 - 1.0) * randomness;
            float rad = MathHelper.ToRadians(angle);
            float z = strength.Z == 0f ? 0f : strength.Z * (Rng.Next(2) == 0 ? -1f : 1f);
            points[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, z) * fade;
        }
        points[count] = Vector3.Zero;
        return points;
    }

    /// <summary>The offset at progress <paramref name="p"/>: from zero to the first point, then point to point.</summary>
    public static Vector3 Sample(Vector3[] points, float p)
    {
        if (p <= 0f || p >= 1f) return Vector3.Zero;
        float x = p * points.Length;
        int i = (int)x;
        float f = x - i;
        var from = i == 0 ? Vector3.Zero : points[i - 1];
        var to = points[Math.Min(i, points.Length - 1)];
        return from + (to - from) * f;
    }

    /// <summary>A damped swing: 0 at both ends, +1 at its first peak, negative swings scaled by the elasticity.</summary>
    public static float Punch(float p, int vibrato, float elasticity)
    {
        if (p <= 0f || p >= 1f) return 0f;
        float swings = Math.Max(1, vibrato);
        float w = MathF.Sin(p * swings * MathF.PI);
        if (w < 0f) w *= Math.Clamp(elasticity, 0f, 1f);
        return w * (1f - p);
    }
}
