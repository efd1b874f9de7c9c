using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Rendering;

public class DrawOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private List<string> Order()
    {
        _host.Render();
        return _host.Recorder.SpriteNames.ToList();
    }

    [Fact]
    public void LayerBeatsOrderAndOrderBeatsSceneOrder()
    {
        Camera();
        Add("ui", layer: "MainUI", order: -5);
        Add("bg-high", layer: "BackGround", order: 3);
        Add("bg-low", layer: "BackGround", order: 1);
        Add("obj-a", layer: "Object");
        Add("obj-b", layer: "Object");
        Add("unknown-layer", layer: "NoSuchLayer", order: 0); // sorts as Default
        Assert.Equal(new[] { "unknown-layer", "bg-low", "bg-high", "obj-a", "obj-b", "ui" }, Order());
    }

    [Fact]
    public void SortingGroupSortsItsSubtreeAsOneUnit()
    {
        Camera();
        // Row A at order 1 holds a renderer of a very high order; row B at order 2 holds one of a very low order.
        // Without groups the high one would draw last; with them all of row A draws before all of row B.
        var rowA = new GameObject("rowA");
        var ga = rowA.AddComponent<SortingGroup>(); ga.sortingLayerName = "Platform"; ga.sortingOrder = 1;
        var rowB = new GameObject("rowB");
        var gb = rowB.AddComponent<SortingGroup>(); gb.sortingLayerName = "Platform"; gb.sortingOrder = 2;
        Add("b-low", rowB.transform, "Object", -100);
        Add("a-high", rowA.transform, "Object_Drag", 100);
        Add("a-low", rowA.transform, "Default", 0);
        // nested group inside row A: sorts among row A's members by its own order
        var inner = new GameObject("inner", null, rowA.transform);
        var gi = inner.AddComponent<SortingGroup>(); gi.sortingLayerName = "Default"; gi.sortingOrder = 5;
        Add("inner-x", inner.transform, "MainUI", 0);
        // a loose renderer on Object draws after both Platform groups
        Add("loose", null, "Object", -1000);
        // a dragged renderer taken out of its group sorts globally again
        var dragged = Add("dragged", rowA.transform, "Object_Drag", 0);

        Assert.Equal(new[] { "a-low", "inner-x", "dragged", "a-high", "b-low", "loose" }, Order());

        dragged.transform.SetParent(null);
        Assert.Equal(new[] { "a-low", "inner-x", "a-high", "b-low", "loose", "dragged" }, Order());

        // a disabled group no longer groups: its members join the top level
        gb.enabled = false;
        Assert.Equal(new[] { "a-low", "inner-x", "a-high", "loose", "b-low", "dragged" }, Order());
    }

    [Fact]
    public void AnUnchangedFrameKeepsTheLastOrderAndAnyChangeSortsAgain()
    {
        Camera();
        var a = Add("a", layer: "Object", order: 2);
        var b = Add("b", layer: "Object", order: 1);
        var c = Add("c", layer: "Object", order: 1);
        Assert.Equal(new[] { "b", "c", "a" }, Order());
        Assert.True(RenderPipeline.LastFrameSorted);
        Assert.Equal(new[] { "b", "c", "a" }, Order());
        Assert.False(RenderPipeline.LastFrameSorted);

        // each kind of change the draw order depends on is seen on the next frame
        b.sortingOrder = 3;
        Assert.Equal(new[] { "c", "a", "b" }, Order());
        c.sortingLayerName = "MainUI";
        Assert.Equal(new[] { "a", "b", "c" }, Order());
        c.sortingLayerName = "Object";
        c.transform.SetSiblingIndex(0);
        Assert.Equal(new[] { "c", "a", "b" }, Order());
        a.enabled = false;
        Assert.Equal(new[] { "c", "b" }, Order());
        EngineObject.Destroy(b.gameObject);
        _host.Step();
        Assert.Equal(new[] { "c" }, Order());
        Assert.True(RenderPipeline.LastFrameSorted);
    }

    [Fact]
    public void InactiveDisabledCulledAndSpriteLessRenderersDrawNothing()
    {
        var cam = Camera();
        var shown = Add("shown");
        Add("disabled").enabled = false;
        var parent = new GameObject("off");
        Add("under-inactive", parent.transform);
        parent.SetActive(false);
        Add("no-sprite").sprite = null;
        var culled = Add("culled");
        culled.gameObject.layer = 9;
        cam.cullingMask = ~(1 << 9);
        Assert.Equal(new[] { "shown" }, Order());

        cam.enabled = false;
        _host.Render();
        Assert.Empty(_host.Recorder.Quads);
        Assert.Equal(Color.Black, _host.Recorder.Records[0].Color); // no camera: a black frame
        _ = shown;
    }

    [Fact]
    public void CamerasDrawInDepthOrderEachWithItsMaskAndClear()
    {
        var back = Camera();
        back.backgroundColor = Color.Red;
        back.cullingMask = 1 << 0;
        var front = Camera();
        front.depth = 1;
        front.clearFlags = CameraClearFlags.Nothing;
        front.cullingMask = 1 << 5;
        front.transform.SetAsFirstSibling();
        Add("world");
        Add("ui").gameObject.layer = 5;
        _host.Render();
        var r = _host.Recorder.Records;
        Assert.Equal(new[] { DrawRecordKind.Clear, DrawRecordKind.Quad, DrawRecordKind.Quad }, r.Select(x => x.Kind));
        Assert.Equal(Color.Red, r[0].Color);
        Assert.Equal(new[] { "world", "ui" }, _host.Recorder.SpriteNames);
    }

    [Fact]
    public void SpriteLandsAtItsPixelsWithPivotFlipRotationAndTint()
    {
        Camera(at: new Vector3(1, 0, -10)); // camera moved one unit right: the world origin is 100 px left of centre
        var r = Add("s");
        r.color = new Color(10, 20, 30, 128);
        r.sprite = new Sprite("s", Tex, new Rectangle(0, 0, 100, 50), new Vector2(0, 0), 100f); // pivot bottom-left
        r.transform.position = new Vector3(1, 2, 0);
        _host.Render();
        var q = _host.Recorder.Quads.Single();
        Assert.Equal(new Vector2(360, 440), q.P3);          // bottom-left at the pivot: x 360, y 640 - 200
        Assert.Equal(new Vector2(460, 390), q.P1);          // top-right: one unit right, half a unit up
        Assert.Equal(r.color, q.Color);
        Assert.Equal(new Vector2(0, 0), q.Uv0);
        Assert.Equal(new Vector2(1, 0.5f), q.Uv2);

        r.flipX = true; // mirrored about the pivot: the image now extends to the left of it, its right edge leftmost
        _host.Render();
        q = _host.Recorder.Quads.Single();
        Assert.Equal(new Vector2(360, 390), q.P0);
        Assert.Equal(new Vector2(260, 390), q.P1);
        Assert.Equal(new Vector2(260, 440), q.P2);

        r.flipX = false;
        r.transform.localEulerAngles = new Vector3(0, 0, 90); // a quarter turn anticlockwise about the pivot
        _host.Render();
        q = _host.Recorder.Quads.Single();
        AssertNear(new Vector2(360, 440), q.P3);
        AssertNear(new Vector2(360, 340), q.P2);            // the image's bottom-right now points up
    }

    [Fact]
    public void PassesDrawAfterTheWorldAndOverlaysLast()
    {
        Camera();
        Add("world", layer: "MainUI", order: 1000);
        var pass = new FillPass();
        RenderPipeline.AddPass(pass);
        try
        {
            var overlay = new BoxOverlay();
            ScreenOverlays.Show(overlay);
            _host.Render();
            var quads = _host.Recorder.Quads.ToList();
            Assert.Equal(new[] { "world", "pass", "overlay" }, quads.Select(q => q.Sprite?.name ?? (string)q.Source!));
            // clips nest (the inner one is cut to the outer) and a clip a pass left open is closed after it
            var clips = _host.Recorder.Records.Where(r => r.Kind == DrawRecordKind.Clip).Select(r => r.Clip).ToList();
            Assert.Equal(new Rectangle?[] { new Rectangle(0, 0, 50, 50), new Rectangle(0, 10, 50, 30), null }, clips);
            ScreenOverlays.Close(overlay);
        }
        finally { RenderPipeline.RemovePass(pass); }
    }

    private sealed class FillPass : IRenderPass
    {
        public int Order => 0;
        public void Render(DrawContext ctx)
        {
            ctx.PushClip(new Rectangle(0, 0, 50, 50));
            ctx.PushClip(new Rectangle(-10, 10, 100, 30));
            ctx.FillRect(0, 0, 10, 10, Color.White, "pass");
            // left open on purpose: the pipeline closes clips a pass forgot
        }
    }

    private sealed class BoxOverlay : IScreenOverlay
    {
        public void Draw(IOverlayPainter painter, int width, int height) => ((DrawContext)painter).FillRect(0, 0, width, height, Color.Black, "overlay");
        public void OnClick(Vector2 pixel, int width, int height) { }
        public void Tick(float realDelta) { }
    }

    internal static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
