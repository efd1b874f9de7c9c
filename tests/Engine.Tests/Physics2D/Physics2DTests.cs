/*
 * Checks the 2D queries (points, boxes and rays) against box colliders placed at known spots. Box
 * builds an object with its transform and collider, and the tests query straight away without
 * stepping the host, so a query has to reflect the current state of the scene. Expected hits
 * follow from the shapes' edges, worked out by hand.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Physics2D;
using Microsoft.Xna.Framework;
using P2D = Engine.Physics2D.Physics2D;

namespace Engine.Tests.Physics2D;

public class Physics2DTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A default scale is the zero vector and means that the object's scale is left alone, so a
    /// scale of zero cannot be asked for here.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector2 at, Vector2 size, int layer = 0, float turn = 0, Vector2 scale = default)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, turn);
        if (scale != default) go.transform.localScale = new Vector3(scale, 1);
        var c = new BoxCollider2D { size = size };
        go.AddComponent(c);
        return c;
    }

    public static TheoryData<string, Vector2, bool> Points => new()
    {
        // box 2x1 at (10, 0) with offset (1.5, 0), scaled x2 along its own x, turned 90 degrees:
        // it covers world x 9.5..10.5 and y 1..5
        { "centre of the shape", new(10, 3), true },
        { "the object's pivot is outside the offset shape", new(10, 0), false },
        { "inside along the turned long side", new(10, 4.9f), true },
        { "past the turned long side", new(10, 5.1f), false },
        { "inside across", new(10.45f, 3), true },
        { "past across", new(10.55f, 3), false },
        { "edge counts", new(10.5f, 3), true },
    };

    [Theory, MemberData(nameof(Points))]
    public void OverlapPointFollowsOffsetTurnAndScale(string name, Vector2 point, bool hit)
    {
        var c = Box("box", new Vector2(10, 0), new Vector2(2, 1), turn: 90, scale: new Vector2(2, 1));
        // Set after the collider is attached, so the query must use the current offset. The centre
        // lies 1.5 x 2 = 3 along local x, which the turn points up: (10, 3). The half length is 2
        // x 2 / 2 = 2, hence y 1 to 5.
        c.offset = new Vector2(1.5f, 0);
        Assert.True(hit == (P2D.OverlapPoint(point) == c), name);
    }

    [Fact]
    public void LayerMasksDisabledCollidersAndInactiveObjectsFilterHits()
    {
        var cat = Box("cat", Vector2.Zero, Vector2.One, layer: 8);
        var box = Box("box", Vector2.Zero, Vector2.One, layer: 9);
        var platform = Box("platform", Vector2.Zero, new Vector2(4, 1), layer: 11);
        // A mask of -1 has every bit set and lets all layers through.
        Assert.Equal(3, P2D.OverlapPointAll(Vector2.Zero, -1).Length);
        Assert.Equal(new[] { cat, box }, P2D.OverlapPointAll(Vector2.Zero, (1 << 8) | (1 << 9)));
        // At x 1.5 the point is outside the unit boxes, which end at 0.5, but inside the platform,
        // which reaches 2.
        Assert.Same(platform, P2D.OverlapPoint(new Vector2(1.5f, 0), LayerMask.GetMask("Default") | (1 << 11)));

        // Two separate ways out of the queries: a disabled collider on an active object, and an
        // enabled collider on an inactive one.
        box.enabled = false;
        cat.gameObject.SetActive(false);
        Assert.Equal(new[] { platform }, P2D.OverlapPointAll(Vector2.Zero, -1));
        EngineObject.DestroyImmediate(platform.gameObject);
        Assert.Empty(P2D.OverlapPointAll(Vector2.Zero, -1));
    }

    [Fact]
    public void OverlapBoxSeesTurnedShapesAndRaycastsFindTheNearest()
    {
        var diamond = Box("diamond", new Vector2(0, 0), new Vector2(2, 2), turn: 45); // corners at 1.41 on the axes
        Assert.Same(diamond, P2D.OverlapBox(new Vector2(1.8f, 0), new Vector2(1, 1), 0)); // reaches x 1.3
        Assert.Null(P2D.OverlapBox(new Vector2(2f, 0), new Vector2(1, 1), 0));            // reaches x 1.5 only
        Assert.Same(diamond, P2D.OverlapBox(new Vector2(2f, 0), new Vector2(1, 1), 45));  // turned, its corner reaches 1.29

        var far = Box("far", new Vector2(10, 0), new Vector2(2, 2));
        // The ray starts to the right of the diamond and points away from it, so only the far box
        // can be hit. Its near side is at 10 - 1 = 9, hence distance 4 and a normal facing back
        // along the ray.
        var hit = P2D.Raycast(new Vector2(5, 0), Vector2.UnitX);
        Assert.Same(far, hit.collider);
        Assert.Equal(4f, hit.distance, 3);
        Assert.Equal(new Vector2(-1, 0), hit.normal);
        // Three units reach x 8, short of the side at 9. The hit converts to bool, and a miss is
        // false.
        Assert.False(P2D.Raycast(new Vector2(5, 0), Vector2.UnitX, 3f));
        // A zero direction asks what is at the point: the usual way to find what was touched.
        Assert.Same(diamond, P2D.Raycast(new Vector2(0.2f, 0.2f), Vector2.Zero).collider);
        Assert.Equal(2, P2D.RaycastAll(new Vector2(-5, 0), Vector2.UnitX).Length);
    }

    [Fact]
    public void LayerNamesResolveToMasks()
    {
        LayerMask.SetLayerName(8, "Cat");
        Assert.Equal(8, LayerMask.NameToLayer("Cat"));
        // A name without a layer adds no bit and raises no error.
        Assert.Equal((1 << 5) | (1 << 8), LayerMask.GetMask("UI", "Cat", "NoSuchLayer"));
        // 800 = 32 + 256 + 512, which is bits 5, 8 and 9.
        LayerMask m = 800;
        Assert.True(m.Contains(5) && m.Contains(8) && m.Contains(9) && !m.Contains(11));
    }
}
