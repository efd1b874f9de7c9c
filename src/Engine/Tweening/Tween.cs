using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>
/// A running tween: a value moving towards an end value over a duration (<see cref="ValueTween{T}"/>), or a
/// <see cref="Sequence"/> of tweens on one timeline. A tween is created playing and advances in the tween phase
/// of every frame (after the update pass, before the late update), by scaled time unless it ignores the time
/// scale. Its start value is read when it starts, after its delay.
/// <para>
/// Ends: it completes by itself after its loops (OnComplete runs), or when <see cref="Complete"/> or
/// <c>Kill(true)</c> jumps it to its end value (OnComplete runs), or it is killed where it stands
/// (<c>Kill()</c>, no callback). A tween whose target object has been destroyed stops silently, with no callback.
/// An ended tween never plays again: handles are never reused, so holding one is always safe.
/// </para>
/// Yield a tween from a routine to wait for its end.
/// </summary>
public abstract class Tween : IYieldInstruction
{
    /// <summary>The ease of new tweens that set none: an out-quad (fast start, gentle stop).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    internal float DelaySeconds;
    internal float LoopDuration;
    internal int LoopCount = 1;
    internal LoopType Loop;
    internal Ease EaseType;
    internal AnimationCurve? Curve;
    internal bool Unscaled;
    internal object? TargetObject;
    internal Action? StartAction, UpdateAction, CompleteAction;
    internal Sequence? Parent;

    private double _elapsed;
    private bool _killed;

    private protected Tween(float duration)
    {
        LoopDuration = float.IsNaN(duration) ? 0f : Math.Max(0f, duration);
        EaseType = DefaultEase;
        TweenManager.Add(this);
    }

    /// <summary>Seconds of one loop (for a sequence: of its whole timeline).</summary>
    public float Duration => LoopDuration;
    public float Delay => DelaySeconds;
    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => LoopCount;
    /// <summary>The object this tween animates (kill and "is tweening" queries match on it).</summary>
    public object? Target => TargetObject;
    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>True once the delay has passed and the start value was taken.</summary>
    public bool IsStarted { get; private set; }
    /// <summary>True once it reached its end (by itself, by Complete or by Kill(true)).</summary>
    public bool IsComplete { get; private set; }
    /// <summary>True until it completes or is killed.</summary>
    public bool IsActive => !_killed && !IsComplete;
    internal bool IsKilled => _killed;
    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Routines wait while the tween is active.</summary>
    public bool KeepWaiting => IsActive;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        if (_killed) return;
        _killed = true;
        OnKilled();
    }

    /// <summary>Jumps to the end value (for endless loops: the end of the current loop) and runs OnComplete.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (TargetGone) { Stop(); return; }
        if (!IsStarted && !Begin()) return;
        int last = LoopCount > 0 ? LoopCount - 1 : CurrentLoop();
        _elapsed = DelaySeconds + (double)LoopDuration * (last + 1);
        if (!Apply(last, 1f, IsBackwards(last))) return;
        Callback(UpdateAction, "OnUpdate");
        if (IsActive) Finish();
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    // ------------------------------------------------------------------ value tweens through a getter and a setter

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerps.Float);

    /// <summary>An int tween; values are rounded to the nearest whole number.</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerps.Int);

    public static ValueTween<long> To(Func<long> getter, Action<long> setter, long endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerps.Long);

    /// <summary>A count-up for large unsigned amounts; overshooting eases are held inside the unsigned range.</summary>
    public static ValueTween<ulong> To(Func<ulong> getter, Action<ulong> setter, ulong endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerps.ULong);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerps.Vector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerps.Vector3);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, Lerps.Color);

    // ------------------------------------------------------------------ shaped tweens (the transform helpers use these)

    /// <summary>Moves to <paramref name="endValue"/> in <paramref name="jumps"/> hops that rise <paramref name="power"/> above the straight line.</summary>
    public static ValueTween<Vector3> Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float power, int jumps, float duration)
    {
        int n = Math.Max(1, jumps);
        return new ValueTween<Vector3>(getter, setter, endValue, duration, (a, b, p) => TweenShapes.Jump(a, b, p, power, n));
    }

    public static ValueTween<Vector2> Jump(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float power, int jumps, float duration)
    {
        int n = Math.Max(1, jumps);
        return new ValueTween<Vector2>(getter, setter, endValue, duration,
            (a, b, p) => { var v = TweenShapes.Jump(new Vector3(a, 0f), new Vector3(b, 0f), p, power, n); return new Vector2(v.X, v.Y); });
    }

    /// <summary>
    /// Shakes around the start value and ends on it. <paramref name="vibrato"/> is shakes per second,
    /// <paramref name="randomness"/> (0..180 degrees) how far each shake's direction may stray from straight back,
    /// and <paramref name="fadeOut"/> shrinks the shakes to nothing by the end. Linear unless an ease is set.
    /// </summary>
    public static ValueTween<Vector3> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var offsets = TweenShapes.ShakeOffsets(duration, strength, vibrato, randomness, fadeOut);
        var t = new ValueTween<Vector3>(getter, setter, default, duration, (a, _, p) => a + TweenShapes.Sample(offsets, p));
        t.EaseType = Ease.Linear;
        return t.EndOnStart();
    }

    public static ValueTween<Vector2> Shake(Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var offsets = TweenShapes.ShakeOffsets(duration, new Vector3(strength, 0f), vibrato, randomness, fadeOut);
        var t = new ValueTween<Vector2>(getter, setter, default, duration,
            (a, _, p) => { var o = TweenShapes.Sample(offsets, p); return a + new Vector2(o.X, o.Y); });
        t.EaseType = Ease.Linear;
        return t.EndOnStart();
    }

    /// <summary>
    /// Kicks the value towards start + <paramref name="punch"/> and lets it spring back to the start,
    /// swinging <paramref name="vibrato"/> times; <paramref name="elasticity"/> (0..1) is how far it swings past the start.
    /// </summary>
    public static ValueTween<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        var t = new ValueTween<Vector3>(getter, setter, default, duration,
            (a, _, p) => a + punch * TweenShapes.Punch(p, vibrato, elasticity));
        t.EaseType = Ease.Linear;
        return t.EndOnStart();
    }

    public static ValueTween<Vector2> Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        var t = new ValueTween<Vector2>(getter, setter, default, duration,
            (a, _, p) => a + punch * TweenShapes.Punch(p, vibrato, elasticity));
        t.EaseType = Ease.Linear;
        return t.EndOnStart();
    }

    // ------------------------------------------------------------------ queries by target

    /// <summary>True while any tween (or sequence holding one) animates <paramref name="target"/>, paused ones included.</summary>
    public static bool IsTweening(object target) => TweenManager.IsTweening(target);

    /// <summary>Kills every tween on <paramref name="target"/>, and every sequence holding one; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => TweenManager.Kill(target, complete);

    public static int KillAll(bool complete = false) => TweenManager.KillAll(complete);

    /// <summary>Tweens playing now (sequences count once).</summary>
    public static int ActiveCount => TweenManager.ActiveCount;

    // ------------------------------------------------------------------ playing

    internal double FullDuration => LoopCount < 0 ? double.PositiveInfinity : DelaySeconds + (double)LoopDuration * LoopCount;

    private bool TargetGone => TargetObject is EngineObject eo && eo.IsDestroyed;

    internal void Advance(float dt)
    {
        if (!IsActive || IsPaused) return;
        RenderAt(_elapsed + dt);
    }

    /// <summary>Shows the tween as it is <paramref name="elapsed"/> seconds after creation (delay included).
    /// Sequences move their tweens back and forth with this.</summary>
    internal void RenderAt(double elapsed)
    {
        if (_killed) return;
        if (IsComplete)
        {
            if (Parent is null || elapsed >= FullDuration) return;
            IsComplete = false; // a sequence looping or swinging back replays it
        }
        _elapsed = elapsed;
        if (TargetGone) { Stop(); return; }
        if (elapsed < DelaySeconds)
        {
            if (IsStarted) Apply(0, 0f, false); // rewound by its sequence
            return;
        }
        if (!IsStarted && !Begin()) return;

        double e = elapsed - DelaySeconds;
        int loop;
        float s;
        bool finished = false;
        if (LoopDuration <= 0f)
        {
            loop = LoopCount > 0 ? LoopCount - 1 : 0;
            s = 1f;
            finished = true;
        }
        else
        {
            double loops = e / LoopDuration;
            if (LoopCount > 0 && loops >= LoopCount) { loop = LoopCount - 1; s = 1f; finished = true; }
            else { loop = (int)Math.Floor(loops); s = (float)(loops - loop); }
        }
        if (!Apply(loop, s, IsBackwards(loop))) return;
        Callback(UpdateAction, "OnUpdate");
        if (finished && IsActive) Finish();
    }

    private int CurrentLoop() => LoopDuration <= 0f ? 0 : Math.Max(0, (int)Math.Floor((_elapsed - DelaySeconds) / LoopDuration));

    private bool IsBackwards(int loop) => Loop == LoopType.Yoyo && (loop & 1) == 1;

    private bool Begin()
    {
        IsStarted = true;
        try { OnBegin(); }
        catch (Exception e) { Fail(e); return false; }
        Callback(StartAction, "OnStart");
        return !_killed;
    }

    private bool Apply(int loop, float s, bool backwards)
    {
        try { ApplyLoop(loop, s, backwards); }
        catch (Exception e) { Fail(e); return false; }
        return !_killed;
    }

    private void Finish()
    {
        IsComplete = true;
        Callback(CompleteAction, "OnComplete");
    }

    /// <summary>Ends without callbacks (the target is gone, or the world was reset).</summary>
    internal void Stop()
    {
        if (_killed) return;
        _killed = true;
        OnKilled();
    }

    private void Fail(Exception e)
    {
        Log.Exception(e, $"Tween on {DescribeTarget()} stopped");
        Stop();
    }

    private protected void Callback(Action? action, string what)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"{what} of a tween on {DescribeTarget()}"); }
    }

    private string DescribeTarget() => TargetObject switch
    {
        null => "no target",
        EngineObject eo => $"'{eo.name}'",
        var o => o.GetType().Name,
    };

    /// <summary>Eased progress for a loop position 0..1.</summary>
    private protected float EaseAt(float s) => Curve is not null ? Curve.EvaluateProgress(s) : Easing.Evaluate(EaseType, s);

    /// <summary>Called once, when the delay has passed: take start values.</summary>
    private protected abstract void OnBegin();

    /// <summary>Shows loop <paramref name="loop"/> at position <paramref name="s"/> (0..1 of the loop's time);
    /// <paramref name="backwards"/> on the way back of a yoyo.</summary>
    private protected abstract void ApplyLoop(int loop, float s, bool backwards);

    private protected virtual void OnKilled() { }

    internal virtual bool Targets(object target) => ReferenceEquals(TargetObject, target);
}
