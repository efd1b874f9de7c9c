/*
 * Plays the same figure asset as a world Figure and as a UIFigure, and checks that they stay in
 * step. BothFiguresPlayAlike gives both the same Play call and time steps, compares them after
 * each step, then checks the final state against the case's row. A second test follows the world
 * figure alone through a once-played animation.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.Animation;

/// <summary>The world figure and the interface figure play one animation list alike: same time, same playing
/// state, same pose, same end of a once-played animation.</summary>
public class FigurePlaybackTests : IDisposable
{
    /// <summary>
    /// Created before any figure and disposed after each test, since xUnit makes a new instance of
    /// the class per case.
    /// </summary>
    private readonly HeadlessHost _host = new(1f / 60f);

    public FigurePlaybackTests() => Log.SetStdErr(false);
    public void Dispose() => _host.Dispose();

    // Two bones; "wave" moves the arm over one second, "blink" lasts nothing, "idle" is the default.
    private const string Json = """
        {"name":"Probe","defaultAnimation":"idle",
         "bones":[{"name":"root","x":0.5},{"name":"arm","parent":"root","y":1,"alpha":0.5}],
         "animations":[
           {"name":"idle","duration":2,"tracks":[{"bone":"root","property":"Rotation","ease":"Linear","t":[0,2],"v":[0,20]}]},
           {"name":"wave","duration":1,"tracks":[{"bone":"arm","property":"X","ease":"Linear","t":[0,1],"v":[0,2]},
                                                 {"bone":"arm","property":"Alpha","ease":"Linear","t":[0,1],"v":[1,0]}]},
           {"name":"blink","duration":0,"tracks":[]}]}
        """;

    /// <summary>
    /// The steps are doubled by the time scale of 2 set in the test. For the looping wave, 0.75
    /// becomes 1.5 and wraps to 0.5 of its one second, then 0.5 adds 1 and wraps to 0.5 again.
    /// Played once, the first step already passes the end, so the later steps must not complete it
    /// a second time.
    /// </summary>
    public static TheoryData<string, string, bool, float[], string?, bool, int> Cases => new()
    {
        // what is played, looping, the steps, then: playing what (null: nothing), still playing, completions
        { "default loops on", "", true, new[] { 0.5f, 2f }, "idle", true, 0 },
        { "a loop wraps past its end", "wave", true, new[] { 0.75f, 0.5f }, "wave", true, 0 },
        { "once holds its end and completes once", "wave", false, new[] { 0.75f, 0.5f, 0.5f }, null, false, 1 },
        { "unknown name keeps what played", "nope", false, new[] { 0.5f }, "idle", true, 0 },
        { "zero length once ends at once", "blink", false, new[] { 0.1f }, null, false, 1 },
        { "zero length loop never wraps", "blink", true, new[] { 0.1f }, null, false, 1 },
    };

    /// <summary>
    /// An empty play name means that Play is not called, which leaves the default animation
    /// running.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void BothFiguresPlayAlike(string what, string play, bool loop, float[] steps, string? playing, bool isPlaying, int completions)
    {
        var asset = FigureAsset.FromJson(Json, null);
        var world = Figure.Build(asset);
        // Leaves Advance as the only thing that moves the figure, so each step is exactly the one
        // in the row.
        world.selfUpdate = false;
        world.timeScale = 2f;
        int ended = 0;
        // Only the world figure's completions are counted.
        world.Completed += (_, _) => ended++;
        // The interface figure is built under a canvas, so one is made for it first.
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent(new Canvas());
        var ui = UIFigure.Build(asset, canvas.transform);
        ui.timeScale = 2f;

        if (play != "") { world.Play(play, loop); ui.Play(play, loop); }
        foreach (var dt in steps)
        {
            world.Advance(dt);
            ui.Advance(dt);
            Assert.Equal(world.currentAnimation, ui.currentAnimation);
            Assert.Equal(world.IsPlaying(), ui.IsPlaying());
            // Parts are compared by bone index, which relies on both figures keeping them in the
            // asset's bone order.
            for (int i = 0; i < asset.Bones.Count; i++)
            {
                var w = world.Parts[i];
                var u = ui.Parts[i];
                // The interface figure is laid out in its own units, so world positions are scaled
                // by UnitSize before comparing. Angles need no scaling.
                Assert.Equal(w.localPosition.X * UIFigure.UnitSize, u.anchoredPosition.X, 3);
                Assert.Equal(w.localPosition.Y * UIFigure.UnitSize, u.anchoredPosition.Y, 3);
                Assert.Equal(w.localEulerAngles.Z, u.localEulerAngles.Z, 3);
            }
        }

        Assert.True(isPlaying == world.IsPlaying(playing), what);
        // An animation that has ended stays the current one: after "blink" is over, nothing is
        // playing but the name is still "blink". An unknown name leaves "idle" current.
        Assert.Equal(playing ?? (play == "" ? "idle" : play), world.currentAnimation);
        Assert.Equal(isPlaying, ui.IsPlaying(playing));
        Assert.Equal(completions, ended);
    }

    /// <summary>
    /// At the default time scale, 0.25 seconds into the wave puts the arm at a quarter of the way
    /// from 0 to 2, which is 0.5. The 5 second step overshoots by far, yet time stops at exactly
    /// the duration of 1.
    /// </summary>
    [Fact]
    public void OncePlayedWaveStopsAtItsLastPose()
    {
        var asset = FigureAsset.FromJson(Json, null);
        var world = Figure.Build(asset);
        world.selfUpdate = false;
        world.Play("wave", loop: false);
        world.Advance(0.25f);
        Assert.Equal(0.5f, world.FindPart("arm")!.localPosition.X, 3);
        world.Advance(5f);
        Assert.Equal(1f, world.time);
        Assert.Equal(2f, world.FindPart("arm")!.localPosition.X, 3);
        Assert.False(world.IsPlaying("wave"));
        Assert.Equal("wave", world.currentAnimation);
    }
}
