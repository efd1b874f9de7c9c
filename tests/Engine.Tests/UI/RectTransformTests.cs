/*
 * Checks how anchors, pivot, size and anchored position turn into a local rectangle and a
 * position, and how writes in the other direction are converted back. Most tests build a small
 * tree with Parent and Child, outside the canvas, and compare results worked out by hand. The y
 * axis points up, and a rect is measured from the object's own pivot, not from its parent. The
 * last tests cover the canvas scaler, one through the fixture's root canvas and one by calling the
 * scale calculation directly.
 */
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

public class RectTransformTests : IDisposable
{
    private readonly UIFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The GameObject is built around the given RectTransform, and the parent has no parent of its
    /// own, so its local and world positions agree until a test moves it.
    /// </summary>
    private static RectTransform Parent(Vector2 size)
    {
        var rt = new RectTransform();
        _ = new GameObject("parent", rt);
        rt.sizeDelta = size; // centred pivot: the parent's rect runs from -size/2 to size/2
        return rt;
    }

    private static RectTransform Child(RectTransform parent)
    {
        var rt = new RectTransform();
        _ = new GameObject("child", rt, parent);
        return rt;
    }

    /// <summary>
    /// The size is the distance between the anchors plus sizeDelta, and the position is the anchor
    /// point plus anchoredPosition. For the top-left case the anchor is the parent's corner (-200,
    /// 100), so (20, -30) leads to (-180, 70). With stretched anchors the size is added to the
    /// parent's: 400 - 20 = 380 wide.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Placements => new()
    {
        // case, anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition, expected rect (local), expected local position
        { "centre point", new(0.5f), new(0.5f), new(0.5f), new(100, 50), new(10, 20), new Rect(-50, -25, 100, 50), new(10, 20) },
        { "top-left corner, pivot top-left", new(0, 1), new(0, 1), new(0, 1), new(100, 50), new(20, -30), new Rect(0, -50, 100, 50), new(-200 + 20, 100 - 30) },
        { "stretched full, inset 10", new(0), new(1), new(0.5f), new(-20, -20), Vector2.Zero, new Rect(-190, -90, 380, 180), Vector2.Zero },
        { "stretched width, bottom", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 40), new(0, 5), new Rect(-200, 0, 400, 40), new(0, -100 + 5) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void AnchorsPivotAndSizePlaceTheRectangle(string name, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 size, Vector2 pos, Rect rect, Vector2 local)
    {
        var c = Child(Parent(new Vector2(400, 200)));
        c.anchorMin = aMin; c.anchorMax = aMax; c.pivot = pivot; c.sizeDelta = size; c.anchoredPosition = pos;
        // The case name is only used to make a failure readable.
        Assert.True(rect == c.rect, $"{name}: rect {c.rect}");
        Assert.Equal(local, new Vector2(c.localPosition.X, c.localPosition.Y));
    }

    [Fact]
    public void OffsetsAreCornersRelativeToAnchorsAndWriteBack()
    {
        var c = Child(Parent(new Vector2(400, 200)));
        c.anchorMin = Vector2.Zero; c.anchorMax = Vector2.One;
        c.offsetMin = new Vector2(20, 10);
        c.offsetMax = new Vector2(-30, -5);
        Assert.Equal(new Vector2(20, 10), c.offsetMin);
        Assert.Equal(new Vector2(-30, -5), c.offsetMax);
        // The width is 400 - 20 - 30 = 350 and the height 200 - 10 - 5 = 185; with a centred pivot
        // the rect starts at minus half of each.
        Assert.True(new Rect(-175, -92.5f, 350, 185) == c.rect, c.rect.ToString());
        // Moving one edge leaves the other where it was.
        c.offsetMin = new Vector2(20, 60);
        Assert.Equal(new Vector2(-30, -5), c.offsetMax);
        // Raising the bottom edge from 10 to 60 takes 50 off the height of 185.
        Assert.Equal(135, c.rect.height, 3);
    }

    [Fact]
    public void ResizingTheParentKeepsAnchoredPositionsAndStretchesStretchedChildren()
    {
        var p = Parent(new Vector2(400, 200));
        var top = Child(p);
        top.anchorMin = top.anchorMax = new Vector2(0.5f, 1); top.anchoredPosition = new Vector2(0, -30);
        var fill = Child(p);
        fill.anchorMin = Vector2.Zero; fill.anchorMax = Vector2.One; fill.sizeDelta = new Vector2(-20, -20);
        // A grandchild shows that the resize travels down through the stretched child and not just
        // one level.
        var grand = Child(fill);
        grand.anchorMin = grand.anchorMax = Vector2.One; grand.anchoredPosition = new Vector2(-5, -5);

        p.sizeDelta = new Vector2(400, 600);

        Assert.Equal(new Vector2(0, -30), top.anchoredPosition);
        // The parent's top edge is now at 300, and the child keeps its distance of 30 below it.
        Assert.Equal(300 - 30, top.localPosition.Y, 3);
        Assert.Equal(580, fill.rect.height, 3);
        // The stretched child is now 380x580, so its upper right corner is at (190, 290), and the
        // grandchild sits 5 inside on both axes.
        Assert.Equal(new Vector2(190 - 5, 290 - 5), new Vector2(grand.localPosition.X, grand.localPosition.Y));
    }

    [Fact]
    public void OutsideWritesOfLocalPositionMoveTheAnchoredPosition()
    {
        var c = Child(Parent(new Vector2(400, 200)));
        c.anchorMin = c.anchorMax = new Vector2(1, 1);
        c.localPosition = new Vector3(150, 80, 3);
        // The anchor is the parent's upper right corner at (200, 100), so (150, 80) is (-50, -20)
        // from it. Depth has no anchor and is kept as written.
        Assert.Equal(new Vector2(-50, -20), c.anchoredPosition);
        Assert.Equal(3, c.localPosition.Z);
        c.position = c.position + new Vector3(10, 0, 0); // the parent is at the origin unscaled
        Assert.Equal(new Vector2(-40, -20), c.anchoredPosition);
    }

    [Fact]
    public void MovingUnderAnotherParentKeepsAnchoredPositionUnlessWorldPositionIsKept()
    {
        var a = Parent(new Vector2(400, 200));
        var b = Parent(new Vector2(100, 100));
        b.localPosition = new Vector3(1000, 0, 0);
        var c = Child(a);
        c.anchorMin = c.anchorMax = Vector2.One; c.anchoredPosition = new Vector2(-10, -10);

        c.SetParent(b, worldPositionStays: false);
        Assert.Equal(new Vector2(-10, -10), c.anchoredPosition);
        // The upper right corner of b is at (1000 + 50, 50); 10 inside it is (1040, 40).
        Assert.Equal(new Vector3(1040, 40, 0), c.position);

        c.SetParent(a, worldPositionStays: true);
        Assert.Equal(new Vector3(1040, 40, 0), c.position);
        // Keeping the world position means the anchored position must be worked out again from a's
        // corner at (200, 100), giving (840, -60).
        Assert.Equal(new Vector2(1040 - 200, 40 - 100), c.anchoredPosition);
    }

    [Fact]
    public void WorldCornersFollowScaleAndTurn()
    {
        var p = Parent(new Vector2(400, 200));
        p.localScale = new Vector3(2, 2, 1);
        p.localEulerAngles = new Vector3(0, 0, 90);
        var c = Child(p);
        c.sizeDelta = new Vector2(10, 20);
        var corners = new Vector3[4];
        c.GetWorldCorners(corners);
        // bottom-left (-5,-10) scaled to (-10,-20), turned a quarter to the left: (20,-10)
        Assert.Equal(20, corners[0].X, 3);
        Assert.Equal(-10, corners[0].Y, 3);
        // After the scale and the quarter turn, the 10x20 child covers 40 across and 20 up, from
        // -20 to 20 and from -10 to 10. The first point is inside; the second has the same numbers
        // swapped and is too high.
        Assert.True(c.ContainsWorldPoint(new Vector3(15, 5, 0)));
        Assert.False(c.ContainsWorldPoint(new Vector3(5, 15, 0)));
    }

    [Fact]
    public void RootCanvasCoversTheWindowAtTheScalerFactor()
    {
        var scaler = new CanvasScaler { referenceResolution = new Vector2(720, 1280), matchWidthOrHeight = 0 };
        _ui.CanvasObject.AddComponent(scaler);
        _ui.Host.SetScreenSize(1440, 2560);
        _ui.Host.Step();
        // With a match of 0 only the width counts: 1440 / 720 = 2. The root keeps its reference
        // size, and the scale makes it cover the window in world units.
        Assert.Equal(2, _ui.Canvas.scaleFactor, 4);
        Assert.Equal(new Vector2(720, 1280), _ui.Root.rect.size);
        var corners = new Vector3[4];
        _ui.Root.GetWorldCorners(corners);
        Assert.Equal(Vector3.Zero, corners[0]);
        Assert.Equal(new Vector3(1440, 2560, 0), corners[2]);
    }

    public static TheoryData<float, float, float, float> ScalerCases => new()
    {
        // screen width, height, match, expected scale factor (reference 720x1280)
        { 720, 1280, 0.5f, 1f },
        { 1080, 1280, 0f, 1.5f },        // follows the width
        { 1080, 1280, 1f, 1f },          // follows the height
        { 1440, 640, 0.5f, 1f },         // doubling one side and halving the other cancel
        { 360, 1280, 0.5f, MathF.Sqrt(0.5f) },
    };

    [Theory, MemberData(nameof(ScalerCases))]
    public void ScalerMatchesWidthOrHeightInLogSpace(float w, float h, float match, float expected)
    {
        var s = new CanvasScaler { referenceResolution = new Vector2(720, 1280), matchWidthOrHeight = match };
        // The two ratios are blended as logarithms: for 360x1280, log2(360/720) = -1 and
        // log2(1280/1280) = 0 average to -0.5, and 2 to that power is about 0.707. The scaler is
        // attached to no object, so only its settings and the argument count.
        Assert.Equal(expected, s.ComputeScaleFactor(new Vector2(w, h)), 4);
    }
}
