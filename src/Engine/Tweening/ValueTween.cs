namespace Engine.Tweening;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> through a getter (read once, when it starts) and a setter
/// (called every frame it plays). Made by <see cref="Tween.To(Func{float}, Action{float}, float, float)"/> and its
/// overloads, and by the transform and fade helpers.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    // Or accessors of one object that take it as an argument: shared delegates, so a tween of a transform or a
    // graphic makes no closure (labels and effects start several tweens on every payout).
    private readonly object? _owner;
    private readonly Func<object, T>? _ownerGetter;
    private readonly Action<object, T>? _ownerSetter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private T _end;
    private bool _hasStart;
    private bool _endIsStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _lerp = lerp;
        _end = endValue;
    }

    internal ValueTween(object owner, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _owner = owner ?? throw new ArgumentNullException(nameof(owner));
        _ownerGetter = getter ?? throw new ArgumentNullException(nameof(getter));
        _ownerSetter = setter ?? throw new ArgumentNullException(nameof(setter));
        _lerp = lerp;
        _end = endValue;
    }

    private T Get() => _getter is not null ? _getter() : _ownerGetter!(_owner!);

    private void Set(T value)
    {
        if (_setter is not null) _setter(value);
        else _ownerSetter!(_owner!, value);
    }

    /// <summary>The value it started from (valid once started or after <see cref="From"/>).</summary>
    public T StartValue => _start;
    public T EndValue => _end;

    /// <summary>Starts from <paramref name="value"/> instead of the current one, and shows it at once.</summary>
    public ValueTween<T> From(T value)
    {
        _start = value;
        _hasStart = true;
        if (!(TargetObject is Engine.Core.EngineObject eo && eo.IsDestroyed)) Set(value);
        return this;
    }

    /// <summary>Shakes and punches come back to where they began.</summary>
    internal ValueTween<T> EndOnStart()
    {
        _endIsStart = true;
        return this;
    }

    private protected override void OnBegin()
    {
        if (!_hasStart) _start = Get();
        if (_endIsStart) _end = _start;
    }

    private protected override void ApplyLoop(int loop, float s, bool backwards) =>
        Set(_lerp(_start, _end, EaseAt(backwards ? 1f - s : s)));
}
