/*
 * Checks that a ScrollRect moves its content correctly when scrolled by normalized position, drag,
 * wheel or events sent directly. The constructor builds the list and runs one frame, and the tests
 * then read the content's anchored y. That value is 0 at the top of the list and grows to 700 at
 * the bottom, the content height minus the viewport height. Tests that need elapsed time, for
 * spring-back and inertia, advance the host with RunFor.
 */
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

/// <summary>A vertical list: a 200x300 viewport at screen (360, 640) and a 200x1000 content anchored to its top.</summary>
public class ScrollRectTests : IDisposable
{
    private readonly UIFixture _ui = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var view = _ui.Box("Viewport", new Vector2(360, 640), new Vector2(200, 300));
        view.AddComponent<RectMask2D>();
        _content = new RectTransform();
        _ = new GameObject("Content", _content, view.transform);
        // Anchors and pivot at the top edge make the anchored y equal to the distance scrolled;
        // with a centred pivot the numbers in the tests would not hold. The width follows the
        // viewport, so sizeDelta.X is 0.
        _content.anchorMin = new Vector2(0, 1);
        _content.anchorMax = new Vector2(1, 1);
        _content.pivot = new Vector2(0.5f, 1);
        _content.sizeDelta = new Vector2(0, 1000);
        // The ScrollRect sits on the viewport object itself, so drags and wheel turns over the box
        // find it there.
        _scroll = new ScrollRect { content = _content, viewport = (RectTransform)view.transform, horizontal = false };
        view.AddComponent(_scroll);
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void NormalizedPositionRunsFromBottomToTopAndMovesTheContent()
    {
        Assert.Equal(1f, _scroll.verticalNormalizedPosition, 3); // starts at the top
        _scroll.verticalNormalizedPosition = 0;
        Assert.Equal(700f, _content.anchoredPosition.Y, 2);      // 1000 - 300 scrolled
        _scroll.verticalNormalizedPosition = 0.5f;
        // The normalized value counts from the bottom, so the offset is (1 - value) * 700.
        Assert.Equal(350f, _content.anchoredPosition.Y, 2);
        Assert.Equal(0.5f, _scroll.normalizedPosition.Y, 3);
    }

    [Fact]
    public void ClampedStopsAtTheEndsAndElasticSpringsBack()
    {
        _scroll.movementType = ScrollRect.MovementType.Clamped;
        _ui.Drag(new Vector2(360, 640), new Vector2(360, 440), steps: 4); // pull down past the top
        // The drag asks for a negative offset, which would open a gap above the content, so it is
        // held at 0.
        Assert.Equal(0f, _content.anchoredPosition.Y, 2);

        _scroll.movementType = ScrollRect.MovementType.Elastic;
        // Inertia is off so that only the spring moves the content after the release.
        _scroll.inertia = false;
        _ui.MoveTo(360, 640);
        _ui.Press();
        _ui.MoveTo(360, 600);
        // The pointer is held here so the stretched position can be read before the spring starts.
        _ui.MoveTo(360, 540);
        float pulled = _content.anchoredPosition.Y;
        Assert.InRange(pulled, -100f, -1f); // rubber band: less than the pointer's 100
        _ui.Release();
        // One second is enough for the spring to bring the content back to the edge.
        _ui.Host.RunFor(1f);
        Assert.Equal(0f, _content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void ADragScrollsByThePointerTravelAndInertiaCarriesOn()
    {
        _scroll.movementType = ScrollRect.MovementType.Clamped;
        _ui.MoveTo(360, 540);
        _ui.Press();
        for (int y = 580; y <= 700; y += 40) _ui.MoveTo(360, y);
        // The drag begins where the pointer passed the threshold (580); from there the content follows it.
        Assert.Equal(120f, _content.anchoredPosition.Y, 2);
        _ui.Release();
        float afterDrag = _content.anchoredPosition.Y;
        _ui.Host.RunFor(0.5f);
        // Nothing touches the pointer in this half second, so further travel can only come from
        // the speed left by the drag.
        Assert.True(_content.anchoredPosition.Y > afterDrag + 5, $"inertia should carry on: {afterDrag} -> {_content.anchoredPosition.Y}");
        _ui.Host.RunFor(3f);
        // The comparison is exact: the speed has to be set to zero in the end, not just become
        // very small.
        Assert.Equal(Vector2.Zero, _scroll.velocity);
    }

    [Fact]
    public void TheWheelScrollsAndForwardedDragEventsMoveItToo()
    {
        _scroll.movementType = ScrollRect.MovementType.Clamped;
        _scroll.scrollSensitivity = 40;
        _ui.MoveTo(360, 640);
        _ui.Host.Scroll(new Vector2(0, -2)); // towards the user: shows what is below
        // Two notches times a sensitivity of 40 give 80.
        Assert.Equal(80f, _content.anchoredPosition.Y, 2);

        // The position at beginDrag is the starting point, so the later move to 650 adds 50 to the
        // 80 already scrolled. The same event data is reused and changed between the calls.
        var data = new PointerEventData { position = new Vector2(360, 600) };
        EventDispatch.Execute(_scroll.gameObject, data, EventDispatch.beginDragHandler);
        data.position = new Vector2(360, 650);
        EventDispatch.Execute(_scroll.gameObject, data, EventDispatch.dragHandler);
        EventDispatch.Execute(_scroll.gameObject, data, EventDispatch.endDragHandler);
        Assert.Equal(130f, _content.anchoredPosition.Y, 2);
    }
}
