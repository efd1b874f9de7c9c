/*
 * Checks how a Figure is built, animated, flipped, sorted and updated, using one small sample
 * asset. Cat makes that asset in memory, and most tests move time by hand with Advance, so
 * expected poses can be worked out exactly. The last test steps the headless host instead, to
 * cover the figure's own updating.
 */
using Content.Figures;
using Content.Tests.Assets;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Content.Tests.Animation;

public class FigureTests : IDisposable
{
    /// <summary>
    /// Each host step is 0.1 s of game time, the figure the self-update test counts on.
    /// </summary>
    private readonly HeadlessHost _host = new(0.1f);
    private readonly CaptureLogSink _log = new();

    public FigureTests() { Log.SetStdErr(false); }

    public void Dispose() { _log.Dispose(); _host.Dispose(); }

    /// <summary>A body with a head (moving up 1 over "Idle") and a decoration "i_1" under the root.</summary>
    private static FigureAsset Cat()
    {
        // Expected values below come from these numbers: the head rests at (1, 2) turned by 10,
        // and the Y track adds to that rest position instead of replacing it.
        var b = new FigureBuilder("Cat")
            .Bone("body", null, 0, 0, TestBundles.Solid(4, 4, SKColors.White), 0)
            .Bone("head", "body", 1, 2, TestBundles.Solid(4, 4, SKColors.White), 2, rotation: 10)
            .Bone("i_1_hat", null, 0, 3, TestBundles.Solid(4, 4, SKColors.White), 3)
            .DefaultAnimation("Idle")
            .Animation("Idle", 1f, a => a.Track("head", FigureProperty.Y, FigureEase.Linear, (0, 0), (1, 1)))
            .Animation("Pop", 0.5f, a => a
                .Track("body", FigureProperty.ScaleX, FigureEase.Linear, (0, 1), (0.5f, 2))
                .Track("body", FigureProperty.Alpha, FigureEase.Linear, (0, 1), (0.5f, 0.5f)));
        var asset = b.ToAsset();
        // Pictures are matched to parts by name. The textures hold no pixel data, as the tests
        // read only transforms and renderer settings.
        var sprites = b.Parts.ToDictionary(p => p.Name, p => new Sprite(p.Name, new Texture("t", 4, 4, Array.Empty<byte>()), new Rectangle(0, 0, 4, 4), new Vector2(0.5f, 0.5f)));
        asset.Link(n => sprites.GetValueOrDefault(n));
        return asset;
    }

    [Fact]
    public void Builds_parts_as_named_children_and_plays_the_default_animation()
    {
        var f = Figure.Build(Cat());
        Assert.Equal("Cat", f.gameObject.name);
        Assert.NotNull(f.transform.Find("body/head"));
        Assert.NotNull(f.transform.Find("i_1_hat"));
        Assert.Equal(3, f.GetComponentsInChildren<SpriteRenderer>().Length);
        Assert.True(f.IsPlaying("Idle"));

        f.Advance(0.25f);
        var head = f.FindPart("head")!;
        // A quarter of the 1 s Idle track adds 0.25 to the resting Y of 2.
        Assert.Equal(new Vector3(1, 2.25f, 0), head.localPosition);
        Assert.Equal(10f, head.localEulerAngles.Z);

        f.Advance(1.0f); // loops: 1.25 s is 0.25 s into the second round
        Assert.Equal(2.25f, head.localPosition.Y, 4);
    }

    [Fact]
    public void Once_stops_on_the_last_pose_and_reports_it()
    {
        var f = Figure.Build(Cat());
        string? done = null;
        f.Completed += (_, n) => done = n;
        f.Play("Pop", loop: false);
        // At double speed each 0.2 s advance plays 0.4 s. The first stays inside the 0.5 s of Pop;
        // the second reaches 0.8 s, so the pose is held at the end.
        f.timeScale = 2f;
        f.Advance(0.2f);
        Assert.True(f.IsPlaying("Pop"));
        Assert.Null(done);
        f.Advance(0.2f);
        Assert.False(f.IsPlaying());
        Assert.Equal("Pop", done);
        var body = f.FindPart("body")!;
        Assert.Equal(2f, body.localScale.X);
        // Half alpha is 0.5 × 255 = 127.5, which rounds to 128.
        Assert.Equal(128, body.gameObject.GetComponent<SpriteRenderer>()!.color.A);
        Assert.Equal(0f, f.FindPart("head")!.localPosition.Y - 2f); // Pop does not move the head: rest pose
    }

    [Fact]
    public void Flip_mirrors_positions_turns_and_pictures()
    {
        var f = Figure.Build(Cat());
        f.flipX = true;
        var head = f.FindPart("head")!;
        // The head's rest X of 1 and turn of 10 both change sign, and its renderer is flipped too.
        Assert.Equal(-1f, head.localPosition.X);
        Assert.Equal(-10f, head.localEulerAngles.Z);
        Assert.True(head.gameObject.GetComponent<SpriteRenderer>()!.flipX);
    }

    [Fact]
    public void Sorting_alpha_stop_and_unknown_names()
    {
        var f = Figure.Build(Cat());
        f.SetSorting("Object_Drag", 7);
        var group = f.GetComponent<SortingGroup>()!;
        Assert.Equal(("Object_Drag", 7), (group.sortingLayerName, group.sortingOrder));
        Assert.All(f.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal("Object_Drag", r.sortingLayerName));
        // The parts take the new layer but keep their own orders 0, 2 and 3; the 7 goes to the
        // group alone.
        Assert.Equal(new[] { 0, 2, 3 }, f.GetComponentsInChildren<SpriteRenderer>().Select(r => r.sortingOrder));

        f.Alpha = 0.5f;
        Assert.Equal(128, f.FindPart("head")!.gameObject.GetComponent<SpriteRenderer>()!.color.A);

        f.Advance(0.5f);
        f.Stop();
        f.Advance(0.3f);
        // Idle stood at 0.5 s when stopped, so Y stays 2.5; had it kept playing, the further 0.3 s
        // would give 2.8.
        Assert.Equal(2.5f, f.FindPart("head")!.localPosition.Y, 4);
        Assert.False(f.IsPlaying());

        // An unknown name is reported as a logged error, not an exception, so the sink is what
        // gets checked.
        f.Play("Dance");
        Assert.True(_log.Contains(LogLevel.Error, "no animation 'Dance'"));
    }

    [Fact]
    public void Advances_itself_with_game_time_unless_driven_from_outside()
    {
        var self = Figure.Build(Cat());
        var driven = Figure.Build(Cat());
        driven.selfUpdate = false;
        _host.Step(4); // the first frame runs Start; three updates of 0.1 s after it
        // Three updates give about 0.3 s; the range also admits a fourth, at 0.4 s.
        Assert.InRange(self.time, 0.29f, 0.41f);
        Assert.Equal(0f, driven.time);
        driven.Advance(0.3f);
        Assert.Equal(0.3f, driven.time, 4);
    }
}
