using Engine.Core;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

/// <summary>A camera canvas over a world seen by the main camera (100 pixels per unit, centred on the origin)
/// with a 2D ray caster on the camera: screen (360, 640) is world (0, 0).</summary>
public class HitRoutingTests : IDisposable
{
    private readonly UIFixture _ui = new();
    private readonly Camera _camera;
    private readonly Physics2DRaycaster _world;
    private readonly List<string> _clicks = new();

    public HitRoutingTests()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        _camera = new Camera { orthographicSize = 6.4f };
        camGo.AddComponent(_camera);
        _world = new Physics2DRaycaster();
        camGo.AddComponent(_world);
        _ui.Canvas.renderMode = RenderMode.ScreenSpaceCamera;
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    private sealed class ClickProbe : Behaviour, IPointerClickHandler
    {
        public List<string> Log = new();
        public Camera? PressCamera;
        public void OnPointerClick(PointerEventData e) { Log.Add(name); PressCamera = e.pressEventCamera as Camera; }
    }

    private ClickProbe Probe(GameObject go) { var p = new ClickProbe { Log = _clicks }; go.AddComponent(p); return p; }

    private GameObject WorldBox(string name, Vector2 at, int layer, int order = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0);
        go.AddComponent(new BoxCollider2D { size = new Vector2(2, 2) });
        go.AddComponent(new SpriteRenderer { sortingOrder = order });
        Probe(go);
        return go;
    }

    /// <summary>An interface box placed at a screen point (the canvas is one pixel per unit here).</summary>
    private GameObject UiBox(string name, Vector2 screenCenter, Vector2 size, Transform? parent = null)
    {
        var go = UIFixture.Box(name, parent ?? _ui.Root, screenCenter, size);
        go.layer = 5;
        return go;
    }

    [Fact]
    public void InterfaceIsHitBeforeTheWorldAndReportsTheMainCamera()
    {
        WorldBox("cat", Vector2.Zero, layer: 8);
        var panel = UiBox("panel", new Vector2(360, 640), new Vector2(100, 100));
        var probe = Probe(panel);
        _ui.Click(360, 640);
        Assert.Equal(new[] { "panel" }, _clicks);
        Assert.Same(_camera, probe.PressCamera);

        panel.GetComponent<Image>()!.raycastTarget = false;
        _ui.Click(361, 640);
        Assert.Equal(new[] { "panel", "cat" }, _clicks);
    }

    [Fact]
    public void TheEventMaskDecidesWhichWorldLayersAnswerAndCanBeSwappedAtRunTime()
    {
        WorldBox("cat", new Vector2(0, 0), layer: 8, order: 1);
        WorldBox("platform", new Vector2(0, 0), layer: 11, order: 0);
        _ui.Click(360, 640);
        Assert.Equal("cat", _clicks[^1]); // higher sorting order is on top

        _world.eventMask = 1 << 11;
        _ui.Click(361, 640);
        Assert.Equal("platform", _clicks[^1]);

        _world.eventMask = 0;
        _ui.Click(362, 640);
        Assert.Equal(2, _clicks.Count);
    }

    [Fact]
    public void GroupsThatDoNotBlockLetThePointerThroughToWhatIsBelow()
    {
        var back = UiBox("back", new Vector2(360, 640), new Vector2(400, 400));
        Probe(back);
        var popup = UiBox("popup", new Vector2(360, 640), new Vector2(300, 300));
        Probe(popup);
        var group = popup.AddComponent<CanvasGroup>();

        _ui.Click(360, 640);
        Assert.Equal("popup", _clicks[^1]);
        group.blocksRaycasts = false;
        _ui.Click(361, 640);
        Assert.Equal("back", _clicks[^1]);
        // A group that blocks but is not interactable still takes the pointer (its buttons just do nothing).
        group.blocksRaycasts = true;
        group.interactable = false;
        var button = new Button();
        popup.AddComponent(button);
        int pressed = 0;
        button.onClick.AddListener(() => pressed++);
        _ui.Click(362, 640);
        Assert.Equal(0, pressed);
        Assert.Equal("popup", _clicks[^1]);
    }

    [Fact]
    public void MasksRefuseHitsOutsideThemAndNestedCanvasesSortAboveTheirParent()
    {
        var view = UiBox("viewport", new Vector2(360, 640), new Vector2(200, 200));
        view.AddComponent<RectMask2D>();
        view.GetComponent<Image>()!.raycastTarget = false;
        var item = UiBox("item", new Vector2(100, 200), new Vector2(200, 200), view.transform); // the upper half pokes out of the viewport
        Probe(item);
        _ui.Click(360, 700); // inside the viewport and the item
        Assert.Equal("item", _clicks[^1]);
        _ui.Click(360, 800); // on the item, but outside the viewport
        Assert.Single(_clicks);

        // A later sibling covers the badge, until the badge gets its own canvas sorted above.
        var badge = UiBox("badge", new Vector2(200, 200), new Vector2(100, 100));
        Probe(badge);
        var cover = UiBox("cover", new Vector2(200, 200), new Vector2(100, 100));
        Probe(cover);
        _ui.Click(200, 200);
        Assert.Equal("cover", _clicks[^1]);
        badge.AddComponent(new Canvas { overrideSorting = true, sortingLayerName = "MainUI", sortingOrder = 3 });
        _ui.Click(201, 200);
        Assert.Equal("cover", _clicks[^1]); // no ray caster of its own yet: its graphics take no pointer
        badge.AddComponent<GraphicRaycaster>();
        _ui.Click(202, 200);
        Assert.Equal("badge", _clicks[^1]);
    }

    [Fact]
    public void CameraCanvasObjectsHaveWorldPositionsUnderTheirScreenPoints()
    {
        var panel = UiBox("panel", new Vector2(460, 840), new Vector2(10, 10));
        _ui.Host.Step();
        var p = panel.transform.position;
        Assert.Equal(1f, p.X, 3);
        Assert.Equal(2f, p.Y, 3);
        Assert.Equal(0.01f, panel.transform.lossyScale.X, 5);
    }
}
