using Engine.Hosting;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Rendering;

public class NineSliceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    // dest w, h; border l, b, r, t (sprite px); units per px => expected x stops, y stops
    [InlineData(300f, 200f, 10f, 20f, 30f, 40f, 1f, new[] { 0f, 10f, 270f, 300f }, new[] { 0f, 20f, 160f, 200f })]
    [InlineData(300f, 200f, 10f, 20f, 30f, 40f, 0.5f, new[] { 0f, 5f, 285f, 300f }, new[] { 0f, 10f, 180f, 200f })]
    // narrower than both borders: they shrink in proportion and meet, the middle column vanishes
    [InlineData(20f, 30f, 10f, 20f, 30f, 40f, 1f, new[] { 0f, 5f, 5f, 20f }, new[] { 0f, 10f, 10f, 30f })]
    public void StopsKeepCornersAndShrinkWhenTooSmall(float w, float h, float l, float b, float r, float t, float upp, float[] xs, float[] ys)
    {
        var s = NineSlice.Compute(w, h, 100, 100, new Vector4(l, b, r, t), upp);
        Assert.Equal(xs, new[] { s.X.X, s.X.Y, s.X.Z, s.X.W });
        Assert.Equal(ys, new[] { s.Y.X, s.Y.Y, s.Y.Z, s.Y.W });
        Assert.Equal(new[] { 0f, l, 100 - r, 100 }, new[] { s.SrcX.X, s.SrcX.Y, s.SrcX.Z, s.SrcX.W });
    }

    [Fact]
    public void SlicedRendererDrawsNinePiecesWithFixedCorners()
    {
        Camera(6.4f); // 100 px per unit
        var r = Add("panel");
        r.sprite = Sprite("panel", new Vector4(10, 20, 30, 40)); // 100 px per unit: borders are 0.1 .. 0.4 units
        r.drawMode = SpriteDrawMode.Sliced;
        r.size = new Vector2(4, 2);
        _host.Render();
        var quads = _host.Recorder.Quads.ToList();
        Assert.Equal(9, quads.Count);
        // bottom-left corner piece: 10 x 20 px at the quad's bottom-left (pivot centre: 200 px left, 100 px down)
        var bl = quads[0];
        Assert.Equal(new Vector2(160, 740), bl.P3);
        Assert.Equal(new Vector2(170, 720), bl.P1);
        DrawOrderTests.AssertNear(new Vector2(0, 0.8f), bl.Uv0);   // texture rows run down: the bottom border is the last 20 rows
        DrawOrderTests.AssertNear(new Vector2(0.1f, 1f), bl.Uv2);
        // top-right corner piece: 30 x 40 px
        var tr = quads[8];
        Assert.Equal(new Vector2(530, 540), tr.P0);
        Assert.Equal(new Vector2(560, 580), tr.P2);
        // all pieces together cover the whole 400 x 200 px
        Assert.Equal(400f * 200f, quads.Sum(q => (q.Bounds.Max.X - q.Bounds.Min.X) * (q.Bounds.Max.Y - q.Bounds.Min.Y)), 1);
    }
}
