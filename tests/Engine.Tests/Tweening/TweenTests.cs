/*
 * Tests single tweens on a headless host that advances an eighth of a second per Step: where they
 * end, how they follow the clock, and how they stop. Tweens are driven by the host's frames, so
 * nothing moves until Step is called, while Complete and Kill act at once. EndCases holds one
 * factory per kind of tween, and a single theory runs them all through the same checks. The
 * remaining tests cover callbacks, delays, time scale, killing by target, destroyed targets,
 * throwing setters, coroutines and the reset of the world.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Loop;
using Engine.Rendering;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Tweening;

public class TweenTests : IDisposable
{
    // 1/8 s frames: the sums are exact, so frame counts in the assertions are exact too.
    private const float Frame = 0.125f;
    private readonly HeadlessHost _host = new(Frame);
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Carries just the two properties that FadeTo and ColorTo write, so these can be tested
    /// without a scene object. It starts opaque and white, which differs from the end values used,
    /// so a tween that did nothing would be noticed.
    /// </summary>
    private sealed class Paint : IAlphaTarget, IColorTarget
    {
        public float Alpha { get; set; } = 1f;
        public Color TintColor { get; set; } = Color.White;
    }

    /// <summary>
    /// Each entry is a factory, because its objects and captured variables must be made fresh
    /// inside the running test, not when this static table is built. Some expected values need
    /// working out. Under a parent at x = 10, a world x of 3 is a local x of −7. The 450 degree
    /// turn is not wrapped to 90. The curve ease finishes on its last key, whose value is 0, so the
    /// tween to 10 ends at 0. The ulong end is too large for a double to hold exactly, so a
    /// calculated end value would miss it.
    /// </summary>
    private static readonly Dictionary<string, Func<(Tween Tween, Func<object> Actual, object Expected)>> EndCases = new()
    {
        ["float"] = () => { float v = 2f; return (Tween.To(() => v, x => v = x, 7.5f, 0.5f).SetEase(Ease.OutBack), () => v, 7.5f); },
        ["int"] = () => { int v = 0; return (Tween.To(() => v, x => v = x, 9, 0.5f), () => v, 9); },
        ["long"] = () => { long v = 1; return (Tween.To(() => v, x => v = x, 5_000_000_000L, 0.5f), () => v, 5_000_000_000L); },
        ["ulong near the top"] = () => { ulong v = 10; return (Tween.To(() => v, x => v = x, ulong.MaxValue - 7, 0.5f).SetEase(Ease.OutElastic), () => v, ulong.MaxValue - 7); },
        ["vector2"] = () => { var v = Vector2.Zero; return (Tween.To(() => v, x => v = x, new Vector2(0.1f, 0.3f), 0.5f), () => v, new Vector2(0.1f, 0.3f)); },
        ["color"] = () => { var v = Color.Black; return (Tween.To(() => v, x => v = x, new Color(10, 200, 30, 40), 0.5f), () => v, new Color(10, 200, 30, 40)); },
        ["move"] = () => { var t = Obj(); return (t.MoveTo(new Vector3(1, 2, 3), 0.5f), () => t.position, new Vector3(1, 2, 3)); },
        ["move y, local"] = () => { var t = Obj(new Vector3(4, 5, 6)); return (t.LocalMoveYTo(-1f, 0.5f), () => t.localPosition, new Vector3(4, -1, 6)); },
        ["move x under a moved parent"] = () => { var t = Obj(); var p = Obj(new Vector3(10, 0, 0)); t.SetParent(p); return (t.MoveXTo(3f, 0.5f), () => t.localPosition.X, -7f); },
        ["scale"] = () => { var t = Obj(); return (t.ScaleTo(0.3f, 0.5f).SetEase(Ease.InOutBounce), () => t.localScale, new Vector3(0.3f)); },
        ["scale x"] = () => { var t = Obj(); return (t.ScaleXTo(2f, 0.5f), () => t.localScale, new Vector3(2, 1, 1)); },
        ["rotate"] = () => { var t = Obj(); return (t.RotateTo(new Vector3(0, 0, 450), 0.5f), () => t.eulerAngles, new Vector3(0, 0, 450)); },
        ["jump"] = () => { var t = Obj(); return (t.JumpTo(new Vector3(8, 1, 0), 3f, 2, 0.5f), () => t.position, new Vector3(8, 1, 0)); },
        ["shake ends where it began"] = () => { var t = Obj(new Vector3(1, 1, 0)); return (t.ShakePosition(0.5f, 2f), () => t.localPosition, new Vector3(1, 1, 0)); },
        ["punch ends where it began"] = () => { var t = Obj(); return (t.PunchScale(new Vector3(0.5f), 0.5f), () => t.localScale, Vector3.One); },
        ["fade"] = () => { var p = new Paint(); return (p.FadeTo(0.25f, 0.5f), () => p.Alpha, 0.25f); },
        ["colour"] = () => { var p = new Paint(); return (p.ColorTo(Color.Red, 0.5f), () => p.TintColor, Color.Red); },
        ["curve ease ends on the curve"] = () => { float v = 0; var back = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 0)); return (Tween.To(() => v, x => v = x, 10f, 0.5f).SetEase(back), () => v, 0f); },
        ["yoyo, even loops, back at the start"] = () => { float v = 1; return (Tween.To(() => v, x => v = x, 3f, 0.25f).SetLoops(2, LoopType.Yoyo), () => v, 1f); },
        ["restart, three loops"] = () => { float v = 1; return (Tween.To(() => v, x => v = x, 3f, 0.25f).SetLoops(3), () => v, 3f); },
        ["zero duration"] = () => { float v = 1; return (Tween.To(() => v, x => v = x, 4f, 0f), () => v, 4f); },
    };

    /// <summary>
    /// The theory passes names and looks up the factory itself, which gives each case a readable
    /// name in the results.
    /// </summary>
    public static TheoryData<string> EndCaseNames() => new(EndCases.Keys);

    /// <summary>
    /// Keeps the logged texts the same on every machine; a culture with a decimal comma would write
    /// 0,125.
    /// </summary>
    private static string Inv(float f) => f.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Transform Obj(Vector3 position = default)
    {
        var go = new GameObject("t");
        go.transform.localPosition = position;
        return go.transform;
    }

    [Theory]
    [MemberData(nameof(EndCaseNames))]
    public void TweensEndExactlyOnTheirEndValue(string name)
    {
        var (tween, actual, expected) = EndCases[name]();
        int completions = 0;
        tween.OnComplete(() => completions++);
        _host.Step(1);
        // One frame in, the value must not be at its end yet, or a setter that jumped there would
        // pass unnoticed. A tween of zero duration is exempt, since it is finished by then.
        if (tween.Duration > 0) Assert.NotEqual(expected, actual());
        // Nine frames make 1.125 s, longer than the slowest case, three loops of 0.25 s. The spare
        // frames would also reveal a second completion.
        _host.Step(8);
        // Compared without a tolerance: the last step must write the end value itself, not an
        // interpolated one.
        Assert.Equal(expected, actual());
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void ProgressFollowsTheFrameClockAndTheEase()
    {
        float lin = 0, quad = 0, slow = 0, real = 0;
        Tween.To(() => lin, x => lin = x, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => quad, x => quad = x, 1f, 1f);
        var delayed = Tween.To(() => slow, x => slow = x, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Tween.To(() => real, x => real = x, 1f, 1f).SetEase(Ease.Linear).IgnoreTimeScale();
        _host.Step(3); // a tween made between frames advances in the very next frame
        Assert.Equal(0.375f, lin, 5);
        Assert.False(delayed.IsStarted);
        _host.Step(1);
        Assert.Equal(0.5f, lin, 5);
        Assert.Equal(0.75f, quad, 5); // out-quad by default
        Assert.True(delayed.IsStarted);
        // The delay of 0.5 s is used up exactly in the fourth frame, so the tween has started but
        // has no running time yet.
        Assert.Equal(0f, slow);

        // With time stopped, lin stays put while the tween that ignores the time scale gains two
        // frames, from 0.5 to 0.75.
        Time.timeScale = 0f;
        _host.Step(2);
        Assert.Equal(0.5f, lin, 5);
        Assert.Equal(0.75f, real, 5);
        Time.timeScale = 2f;
        _host.Step(1);
        Assert.Equal(0.75f, lin, 5);
        Assert.Equal(0.25f, slow, 5); // one frame at double speed
    }

    [Fact]
    public void CallbacksAndEndings()
    {
        var log = new List<string>();
        float a = 0, b = 0, c = 0;
        var plain = Tween.To(() => a, x => a = x, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.25f)
            .OnStart(() => log.Add("start a=" + Inv(a))).OnUpdate(() => log.Add("update " + Inv(a))).OnComplete(() => log.Add("complete"));
        var killed = Tween.To(() => b, x => b = x, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("b complete"));
        var completed = Tween.To(() => c, x => c = x, 1f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => log.Add("c complete"));
        // After three frames the plain tween has spent two on its delay and one moving, hence
        // start, update 0 and update 0.125 in the log.
        _host.Step(3);
        killed.Kill();
        // Completing an endless tween goes to its end value and calls back at once, which is why
        // "c complete" stands between two updates of the plain tween.
        completed.Complete();
        Assert.Equal(0.375f, b);
        Assert.Equal(1f, c);
        // Seven of these frames take a from 0.125 to 1, and the eighth must add nothing. The last
        // update comes before the complete callback.
        _host.Step(8);
        Assert.Equal(new[] { "start a=0", "update 0", "update 0.125", "c complete", "update 0.25", "update 0.375", "update 0.5",
            "update 0.625", "update 0.75", "update 0.875", "update 1", "complete" }, log);

        // Ended handles stay ended: nothing runs again, whatever is asked of them.
        Assert.False(killed.IsActive);
        Assert.False(killed.IsComplete);
        killed.Complete();
        killed.Kill(true);
        plain.Kill(true);
        _host.Step(4);
        Assert.Equal(0.375f, b);
        Assert.Equal(12, log.Count);
        // A new tween on the same variable must get its own handle; if ended ones were reused, the
        // old reference would come alive again and control the wrong tween.
        var next = Tween.To(() => b, x => b = x, 1f, 1f);
        Assert.NotSame(killed, next);
        Assert.False(killed.IsActive);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndCallsBack()
    {
        float v = 0;
        int done = 0;
        var t = Tween.To(() => v, x => v = x, 5f, 2f).SetDelay(1f).OnComplete(() => done++);
        // The tween is still in its one second delay here, so completing must work on a tween that
        // has not started.
        _host.Step(1);
        t.Kill(complete: true);
        Assert.Equal(5f, v);
        Assert.Equal(1, done);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void QueriesAndKillsByTarget()
    {
        var t = Obj();
        var other = Obj();
        var move = t.MoveTo(Vector3.One, 1f);
        // No frame runs in this test, so the scale tween is still waiting behind the interval. The
        // sequence must count as working on t all the same.
        var seq = new Sequence().AppendInterval(0.5f).Append(t.ScaleTo(2f, 1f));
        other.MoveTo(Vector3.One, 1f);
        Assert.True(t.IsTweening());
        Assert.Equal(2, t.KillTweens()); // the tween, and the sequence that holds one
        Assert.False(move.IsActive);
        Assert.False(seq.IsActive);
        Assert.False(t.IsTweening());
        Assert.True(other.IsTweening());

        var paint = new Paint();
        paint.FadeTo(0f, 1f);
        Assert.True(Tween.IsTweening(paint));
        Assert.Equal(1, Tween.KillTweensOf(paint, complete: true));
        Assert.Equal(0f, paint.Alpha);
        // The one left is the move of the other object, which neither of the kills by target may
        // touch.
        Assert.Equal(1, Tween.ActiveCount);
    }

    [Fact]
    public void ADestroyedTargetStopsItsTweensSilently()
    {
        using var log = new CaptureLogSink();
        var go = new GameObject("gone");
        var sprite = go.AddComponent<SpriteRenderer>();
        int calls = 0;
        var move = go.transform.MoveTo(Vector3.One, 1f).OnComplete(() => calls++);
        var fade = sprite.FadeTo(0f, 1f).OnComplete(() => calls++);
        var seq = new Sequence().Append(go.transform.ScaleTo(3f, 0.5f)).AppendCallback(() => calls++);
        _host.Step(2);
        EngineObject.Destroy(go);
        // Ten frames are 1.25 s, enough for both one second tweens to finish and call back if they
        // were still running.
        _host.Step(10);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(move.IsComplete);
        Assert.True(seq.IsComplete); // the sequence ran on without its dead tween
        Assert.Equal(1, calls); // only the sequence's own callback
        // Completing a tween whose target is gone must do nothing; writing to the destroyed
        // transform could show up as an error in the log checked next.
        move.Complete();
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void AThrowingSetterIsLoggedAndStopsOnlyItsTween()
    {
        using var log = new CaptureLogSink();
        // The error is expected, so it is kept out of the test output; the capture sink still
        // counts it.
        Log.SetStdErr(false);
        float ok = 0;
        var bad = Tween.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var good = Tween.To(() => ok, x => ok = x, 1f, 1f);
        _host.Step(9);
        Log.SetStdErr(true);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, ok);
        Assert.True(good.IsComplete);
        // A single error over nine frames shows that the tween was stopped at the first throw and
        // not tried again each frame.
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void RoutinesCanWaitForATween()
    {
        var runner = new GameObject("r").AddComponent<TweenRunner>();
        float v = 0;
        int doneAt = 0;
        IEnumerator Body()
        {
            // The tween itself is the wait condition, and the routine resumes once it has ended.
            // Half a second takes four frames.
            yield return Tween.To(() => v, x => v = x, 1f, 0.5f);
            doneAt = Time.frameCount;
        }
        runner.StartCoroutine(Body());
        _host.Step(8);
        Assert.Equal(5, doneAt); // the tween ends in frame 4's tween phase; the routine sees it in the next update pass
    }

    [Fact]
    public void ResetEndsEveryTweenOfTheOldWorld()
    {
        float v = 0;
        // Looping without end, so it cannot have finished by itself and the inactive state below
        // must come from the reset.
        var t = Tween.To(() => v, x => v = x, 1f, 1f).SetLoops(-1);
        // Creating and disposing a second host while the first is still held is enough to replace
        // the world; no frame is run.
        using (new HeadlessHost(Frame)) { }
        Assert.False(t.IsActive);
        Assert.Equal(0, Tween.ActiveCount);
    }
}

/// <summary>
/// A concrete Behaviour that can be added to an object, needed for its StartCoroutine.
/// </summary>
internal sealed class TweenRunner : Behaviour { }
