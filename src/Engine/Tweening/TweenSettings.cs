namespace Engine.Tweening;

/// <summary>
/// Fluent settings for any tween; each returns the tween itself, so calls chain:
/// <c>panel.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Show)</c>.
/// Set them in the frame the tween is made (before it starts); callbacks replace earlier ones of the same kind.
/// </summary>
public static class TweenSettings
{
    /// <summary>Seconds to wait before starting (once, not per loop).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.DelaySeconds = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.LoopCount = loops < 0 ? -1 : Math.Max(1, loops);
        tween.Loop = loopType;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseType = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Eases by an authored curve (progress 0..1 maps onto the curve's 0..last key time).</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Plays by real frame time, unaffected by the time scale (a paused game's menus).</summary>
    public static T IgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.Unscaled = ignore;
        return tween;
    }

    /// <summary>Sets the object the kill and "is tweening" queries match on; a destroyed scene object stops the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.TargetObject = target;
        return tween;
    }

    /// <summary>Runs once, when the delay has passed and the start value has been taken.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.StartAction = action;
        return tween;
    }

    /// <summary>Runs every frame the tween sets a value, after setting it.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.UpdateAction = action;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end: by itself, by Complete or by Kill(true). Not on a plain kill.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.CompleteAction = action;
        return tween;
    }
}
