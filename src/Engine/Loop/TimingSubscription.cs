using Engine.Core;

namespace Engine.Loop;

/// <summary>
/// A subscription to one of the <see cref="Timing"/> streams. Dispose it to stop the callbacks (or the routine);
/// disposing twice is harmless. Tie it to a component with <see cref="SubscriptionExtensions.AddTo{T}(T, Component)"/>
/// to have it disposed when that component's object is destroyed.
/// </summary>
public sealed class TimingSubscription : IDisposable
{
    internal enum StreamKind { Update, LateUpdate, Timer, Interval, Routine }

    internal readonly StreamKind Kind;
    internal readonly Action? Callback;
    internal readonly bool RealTime;
    internal readonly float Period;
    internal double Due;
    internal Coroutine? Routine;
    internal EngineObject? Owner;
    private bool _disposed;

    internal TimingSubscription(StreamKind kind, Action? callback, float period = 0f, bool realTime = false)
    {
        Kind = kind;
        Callback = callback;
        Period = period;
        RealTime = realTime;
    }

    /// <summary>False once disposed, once a timer has fired, or once a routine has ended.</summary>
    public bool IsActive => !_disposed && (Kind != StreamKind.Routine || (Routine?.IsRunning ?? false));

    internal bool OwnerGone => Owner is not null && Owner.IsDestroyed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (Routine is not null) Routines.Stop(Routine);
        Timing.MarkDirty();
    }
}
