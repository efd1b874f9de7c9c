using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Framework;

/// <summary>
/// A 720 x 1280 window with a main camera (orthographic size 6.4: 0.01 world units per pixel) carrying the 2D
/// ray caster with the normal-play mask, and a camera canvas at scale 1 that takes the pointer.
/// Rectangles are placed by their centre in window pixels, origin bottom-left.
/// </summary>
internal sealed class PointerFixture : IDisposable
{
    public readonly HeadlessHost Host = new(1f / 60f);
    public readonly RectTransform Root;
    public readonly Physics2DRaycaster Raycaster;

    public PointerFixture()
    {
        Log.SetStdErr(false);
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        camGo.AddComponent(new Camera { orthographicSize = 6.4f });
        Raycaster = (Physics2DRaycaster)camGo.AddComponent(new Physics2DRaycaster { eventMask = new Engine.Physics2D.LayerMask(UsefullMethod.Normal_EventLayer) });
        Root = new RectTransform();
        var canvas = new GameObject("Canvas", Root) { layer = 5 };
        canvas.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera });
        canvas.AddComponent(new CanvasScaler { referenceResolution = new Vector2(720, 1280) });
        canvas.AddComponent<GraphicRaycaster>();
        Host.Step();
    }

    public static RectTransform Box(string name, Transform parent, Vector2 center, Vector2 size, bool image = true)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt, parent) { layer = 5 };
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = center;
        if (image) go.AddComponent<Image>();
        return rt;
    }

    public RectTransform Box(string name, Vector2 center, Vector2 size) => Box(name, Root, center, size);

    /// <summary>A clamped scroll view without inertia whose content (a <paramref name="contentSize"/> strip) starts at
    /// its top-left; returns the view, its content is <c>view.content</c>.</summary>
    public ScrollRect Scroll(Vector2 center, Vector2 viewSize, Vector2 contentSize, bool horizontal)
    {
        var view = Box("Scroll", Root, center, viewSize);
        var content = new RectTransform { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(0, 1), pivot = new Vector2(0, 1), sizeDelta = contentSize };
        _ = new GameObject("Content", content, view) { layer = 5 };
        content.anchoredPosition = Vector2.Zero;
        var scroll = new ScrollRect { content = content, horizontal = horizontal, vertical = !horizontal, movementType = ScrollRect.MovementType.Clamped, inertia = false };
        view.gameObject.AddComponent(scroll);
        Host.Step();
        return scroll;
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 4) => Host.Drag(from, to, steps);

    public void Dispose()
    {
        Log.SetStdErr(true);
        Host.Dispose();
    }
}

public class ListenerTests : IDisposable
{
    private readonly PointerFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    private static readonly ColorBlock Looks = new()
    {
        normalColor = Color.White, highlightedColor = Color.White, selectedColor = Color.White,
        pressedColor = Color.Gray, disabledColor = Color.Black, colorMultiplier = 1, fadeDuration = 0,
    };

    [Fact]
    public void EventTriggerListenerReportsEveryEventWithItsObject()
    {
        var go = _ui.Box("Button", new Vector2(360, 640), new Vector2(200, 200)).gameObject;
        var seen = new List<string>();
        var l = EventTriggerListener.Get(go);
        Assert.Same(l, EventTriggerListener.Get(go));
        EventTriggerListener.VoidDelegate Rec(string what) => o => seen.Add(what + (o == go ? "" : "?"));
        l.onEnter += Rec("enter"); l.onDown += Rec("down"); l.onDrag += Rec("drag"); l.onUp += Rec("up");
        l.onClick += Rec("click"); l.onDrop += Rec("drop"); l.onEndDrag += Rec("endDrag"); l.onExit += Rec("exit");
        l.onClick += Rec("click2"); // handlers accumulate

        _ui.Host.PointerMove(new Vector2(340, 620));
        _ui.Drag(new Vector2(340, 620), new Vector2(380, 660), steps: 2);
        _ui.Host.PointerMove(new Vector2(50, 50));
        Assert.Equal(new[] { "enter", "down", "drag", "drag", "up", "click", "click2", "drop", "endDrag", "exit" }, seen);
    }

    /// <summary>The click counts only when the object's layer is in the press camera's ray caster mask.</summary>
    [Theory]
    [InlineData(5, true, true, 1)]      // an interface object in normal play
    [InlineData(10, true, true, 0)]     // an editor object while the mask is the normal one
    [InlineData(5, false, true, 0)]     // the camera has no 2D ray caster
    [InlineData(5, true, false, 0)]     // pressed, moved off and released elsewhere
    public void PointerClickListenerHonoursTheLayerMask(int layer, bool raycaster, bool releaseOver, int clicks)
    {
        var rect = _ui.Box("Paw", new Vector2(360, 640), new Vector2(200, 200));
        rect.gameObject.layer = layer;
        if (!raycaster) EngineObject.DestroyImmediate(_ui.Raycaster);
        var listener = PointerClickListener.Get(rect.gameObject, Looks);
        Assert.Same(listener, PointerClickListener.Get(rect.gameObject));
        int n = 0;
        listener.onClick += _ => n++;
        var image = rect.GetComponent<Image>()!;

        _ui.Host.PointerMove(new Vector2(360, 640));
        _ui.Host.PointerDown(new Vector2(360, 640));
        Assert.Equal(Color.Gray, image.tintColor);
        var up = releaseOver ? new Vector2(360, 640) : new Vector2(60, 60);
        if (!releaseOver) _ui.Host.PointerMove(up);
        _ui.Host.PointerUp(up);

        Assert.Equal(clicks, n);
        // A refused click leaves the pressed look while the pointer stays over it.
        if (releaseOver) Assert.Equal(clicks == 1 ? Color.White : Color.Gray, image.tintColor);
    }

    [Fact]
    public void Button_ZelkKeepsItsPressedLookUntilClickOrDragEnd()
    {
        var rect = _ui.Box("Item", new Vector2(360, 640), new Vector2(300, 200));
        var button = new Button_Zelk { colors = Looks };
        rect.gameObject.AddComponent(button);
        EventTriggerListener.Get(rect.gameObject); // takes the drag, so the press stays on the button while dragging
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var image = rect.GetComponent<Image>()!;

        _ui.Host.PointerMove(new Vector2(360, 640));
        _ui.Host.PointerDown(new Vector2(360, 640));
        _ui.Host.PointerUp(new Vector2(360, 640));
        Assert.Equal(1, clicks);
        Assert.Equal(Color.White, image.tintColor);

        _ui.Drag(new Vector2(300, 640), new Vector2(420, 640), steps: 3);
        Assert.Equal(2, clicks); // released over it: a click, which also ends the pressed look
        Assert.Equal(Color.White, image.tintColor);
    }

    /// <summary>A short drag inside a list is a tap on the item under the finger; a long one only scrolls.</summary>
    [Theory]
    [InlineData("DragScroll_Zelk", 20f, 1)]
    [InlineData("DragScroll_Zelk", 150f, 0)]
    [InlineData("DragScrollPointer_Zelk", 20f, 1)]
    [InlineData("DragScrollPointer_Zelk", 150f, 0)]
    [InlineData("PageDrag_Zelk", 20f, 1)]
    [InlineData("PageDrag_Zelk", 150f, 0)]
    public void DragForwardersTurnShortDragsIntoOneClick(string forwarder, float distance, int clicks)
    {
        bool horizontal = forwarder != "DragScroll_Zelk";
        var scroll = _ui.Scroll(new Vector2(360, 640), new Vector2(400, 400), horizontal ? new Vector2(1600, 400) : new Vector2(400, 1600), horizontal);
        var content = scroll.content!;
        // The item sits in the view's middle: content runs from the view's top-left corner (160, 840).
        var item = PointerFixture.Box("Item", content, new Vector2(200, -200), new Vector2(300, 300));
        item.anchorMin = item.anchorMax = new Vector2(0, 1);
        item.anchoredPosition = new Vector2(200, -200);
        int n = 0;
        switch (forwarder)
        {
            case "DragScroll_Zelk":
                var zelk = new Button_Zelk();
                item.gameObject.AddComponent(zelk);
                zelk.onClick.AddListener(() => n++);
                item.gameObject.AddComponent(new DragScroll_Zelk { scrollRect = scroll });
                break;
            case "DragScrollPointer_Zelk":
                PointerClickListener.Get(item.gameObject).onClick += _ => n++;
                item.gameObject.AddComponent(new DragScrollPointer_Zelk { scrollRect = scroll });
                break;
            default:
                var button = new Button();
                item.gameObject.AddComponent(button);
                button.onClick.AddListener(() => n++);
                item.gameObject.AddComponent(new PageDrag_Zelk { Threshold = 30 });
                break;
        }
        _ui.Host.Step();
        var start = content.position;

        var from = new Vector2(360, 640);
        var to = horizontal ? from - new Vector2(distance, 0) : from + new Vector2(0, distance);
        _ui.Drag(from, to, steps: 4);

        Assert.Equal(clicks, n);
        var moved = horizontal ? start.X - content.position.X : content.position.Y - start.Y;
        // The list forwarders move the list with the finger (from where the drag began) either way; a page view's
        // forwarder leaves moving to the book.
        if (forwarder == "PageDrag_Zelk") Assert.Equal(0f, moved);
        else Assert.InRange(moved, 0.05f, distance * 0.01f);
    }
}
