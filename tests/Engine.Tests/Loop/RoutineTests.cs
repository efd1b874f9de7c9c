/*
 * Runs coroutines on a headless host with 0.02 s frames and checks when they resume, nest, stop
 * and fail. A routine runs up to its first yield inside StartCoroutine, and later parts run only
 * as the test calls Step. The expected numbers therefore count one entry at the start plus those
 * made by the stepped frames. Runner is an empty behaviour that owns the routines, except in the
 * scene test, where RoutineHost does.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Loop;

namespace Engine.Tests.Loop;

internal sealed class Runner : Behaviour { }

public class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Logs the frame at the start and after every wait, giving marks entries in total. The same
    /// wait object is yielded each time round.
    /// </summary>
    private static IEnumerator Record(List<int> log, object? wait, int marks = 2)
    {
        log.Add(Time.frameCount);
        for (int i = 1; i < marks; i++)
        {
            yield return wait;
            log.Add(Time.frameCount);
        }
    }

    [Fact]
    public void WaitsResumeAtTheRightFrame()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        // One frame passes first, so the routines below start in frame 1 and their first entry is
        // 1.
        _host.Step();
        var frame = new List<int>(); var secs = new List<int>(); var real = new List<int>();
        var until = new List<int>(); var fixedStep = new List<int>();
        bool flag = false;
        r.StartCoroutine(Record(frame, null, 3));
        r.StartCoroutine(Record(secs, new WaitForSeconds(0.1f)));
        // Set before any further frame runs, so the scaled wait started above spends its whole
        // length at half speed: 0.1 / 0.01 is ten frames, from 1 to 11.
        Time.timeScale = 0.5f;
        r.StartCoroutine(Record(real, new WaitForSecondsRealtime(0.1f)));
        r.StartCoroutine(Record(until, new WaitUntil(() => flag)));
        r.StartCoroutine(Record(fixedStep, WaitForFixedUpdate.Instance));
        _host.Step(3);
        // Frames 2 to 4 have passed with the flag down, so frame 5 is the first that can see it.
        flag = true;
        _host.Step(10);
        Assert.Equal(new[] { 1, 2, 3 }, frame);           // null: one frame each
        Assert.Equal(new[] { 1, 6 }, real);                // 0.1 s real at 0.02 s a frame: five frames on
        Assert.Equal(new[] { 1, 11 }, secs);               // 0.1 s scaled at half speed: 0.01 s a frame
        Assert.Equal(new[] { 1, 5 }, until);               // condition seen after the update pass of frame 5
        Assert.Equal(2, fixedStep.Count);
    }

    [Fact]
    public void NestedRoutinesAndStopRules()
    {
        var go = new GameObject("r");
        var r = go.AddComponent<Runner>();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        // Covers both ways to wait for another routine: yielding its enumerator directly, and
        // yielding the handle from StartCoroutine.
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); var c = r.StartCoroutine(Inner()); yield return c; log.Add("outer done"); }
        r.StartCoroutine(Outer());
        _host.Step(5);
        Assert.Equal(new[] { "inner", "inner done", "outer", "inner", "inner done", "outer done" }, log);

        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var h = r.StartCoroutine(Forever());
        _host.Step(2);
        r.StopCoroutine(h);
        _host.Step(2);
        // One tick at the start and one in each of two frames; the two frames after the stop add
        // none.
        Assert.Equal(3, ticks);

        r.StartCoroutine(Forever());
        r.enabled = false; // disabling does not stop routines
        _host.Step();
        // The second routine adds a tick at its start and one in the frame stepped while the
        // behaviour is disabled: 3 + 2 = 5.
        Assert.Equal(5, ticks);
        go.SetActive(false); // deactivation does
        _host.Step(3);
        Assert.Equal(5, ticks);
        Assert.Null(r.StartCoroutine(Forever()));
    }

    [Fact]
    public void UnknownYieldStopsTheRoutineWithAnError()
    {
        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        var r = new GameObject("r").AddComponent<Runner>();
        int after = 0;
        IEnumerator Bad() { yield return 42; after++; }
        r.StartCoroutine(Bad());
        _host.Step(3);
        // Restored before the asserts, so a failed assert cannot leave it switched off for later
        // tests.
        Log.SetStdErr(true);
        Assert.Equal(0, after);
        Assert.True(log.Contains(LogLevel.Error, "unknown wait"));
    }

    [Fact]
    public void RoutineHostOutlivesSceneChange()
    {
        SceneManager.Register(0, "a", _ => { });
        SceneManager.Register(1, "b", _ => { });
        SceneManager.LoadSceneNow(0);
        int ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }
        RoutineHost.Run(Count());
        SceneManager.LoadScene(1);
        _host.Step(4);
        // One tick at the start and one per stepped frame, so the scene change neither ends the
        // routine nor costs it a frame.
        Assert.Equal(5, ticks);
    }
}
