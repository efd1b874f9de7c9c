/*
 * Both helpers pass the target as the tween's object, so the static lambdas capture nothing, and
 * also set it as the tween's target for kill queries.
 */
using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>Fades and colour tweens of anything drawable that implements <see cref="IAlphaTarget"/> or <see cref="IColorTarget"/>.</summary>
public static class TargetTweens
{
    public static ValueTween<float> FadeTo(this IAlphaTarget target, float alpha, float duration)
    {
        // Throws at the call; later, inside the getter, Tween would only log the exception.
        ArgumentNullException.ThrowIfNull(target);
        return new ValueTween<float>(target, static o => ((IAlphaTarget)o).Alpha, static (o, a) => ((IAlphaTarget)o).Alpha = a, alpha, duration, Lerps.Float).SetTarget(target);
    }

    public static ValueTween<Color> ColorTo(this IColorTarget target, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new ValueTween<Color>(target, static o => ((IColorTarget)o).TintColor, static (o, c) => ((IColorTarget)o).TintColor = c, color, duration, Lerps.Color).SetTarget(target);
    }
}
