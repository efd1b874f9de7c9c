using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>Fades and colour tweens of anything drawable that implements <see cref="IAlphaTarget"/> or <see cref="IColorTarget"/>.</summary>
public static class TargetTweens
{
    public static ValueTween<float> FadeTo(this IAlphaTarget target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.Alpha, a => target.Alpha = a, alpha, duration).SetTarget(target);
    }

    public static ValueTween<Color> ColorTo(this IColorTarget target, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.TintColor, c => target.TintColor = c, color, duration).SetTarget(target);
    }
}
