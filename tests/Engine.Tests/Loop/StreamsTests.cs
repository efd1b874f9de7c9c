/*
 * Tests the Timing subscriptions: per-frame streams, timers, intervals and routines. A test
 * subscribes callbacks that write to a list or counter, steps the headless host, and compares what
 * was recorded. Disposing a subscription ends it, as does the destruction of an owner given
 * through AddTo or the creation of a new host. IsActive tells whether a subscription is still
 * running.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Loop;

namespace Engine.Tests.Loop;

public class StreamsTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of frames meet due times such as 0.25 and
    /// 0.5 without rounding error.
    /// </summary>
    private const float Frame = 0.125f;
    private readonly HeadlessHost _host = new(Frame);
    public void Dispose() => _host.Dispose();

    private sealed class PhaseLogger : Behaviour
    {
        /// <summary>
        /// Has to be set before the first frame, since Update and LateUpdate add to it unchecked.
        /// </summary>
        public List<string> Log = null!;
        protected override void Update() => Log.Add("update");
        protected override void LateUpdate() => Log.Add("late");
    }

    [Fact]
    public void UpdateStreamsRunBetweenThePassesUntilDisposed()
    {
        var log = new List<string>();
        new GameObject("p").AddComponent(new PhaseLogger { Log = log });
        var every = Timing.EveryUpdate(() => log.Add("every"));
        var late = Timing.EveryLateUpdate(() => log.Add("every late"));
        TimingSubscription? inner = null;
        var once = Timing.EveryUpdate(() =>
        {
            log.Add("joins");
            inner ??= Timing.EveryUpdate(() => log.Add("joined")); // subscribed mid-pass: first runs next frame
        });
        _host.Step(1);
        once.Dispose();
        _host.Step(1);
        every.Dispose();
        late.Dispose();
        // A second Dispose on an ended subscription must do nothing; the last frame still shows
        // the other stream running.
        every.Dispose();
        _host.Step(1);
        Assert.Equal(new[]
        {
            "update", "every", "joins", "late", "every late",
            "update", "every", "joined", "late", "every late",
            "update", "joined", "late",
        }, log);
        Assert.False(every.IsActive);
        Assert.True(inner!.IsActive);
    }

    [Fact]
    public void TimersFireOnceAndIntervalsRepeatOnScaledOrRealTime()
    {
        var fired = new List<string>();
        Timing.Timer(0.5f, () => fired.Add($"scaled {Time.frameCount}"));
        Timing.Timer(0.5f, () => fired.Add($"real {Time.frameCount}"), realTime: true);
        var cancelled = Timing.Timer(0.25f, () => fired.Add("cancelled"));
        var tick = Timing.Interval(0.25f, () => fired.Add($"tick {Time.frameCount}"));
        cancelled.Dispose();
        // No frame has run yet, so the scaled timer needs 0.5 / 0.0625 = 8 frames and the interval
        // 4, while the real timer needs 0.5 / 0.125 = 4.
        Time.timeScale = 0.5f;
        _host.Step(8);
        // Half speed: 0.0625 scaled seconds a frame. Real time runs at 0.125.
        Assert.Equal(new[] { "real 4", "tick 4", "scaled 8", "tick 8" }, fired); // same frame: subscription order

        fired.Clear();
        Time.timeScale = 1f;
        // Raised above the one-second frame below, which would otherwise be clamped and not span
        // four periods.
        Time.maximumDeltaTime = 2f;
        _host.FrameDelta = 1f; // one long frame spanning four periods: one tick, and no burst of catching up after it
        _host.Step(1);
        _host.FrameDelta = Frame;
        _host.Step(4);
        tick.Dispose();
        _host.Step(4);
        // After the tick in the long frame 9 the interval counts a full 0.25 s again, two frames
        // of 0.125, giving 11 and 13. The four frames after Dispose add nothing.
        Assert.Equal(new[] { "tick 9", "tick 11", "tick 13" }, fired);
    }

    [Fact]
    public void RoutineSubscriptionsStopOnDisposeAndReportTheirEnd()
    {
        var log = new List<string>();
        IEnumerator Count(string name, int n)
        {
            for (int i = 0; i < n; i++) { log.Add($"{name}{i}"); yield return null; }
        }
        // Run goes to the first yield at once, so a0 and b0 are logged before any step. The first
        // step logs a1 and b1, and the second lets the first routine finish and call its end
        // callback. The disposed routine never reports an end.
        var finishing = Timing.Run(Count("a", 2), () => log.Add("a done"));
        var stopped = Timing.Run(Count("b", 5), () => log.Add("b done"));
        _host.Step(1);
        stopped.Dispose();
        _host.Step(4);
        Assert.Equal(new[] { "a0", "b0", "a1", "b1", "a done" }, log);
        Assert.False(finishing.IsActive);
        Assert.False(stopped.IsActive);
    }

    private sealed class Owned : IDisposable
    {
        /// <summary>
        /// A count rather than a flag, so that disposing twice would show.
        /// </summary>
        public int Disposed;
        public void Dispose() => Disposed++;
    }

    [Fact]
    public void AddToEndsSubscriptionsWithTheirOwner()
    {
        var go = new GameObject("owner");
        // The subscriptions hang on the child's component or on the parent object, so destroying
        // the parent has to reach owners further down the hierarchy too.
        var child = new GameObject("child", null, go.transform);
        var component = child.AddComponent<PhaseLogger>();
        component.Log = new List<string>();
        int calls = 0;
        var every = Timing.EveryUpdate(() => calls++).AddTo(component);
        var timer = Timing.Interval(0.125f, () => calls++).AddTo(go);
        var routine = Timing.Run(Forever()).AddTo(component);
        var other = new Owned().AddTo(component);
        _host.Step(1);
        // One call from the update stream and one from the interval, whose period is exactly one
        // frame.
        Assert.Equal(2, calls);

        EngineObject.DestroyImmediate(go); // mid-frame, outside a pass: the streams stop before their next call
        _host.Step(3);
        Assert.Equal(2, calls);
        Assert.False(every.IsActive);
        Assert.False(timer.IsActive);
        Assert.False(routine.IsActive);
        Assert.Equal(1, other.Disposed);

        var late = new Owned().AddTo(component); // owner already gone: disposed at once
        Assert.Equal(1, late.Disposed);
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndKeepsItsSubscription()
    {
        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        int calls = 0;
        var s = Timing.EveryUpdate(() => { calls++; throw new InvalidOperationException("boom"); });
        _host.Step(2);
        Log.SetStdErr(true);
        Assert.Equal(2, calls);
        Assert.True(s.IsActive);
        // One error per frame: the throw is caught and logged each time, and the callback is
        // called again in the next frame.
        Assert.Equal(2, log.Count(LogLevel.Error));
    }

    [Fact]
    public void AWorldResetEndsEverySubscription()
    {
        int calls = 0;
        var s = Timing.EveryUpdate(() => calls++);
        // Creating a second host resets the world. The callback has to be gone before that host's
        // first update, since its two frames leave calls at 0.
        using (var fresh = new HeadlessHost(Frame)) fresh.Step(2);
        Assert.Equal(0, calls);
        Assert.False(s.IsActive);
        Assert.Equal(0, Timing.Count);
    }
}
