using System.Collections;
using Engine.Core;

namespace Engine.Loop;

/// <summary>
/// Timing streams: callbacks every update, every late update, once after a time, at an interval, and routines,
/// each returned as a disposable <see cref="TimingSubscription"/>.
/// <list type="bullet">
/// <item>Every-update callbacks and timers run after the update pass and its routines, just before the tweens.</item>
/// <item>Every-late-update callbacks run right after the late update pass.</item>
/// <item>Callbacks run in subscription order; one subscribed during a pass first runs in the next frame's pass.</item>
/// <item>A timer fires in the first frame at or past its time, once; an interval at most once a frame.
/// Scaled timers follow <see cref="Time.time"/>, real ones <see cref="Time.realtimeSinceStartup"/>.</item>
/// </list>
/// A callback that throws is logged and stays subscribed. A steady set of subscriptions allocates nothing per frame.
/// </summary>
public static class Timing
{
    /// <summary>Inside their phases the streams run before the other engine hooks (tweens use order 0).</summary>
    public const int HookOrder = -1000;

    private static readonly List<TimingSubscription> Updates = new();
    private static readonly List<TimingSubscription> LateUpdates = new();
    private static readonly List<TimingSubscription> Timers = new();
    private static readonly List<TimingSubscription> RoutineSubs = new();
    private static readonly List<(IDisposable Subscription, EngineObject Owner)> Bound = new();
    private static readonly Action UpdateHook = RunUpdate;
    private static readonly Action LateHook = RunLateUpdate;
    private static readonly Action EndHook = RunEndOfFrame;
    private static bool _dirty;

    static Timing()
    {
        World.Resetting += OnWorldReset;
        AddHooks();
    }

    /// <summary>Calls <paramref name="callback"/> every frame after the update pass.</summary>
    public static TimingSubscription EveryUpdate(Action callback) =>
        Add(Updates, new TimingSubscription(TimingSubscription.StreamKind.Update, Required(callback)));

    /// <summary>Calls <paramref name="callback"/> every frame after the late update pass.</summary>
    public static TimingSubscription EveryLateUpdate(Action callback) =>
        Add(LateUpdates, new TimingSubscription(TimingSubscription.StreamKind.LateUpdate, Required(callback)));

    /// <summary>Calls <paramref name="callback"/> once, <paramref name="seconds"/> from now (scaled, or real time).</summary>
    public static TimingSubscription Timer(float seconds, Action callback, bool realTime = false)
    {
        var s = new TimingSubscription(TimingSubscription.StreamKind.Timer, Required(callback), 0f, realTime);
        s.Due = Now(realTime) + Math.Max(0f, seconds);
        return Add(Timers, s);
    }

    /// <summary>Calls <paramref name="callback"/> every <paramref name="seconds"/>, first after one period.
    /// A frame longer than several periods gives one call, not a burst.</summary>
    public static TimingSubscription Interval(float seconds, Action callback, bool realTime = false)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "An interval must be longer than zero seconds.");
        var s = new TimingSubscription(TimingSubscription.StreamKind.Interval, Required(callback), seconds, realTime);
        s.Due = Now(realTime) + seconds;
        return Add(Timers, s);
    }

    /// <summary>
    /// Runs a routine on the long-lived routine host (it survives scene changes and popups hiding); disposing the
    /// subscription stops it. <paramref name="onDone"/> runs if it ends by itself.
    /// </summary>
    public static TimingSubscription Run(IEnumerator routine, Action? onDone = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var s = new TimingSubscription(TimingSubscription.StreamKind.Routine, null);
        RoutineSubs.Add(s);
        s.Routine = RoutineHost.Run(onDone is null ? routine : ThenCall(routine, onDone));
        return s;
    }

    /// <summary>Live subscriptions of every kind (figures and tests).</summary>
    public static int Count
    {
        get
        {
            int c = 0;
            foreach (var list in new[] { Updates, LateUpdates, Timers, RoutineSubs })
                foreach (var s in list) if (s.IsActive) c++;
            return c;
        }
    }

    private static IEnumerator ThenCall(IEnumerator routine, Action onDone)
    {
        yield return routine;
        onDone();
    }

    private static Action Required(Action callback) => callback ?? throw new ArgumentNullException(nameof(callback));

    private static double Now(bool realTime) => realTime ? Time.realtimeSinceStartup : Time.time;

    private static TimingSubscription Add(List<TimingSubscription> list, TimingSubscription s)
    {
        list.Add(s);
        return s;
    }

    internal static void MarkDirty() => _dirty = true;

    internal static void Bind(IDisposable subscription, EngineObject owner) => Bound.Add((subscription, owner));

    private static void Invoke(TimingSubscription s)
    {
        try { s.Callback!(); }
        catch (Exception e) { Log.Exception(e, $"Timing callback ({s.Kind})"); }
    }

    private static void RunUpdate()
    {
        int n = Updates.Count;
        for (int i = 0; i < n; i++)
        {
            var s = Updates[i];
            if (!s.IsActive) continue;
            if (s.OwnerGone) { s.Dispose(); continue; }
            Invoke(s);
        }

        n = Timers.Count;
        for (int i = 0; i < n; i++)
        {
            var s = Timers[i];
            if (!s.IsActive) continue;
            if (s.OwnerGone) { s.Dispose(); continue; }
            double now = Now(s.RealTime);
            if (now < s.Due - 1e-6) continue;
            if (s.Kind == TimingSubscription.StreamKind.Timer) s.Dispose();
            else
            {
                s.Due += s.Period;
                if (s.Due <= now) s.Due = now + s.Period;
            }
            Invoke(s);
        }

        n = RoutineSubs.Count;
        for (int i = 0; i < n; i++)
        {
            var s = RoutineSubs[i];
            if (!s.IsActive) { _dirty = true; continue; }
            if (s.OwnerGone) s.Dispose();
        }
    }

    private static void RunLateUpdate()
    {
        int n = LateUpdates.Count;
        for (int i = 0; i < n; i++)
        {
            var s = LateUpdates[i];
            if (!s.IsActive) continue;
            if (s.OwnerGone) { s.Dispose(); continue; }
            Invoke(s);
        }
    }

    private static void RunEndOfFrame()
    {
        for (int i = Bound.Count - 1; i >= 0; i--)
        {
            var (sub, owner) = Bound[i];
            if (!owner.IsDestroyed) continue;
            Bound.RemoveAt(i);
            try { sub.Dispose(); }
            catch (Exception e) { Log.Exception(e, "Disposing a subscription of a destroyed object"); }
        }
        if (!_dirty) return;
        _dirty = false;
        Compact(Updates);
        Compact(LateUpdates);
        Compact(Timers);
        Compact(RoutineSubs);
    }

    private static void Compact(List<TimingSubscription> list)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
            if (list[r].IsActive) list[w++] = list[r];
        list.RemoveRange(w, list.Count - w);
    }

    private static void AddHooks()
    {
        FrameLoop.AddHook(FramePhase.Tweens, HookOrder, UpdateHook);
        FrameLoop.AddHook(FramePhase.AfterLateUpdate, HookOrder, LateHook);
        FrameLoop.AddHook(FramePhase.EndOfFrame, HookOrder, EndHook);
    }

    private static void OnWorldReset()
    {
        // Routines went with the world; the other subscriptions end too, so no callback outlives its world.
        foreach (var list in new[] { Updates, LateUpdates, Timers, RoutineSubs })
        {
            foreach (var s in list) s.Dispose();
            list.Clear();
        }
        Bound.Clear();
        _dirty = false;
        AddHooks();
    }
}
