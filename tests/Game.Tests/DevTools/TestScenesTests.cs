/*
 * Runs each developer test scene on a headless host at 60 steps a second and checks what its keys,
 * timers or pointer input do. Load takes the path from name to running scene: resolve it through
 * DevScenes, register the result, load it and step the host. Only then fetches the scene's single
 * controller, whose state the tests read directly. Log output is captured for the whole test, so a
 * scene can also be judged by what it logs. Resource caches are static and are reset before and
 * after each test.
 */
using CatTarvo;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Game.Tests.DevTools;

/// <summary>The developer test scenes, each started headless as the command line starts it, then driven by its keys.</summary>
public class TestScenesTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly CaptureLogSink _log = new();

    public TestScenesTests()
    {
        Log.SetStdErr(false);
        ResourceStation.ResetAll();
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        Log.SetStdErr(true);
        ResourceStation.ResetAll();
    }

    /// <summary>
    /// Registration has to come before loading, since the scene is loaded by its build index. The
    /// two steps let the new objects start before a test looks at them.
    /// </summary>
    private void Load(string name)
    {
        Assert.True(DevScenes.TryOpen(name, out var start), name);
        SceneManager.Register(start.BuildIndex, start.SceneName, start.Build!);
        SceneManager.LoadSceneNow(start.BuildIndex);
        _host.Step(2);
    }

    /// <summary>
    /// Inactive objects are searched too, and finding none or more than one fails the test.
    /// </summary>
    private static T Only<T>() where T : class => Assert.Single(EngineObject.FindObjectsOfType<T>(true));

    public static TheoryData<string> Names => new(TestScenes.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void EachSceneStartsAndRunsWithoutErrors(string name)
    {
        Load(name);
        _host.RunFor(1f);
        // Stricter than errors alone: a single warning in the first second fails the scene.
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheGachaCheckDrawsAMillionTimesCloseToSixtyThirtyTen()
    {
        Load(TestScenes.Gacha);
        _host.PressKey(Keys.F);
        var times = Only<TestGacha>().Times;
        Assert.Equal(TestGacha.Draws, times.Sum());
        // The bands are about 1% to 3% wide around 600,000, 300,000 and 100,000. For a million
        // independent draws that is some ten standard deviations or more, so chance will
        // practically never fail the test.
        Assert.InRange(times[0], 594000, 606000);
        Assert.InRange(times[1], 295000, 305000);
        Assert.InRange(times[2], 97000, 103000);
        Assert.True(_log.Contains(LogLevel.Info, "Times0:" + times[0]));
        Assert.True(_log.Contains(LogLevel.Info, new string('=', 28)));
    }

    [Fact]
    public void ThePoolKeysSpawnAndDespawnOnTwoStacksAndAPopFromAnEmptyStackDoesNothing()
    {
        Load(TestScenes.Pool);
        var pool = Only<TestPool>();
        // G pushes onto the first stack and J onto the second; H and K pop from them in the same
        // order.
        _host.PressKey(Keys.G);
        _host.PressKey(Keys.G);
        _host.PressKey(Keys.J);
        Assert.Equal(2, pool.GameObjectsTemp1.Count);
        Assert.Single(pool.GameObjectsTemp2);
        var top = pool.GameObjectsTemp1.Peek();

        _host.PressKey(Keys.H);
        Assert.False(top.activeSelf);                    // back in the pool
        _host.PressKey(Keys.K);
        // The second K finds its stack already empty; the error count at the end shows that this
        // is harmless.
        _host.PressKey(Keys.K);
        Assert.Empty(pool.GameObjectsTemp2);
        _host.PressKey(Keys.G);
        Assert.Same(top, pool.GameObjectsTemp1.Peek());  // the pooled copy is used again
        Assert.Equal(0, _log.Count(LogLevel.Error));
    }

    [Fact]
    public void TheBoneKeysHideAndShowTheCatsPart()
    {
        Load(TestScenes.Bone);
        var cat = Assert.Single(Only<TestBoneAnimate>().Cats);
        var part = cat.FindPart(TestBoneAnimate.PartName)!;
        // The root is checked, not the cat's own transform, because the cat may sit below the
        // object that was placed.
        Assert.Equal(new Vector3(-5, 0, 0), cat.GetComponentInParent<Transform>()!.root.position);
        _host.PressKey(Keys.K);
        Assert.False(part.gameObject.activeSelf);
        _host.PressKey(Keys.J);
        Assert.True(part.gameObject.activeSelf);
    }

    [Fact]
    public void ThePopupKeysPlayTheirShowAnimationsToRest()
    {
        Load(TestScenes.MoveIn);
        var move = Only<TestPopupMoveIn>().RectTransformThis!;
        _host.PressKey(Keys.P);
        // The key press already puts the card at its starting point, over 1000 units to the right.
        // It is past its place, below 0, after 0.45 s and at rest by 0.85 s.
        Assert.True(move.anchoredPosition.X > 1000);
        _host.RunFor(0.45f);
        Assert.True(move.anchoredPosition.X < 0, "the card should overshoot its place on the way in");
        _host.RunFor(0.4f);
        Assert.Equal(0, move.anchoredPosition.X, 3);

        // The second scene is loaded on the same host within the same test, so the first one's
        // controller is no longer the one in use.
        Load(TestScenes.Show);
        var show = Only<TestPopupShow>().RectTransformThis!;
        _host.PressKey(Keys.P);
        Assert.True(show.localScale.X < 0.2f);
        _host.RunFor(0.6f);
        Assert.Equal(1, show.localScale.X, 3);
    }

    [Fact]
    public void TheShineSweepsFromZeroToOneAndStartsOver()
    {
        Load(TestScenes.Shader);
        var material = Only<TestShaderTween>().Material!;
        var seen = new List<float>();
        // 150 steps are 2.5 s, enough for one full sweep of 90 steps and part of the next.
        for (int i = 0; i < 150; i++) { _host.Step(); seen.Add(material.GetFloat(TestShaderTween.ShineLocation)); }
        Assert.All(seen, v => Assert.InRange(v, 0f, 1f));
        Assert.Contains(seen, v => v > 0.9f);
        // The first sweep also begins near 0, so its early values are skipped; otherwise a shine
        // that never restarted would pass.
        Assert.Contains(seen.Skip(85), v => v < 0.1f);     // 1.5 s per sweep: starting over
    }

    [Fact]
    public void TheTimerCheckLogsStartAndEndFiveSecondsOfGameTimeApart()
    {
        Load(TestScenes.Timer);
        _host.RunFor(4.5f);
        Assert.False(_log.Contains(LogLevel.Info, "End:"));
        _host.RunFor(1f);
        var start = _log.Lines.Single(l => l.Message.StartsWith("Start:")).Message;
        var end = _log.Lines.Single(l => l.Message.StartsWith("End:")).Message;
        // The slices drop "End:" (4 characters) and "Start:" (6), leaving the times. The upper
        // bound allows for the end being noticed a few frames late, at about 0.017 s each.
        Assert.InRange(float.Parse(end[4..]) - float.Parse(start[6..]), 4.99f, 5.05f);
    }

    [Fact]
    public void TheTouchSampleFollowsOnlyADragThatStartsOnIt()
    {
        Load(TestScenes.Touch);
        var touch = Only<TouchController>();
        var home = touch.transform.position;
        Assert.Equal(TouchNowState.Idle, touch.NowState);

        // A drag that starts away from the gem leaves it where it is.
        _host.Drag(_host.ScreenPointOf(home + new Vector3(0, 6, 0)), _host.ScreenPointOf(new Vector3(3, -4, 0)));
        Assert.Equal(home, touch.transform.position);

        var to = new Vector3(2, -3, 0);
        var from = _host.ScreenPointOf(home);
        _host.PointerDown(from);
        Assert.Equal(TouchNowState.Drag, touch.NowState);
        // The drag moves in five equal parts, the last landing on the target, so the gem has to
        // follow a series of moves.
        for (int i = 1; i <= 5; i++) _host.PointerMove(Vector2.Lerp(from, _host.ScreenPointOf(to), i / 5f));
        _host.PointerUp(_host.ScreenPointOf(to));
        Assert.Equal(TouchNowState.Idle, touch.NowState);
        // X and Y are compared to two decimals because the position has gone from world to screen
        // and back. Z must stay exactly 0.
        Assert.Equal(to.X, touch.transform.position.X, 2);
        Assert.Equal(to.Y, touch.transform.position.Y, 2);
        Assert.Equal(0, touch.transform.position.Z);

        // Released: moving the pointer over it no longer drags it.
        _host.PointerMove(_host.ScreenPointOf(new Vector3(-3, 3, 0)));
        Assert.Equal(to.X, touch.transform.position.X, 2);
    }
}
