/*
 * Turns a position into a colour by sorting the keys once at construction, then scanning them on
 * each Evaluate call.
 */
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>Colour keys over 0..1 with straight-line blending between them (alpha included).</summary>
public sealed class Gradient
{
    private (float Time, Color Color)[] _keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour key.", nameof(keys));
        // Evaluate's scan needs ascending times; the stable sort keeps equal times in argument
        // order.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static Gradient FromTo(Color start, Color end) => new((0f, start), (1f, end));

    public Color Evaluate(float t)
    {
        var k = _keys;
        if (t <= k[0].Time) return k[0].Color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].Time) continue;
            float span = k[i].Time - k[i - 1].Time;
            // Keys at 0.2 and 0.6 with t = 0.3 give 0.1 / 0.4, a quarter blend.
            return Color.Lerp(k[i - 1].Color, k[i].Color, span <= 0 ? 1f : (t - k[i - 1].Time) / span);
        }
        return k[^1].Color;
    }
}
