/*
 * Checks the camera's conversions between world, screen and viewport, the choice of the main
 * camera, and that drawing follows the screen size. The tests run on a HeadlessHost, which sets
 * the screen size and records the drawn quads. Screen points count from the bottom left, recorded
 * quads from the top left.
 */
using Engine.Hosting;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The camera size is half the visible height in world units, so pixels per unit are h / (2 *
    /// size). In the last case that is 1920 / 20 = 96, and world (1, 1) lands at 540 + 96 = 636 and
    /// 960 + 96 = 1056.
    /// </summary>
    [Theory]
    // screen w, h, camera size, camera x, y, world x, y => screen x, y (origin bottom-left)
    [InlineData(720, 1280, 6.4f, 0f, 0f, 0f, 0f, 360f, 640f)]
    [InlineData(720, 1280, 6.4f, 0f, 0f, -3.6f, -6.4f, 0f, 0f)]
    [InlineData(720, 1280, 6.4f, 0f, 0f, 3.6f, 6.4f, 720f, 1280f)]
    [InlineData(720, 1280, 5f, 2f, -1f, 2f, 4f, 360f, 1280f)]
    [InlineData(1080, 1920, 10f, 0f, 0f, 1f, 1f, 636f, 1056f)]
    public void WorldScreenAndViewportPointsConvertBothWays(int w, int h, float size, float cx, float cy, float wx, float wy, float sx, float sy)
    {
        _host.SetScreenSize(w, h);
        var cam = Camera(size, new Vector3(cx, cy, -10));
        var world = new Vector3(wx, wy, 0);

        var screen = cam.WorldToScreenPoint(world);
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 3); // distance in front of the camera

        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Equal(0f, back.Z, 3);

        var vp = cam.WorldToViewportPoint(world);
        Assert.Equal(sx / w, vp.X, 4);
        Assert.Equal(sy / h, vp.Y, 4);
        var fromVp = cam.ViewportToWorldPoint(vp);
        Assert.Equal(wx, fromVp.X, 3);
        Assert.Equal(wy, fromVp.Y, 3);

        var ray = cam.ScreenPointToRay(screen);
        Assert.Equal(wx, ray.Position.X, 3);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void MainIsTheTaggedActiveCameraElseAnyActiveOne()
    {
        // The full name is needed because the static import of RenderFixture also brings in a
        // method called Camera.
        Assert.Null(Engine.Rendering.Camera.main);
        var untagged = new Engine.Core.GameObject("cam").AddComponent<Camera>();
        Assert.Same(untagged, Engine.Rendering.Camera.main);
        var tagged = Camera();
        Assert.Same(tagged, Engine.Rendering.Camera.main);
        tagged.gameObject.SetActive(false);
        Assert.Same(untagged, Engine.Rendering.Camera.main);
        Engine.Core.EngineObject.DestroyImmediate(untagged.gameObject);
        Assert.Null(Engine.Rendering.Camera.main);
    }

    [Fact]
    public void ScreenSizeFollowsTheHostAndDrawingFollowsTheScreen()
    {
        Camera(6.4f);
        Add("s");
        _host.SetScreenSize(360, 640); // half size: 50 px per unit
        _host.Render();
        var q = _host.Recorder.Quads.Single();
        // The centre is (180, 320), and one unit of 50 pixels reaches 25 to either side: 155 to
        // 205 across, 295 to 345 down.
        Assert.Equal(new Vector2(155, 295), q.P0);
        Assert.Equal(new Vector2(205, 345), q.P2);
        Assert.Equal((360, 640), (_host.Recorder.Width, _host.Recorder.Height));
    }
}
