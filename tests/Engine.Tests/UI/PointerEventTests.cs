/*
 * Checks which objects receive pointer events, and in what order, when a simulated pointer is
 * moved, pressed and released. UIFixture drives the pointer, while EventRecorder components append
 * "name.event" entries to one shared log, so the order across several objects can be compared as a
 * single list. The later tests cover buttons, a press that becomes a drag, events sent directly
 * through EventDispatch, and the selection held by EventSystem.current.
 */
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

public class PointerEventTests : IDisposable
{
    private readonly UIFixture _ui = new();
    private readonly List<string> _log = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Recorders write to the same list, which is what makes the order between different objects
    /// visible.
    /// </summary>
    private EventRecorder Record(GameObject go, bool dragging = false)
    {
        var r = new EventRecorder { Log = _log, RecordDragging = dragging };
        go.AddComponent(r);
        return r;
    }

    [Fact]
    public void PressDragReleaseOnOneObjectSendsEventsInOrder()
    {
        var box = _ui.Box("box", new Vector2(200, 200), new Vector2(200, 200));
        Record(box);
        // The path stays inside the box, which spans 100 to 300, so the release still counts as a
        // click. The first step of about 25 pixels already starts the drag, and that same move
        // also sends a drag event, hence four drags for four steps.
        _ui.Drag(new Vector2(150, 200), new Vector2(250, 210), steps: 4);
        Assert.Equal(new[]
        {
            "box.enter", "box.down", "box.initDrag",
            "box.beginDrag", "box.drag", "box.drag", "box.drag", "box.drag",
            "box.up", "box.click", "box.drop", "box.endDrag",
        }, _log);
    }

    [Fact]
    public void ReleaseGoesToThePressedObjectWhereverThePointerIsAndClicksOnlyOverIt()
    {
        var a = _ui.Box("a", new Vector2(100, 100), new Vector2(100, 100));
        var b = _ui.Box("b", new Vector2(400, 100), new Vector2(100, 100));
        Record(a);
        Record(b);
        _ui.MoveTo(100, 100);
        _ui.Press();
        // One jump of 300 pixels both changes the hovered object and starts the drag: exit and
        // enter come first, then beginDrag and a single drag. The drag and the up stay with a,
        // while b, under the pointer at the release, gets only the drop.
        _ui.MoveTo(400, 100);
        _ui.Release();
        Assert.Equal(new[] { "a.enter", "a.down", "a.initDrag", "a.exit", "b.enter", "a.beginDrag", "a.drag", "a.up", "b.drop", "a.endDrag" }, _log);
    }

    [Fact]
    public void AMoveBelowTheDragThresholdStillClicks()
    {
        var a = _ui.Box("a", new Vector2(100, 100), new Vector2(100, 100));
        Record(a);
        EventSystem.current.pixelDragThreshold = 10;
        // The total travel is (6, 5), about 7.8 pixels, which is below the threshold of 10.
        _ui.Drag(new Vector2(100, 100), new Vector2(106, 105), steps: 3);
        Assert.DoesNotContain("a.beginDrag", _log);
        Assert.Contains("a.click", _log);
    }

    [Fact]
    public void EventsGoToTheFirstHandlerUpTheParentsAndAnEventTriggerCapturesTheDrag()
    {
        var scroll = _ui.Box("scroll", new Vector2(300, 300), new Vector2(400, 400));
        // Child boxes are placed from the lower left of their parent, so item and label are both
        // centred on screen point (300, 300), where the press lands.
        var item = UIFixture.Box("item", scroll.transform, new Vector2(200, 200), new Vector2(200, 100));
        var label = UIFixture.Box("label", item.transform, new Vector2(100, 50), new Vector2(100, 40));
        Record(scroll);
        var button = new Button();
        item.AddComponent(button);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The label handles nothing: down and click reach the button, the drag goes past it to the scroll view.
        _ui.Drag(new Vector2(300, 300), new Vector2(300, 360), steps: 3);
        Assert.Equal(0, clicks);
        // There is no scroll.down because the button, nearer to the pressed label, takes it. Drop
        // entries are filtered out, as this check is only about who owns the drag.
        Assert.Equal(new[] { "scroll.enter", "scroll.initDrag", "scroll.beginDrag", "scroll.drag", "scroll.drag", "scroll.drag", "scroll.endDrag" },
            _log.Where(s => !s.EndsWith("drop")));

        // With a trigger on the item, the same drag stays on the item.
        _log.Clear();
        Record(item, dragging: true);
        _ui.Drag(new Vector2(300, 300), new Vector2(300, 360), steps: 3);
        // "rag" matches both "drag" and the "Drag" in initDrag, beginDrag and endDrag.
        Assert.DoesNotContain(_log, s => s.StartsWith("scroll.") && s.Contains("rag"));
        Assert.Contains("item.beginDrag", _log);
    }

    [Fact]
    public void APressThatTurnsIntoADragReleasesTheButtonWithTheDraggingFlagAndNoClick()
    {
        var scroll = _ui.Box("scroll", new Vector2(300, 300), new Vector2(400, 400));
        scroll.AddComponent(new ScrollRect());
        var item = UIFixture.Box("item", scroll.transform, new Vector2(200, 200), new Vector2(200, 100));
        var probe = new UpProbe();
        item.AddComponent(probe);
        _ui.Drag(new Vector2(300, 300), new Vector2(300, 380), steps: 4);
        // The probe has no drag handlers, so the drag goes up to the ScrollRect while the press
        // belongs to the item. The probe must still get its up, with the flag set so that it can
        // tell a drag from a plain release.
        Assert.Equal(new[] { "down", "up(dragging)" }, probe.Calls);
    }

    /// <summary>
    /// It handles clicks too, so that an unwanted click would appear in Calls and fail the
    /// comparison.
    /// </summary>
    private sealed class UpProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Calls = new();
        public void OnPointerDown(PointerEventData e) => Calls.Add("down");
        public void OnPointerUp(PointerEventData e) => Calls.Add(e.dragging ? "up(dragging)" : "up");
        public void OnPointerClick(PointerEventData e) => Calls.Add("click");
    }

    [Fact]
    public void SyntheticEventsReachHandlersWithoutThePointer()
    {
        var box = _ui.Box("box", new Vector2(100, 100), new Vector2(50, 50));
        var button = new Button();
        box.AddComponent(button);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var data = new PointerEventData { position = new Vector2(100, 100) };
        Assert.True(EventDispatch.Execute(box, data, EventDispatch.pointerClickHandler));
        Assert.Equal(1, clicks);
        // The child has no click handler, so the search climbs to the box; the returned object is
        // the one that handled the event, not the one it started from.
        Assert.Equal(box, EventDispatch.ExecuteHierarchy(UIFixture.Box("child", box.transform, Vector2.Zero, Vector2.One), data, EventDispatch.pointerClickHandler));
        Assert.Equal(2, clicks);
        button.interactable = false;
        // A button that is not interactable ignores a directly sent click as well, so the count
        // stays at 2.
        EventDispatch.Execute(box, data, EventDispatch.pointerClickHandler);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void PressingElsewhereClearsTheSelection()
    {
        var a = _ui.Box("a", new Vector2(100, 100), new Vector2(100, 100));
        a.AddComponent(new Button());
        // Box b has nothing selectable on it, so pressing it leaves no new selection to replace a.
        _ui.Box("b", new Vector2(400, 100), new Vector2(100, 100));
        _ui.Click(100, 100);
        Assert.Equal(a, EventSystem.current.currentSelectedGameObject);
        _ui.Click(400, 100);
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }
}
