using System.Collections.Concurrent;
using Engine.Core;
using Engine.Hosting;
using Engine.Loop;

namespace Engine.Platform.Services;

/// <summary>
/// The main-thread mailbox of the platform services. Advertisement, store, share and notification events are
/// posted here from wherever they arise (an overlay's button, a finished helper process on a worker thread) and
/// run in the input phase of the next frame, so the game only ever sees them on the main thread, between frames'
/// input and fixed steps. Events posted while the mailbox is being emptied run in the following frame.
/// The services' timers tick here too, with unscaled frame time.
/// </summary>
public static class ServiceCallbacks
{
    /// <summary>Runs before the input hooks of other systems, so a callback's effects are seen by this frame's input.</summary>
    public const int HookOrder = -1000;

    private static readonly ConcurrentQueue<Action> Pending = new();
    private static readonly List<Action<float>> Tickers = new();
    private static readonly List<Action<float>> Ticking = new();
    private static readonly Action HookAction = OnFrame;

    static ServiceCallbacks()
    {
        World.Resetting += OnWorldReset;
        FrameLoop.AddHook(FramePhase.Input, HookOrder, HookAction);
    }

    /// <summary>Number of events waiting for the next frame.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>Queues <paramref name="callback"/> for the next frame. Safe from any thread.</summary>
    public static void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Pending.Enqueue(callback);
    }

    /// <summary>Calls <paramref name="tick"/> every frame with the unscaled frame time until removed or the world resets.</summary>
    public static void AddTicker(Action<float> tick)
    {
        if (!Tickers.Contains(tick)) Tickers.Add(tick);
    }

    public static void RemoveTicker(Action<float> tick) => Tickers.Remove(tick);

    /// <summary>Runs every event queued so far, in order. The frame loop calls it; tests without a host may too.</summary>
    public static void Drain()
    {
        int n = Pending.Count;
        for (int i = 0; i < n && Pending.TryDequeue(out var cb); i++)
        {
            try { cb(); }
            catch (Exception e) { Log.Exception(e, "Platform service callback"); }
        }
    }

    private static void OnFrame()
    {
        Drain();
        if (Tickers.Count == 0) return;
        float dt = Time.unscaledDeltaTime;
        // Copy: a tick may add or remove tickers (an ad finishing, a reload starting). The copy is kept for the next frame.
        Ticking.Clear();
        Ticking.AddRange(Tickers);
        foreach (var t in Ticking)
        {
            try { t(dt); }
            catch (Exception e) { Log.Exception(e, "Platform service timer"); }
        }
        Ticking.Clear();
    }

    private static void OnWorldReset()
    {
        // A fresh world starts with no stale events: callbacks of the old world would reach objects that are gone.
        Pending.Clear();
        Tickers.Clear();
        foreach (var o in ScreenOverlays.All.ToArray())
            if (o is SimulatedAdOverlay or SimulatedPurchaseOverlay) ScreenOverlays.Close(o);
        FrameLoop.AddHook(FramePhase.Input, HookOrder, HookAction);
    }

    /// <summary>Makes sure the frame hook is in place (the static constructor adds it on first use).</summary>
    internal static void EnsureInstalled() { }
}
