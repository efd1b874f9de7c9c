/*
 * Checks UI widgets on a canvas with a simulated pointer: a swiped pager, a fill mask, conversions
 * between world and rectangle, scrolling to an item, random helpers and a version label. Each of
 * the two classes owns a PointerFixture, which supplies the host and root and builds boxes and
 * scroll views, and disposes it after the test. Pager tests swipe and then let time pass for the
 * snap, while the others mostly place a rectangle, call one helper and compare the resulting
 * numbers.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Framework;

public class AutomaticScrollTests : IDisposable
{
    private readonly PointerFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>A horizontal pager over the window's middle: 400 wide pages, swipes over 100 pixels turn one.</summary>
    private (ScrollRect Scroll, AutomaticScroll Pager) Pager(int pages)
    {
        // The content is never narrower than one page, even when no page is asked for.
        var scroll = _ui.Scroll(new Vector2(360, 640), new Vector2(400, 400), new Vector2(400 * Math.Max(pages, 1), 400), horizontal: true);
        for (int i = 0; i < pages; i++)
        {
            var page = PointerFixture.Box("Page" + i, scroll.content!, new Vector2(200 + 400 * i, -200), new Vector2(400, 400));
            // Moving the anchors to the top left changes what anchoredPosition is measured from,
            // so the position is set again afterwards. Page centres then lie at 200, 600 and 1000
            // from the left edge.
            page.anchorMin = page.anchorMax = new Vector2(0, 1);
            page.anchoredPosition = new Vector2(200 + 400 * i, -200);
        }
        // Added once all pages exist and followed by a step, so that NowPage and Segmentation are
        // ready when the tests read them.
        var pager = (AutomaticScroll)scroll.gameObject.AddComponent(new AutomaticScroll { Limit = 100 });
        _ui.Host.Step();
        return (scroll, pager);
    }

    private void Swipe(float dx)
    {
        _ui.Host.PointerMove(new Vector2(360, 640));
        _ui.Drag(new Vector2(360, 640), new Vector2(360 + dx, 640), steps: 4);
        // Gives the snap after the release time to finish; reading the position sooner could catch
        // it on the way.
        _ui.Host.RunFor(0.4f);
    }

    [Theory]
    [InlineData(-160f, 2, 1f)]    // leftward on the last page: stays and snaps back
    [InlineData(160f, 1, 0.5f)]   // rightward: the page before
    [InlineData(60f, 2, 1f)]      // below the limit: snaps back
    public void ThreePagesStartOnTheLastAndTurnOnePagePerSwipe(float dx, int page, float position)
    {
        var (scroll, pager) = Pager(3);
        // Segmentation is the distance between pages in normalized position, 1 / (3 - 1) = 0.5, so
        // page 1 rests at 0.5 and page 2 at 1.
        Assert.Equal((2, 0.5f), (pager.NowPage, pager.Segmentation));
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 3);
        Swipe(dx);
        Assert.Equal(page, pager.NowPage);
        Assert.Equal(position, scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void TurningBackToTheFirstPageAndForwardAgain()
    {
        var (scroll, pager) = Pager(3);
        Swipe(160);
        Swipe(160);
        // The third swipe has no page left to go to: the pages run 2, 1, 0 and then stay at 0.
        Swipe(160);
        Assert.Equal((0, 0f), (pager.NowPage, scroll.horizontalNormalizedPosition));
        Swipe(-160);
        Assert.Equal(1, pager.NowPage);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void ASinglePageKeepsTheViewWhereItIs()
    {
        var (scroll, pager) = Pager(1);
        var before = scroll.content!.anchoredPosition;
        Swipe(-160);
        Swipe(160);
        Assert.Equal(0, pager.NowPage);
        // With one page, 1 / (pages - 1) would divide by zero; the step has to be 0, and the NaN
        // check below guards the position against the same mistake.
        Assert.Equal(0f, pager.Segmentation);
        Assert.Equal(before, scroll.content.anchoredPosition);
        Assert.False(float.IsNaN(scroll.horizontalNormalizedPosition));
    }
}

public class WidgetTests : IDisposable
{
    private readonly PointerFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(eMeshFillType.DonwToUp, 0.25f, 0f, 50f, 0f, 0f)]
    [InlineData(eMeshFillType.UpToDown, 0.25f, 0f, 0f, 0f, -50f)]
    [InlineData(eMeshFillType.LeftToRight, 0.5f, 50f, 0f, 0f, 0f)]
    [InlineData(eMeshFillType.RightToLeft, 0.5f, 0f, 0f, -50f, 0f)]
    [InlineData(eMeshFillType.DonwToUp, 1.5f, 0f, 200f, 0f, 0f)]    // clamped to 1
    [InlineData(eMeshFillType.DonwToUp, -0.2f, 0f, 0f, 0f, 0f)]     // clamped to 0
    public void CustomFillAmountMovesOneEdgeOfTheMask(eMeshFillType type, float value, float minX, float minY, float maxX, float maxY)
    {
        // The box is 100 by 200, so 0.25 vertically is 50 and 0.5 horizontally is also 50. Filling
        // up or to the right raises offsetMin; the opposite directions make offsetMax negative,
        // which also moves that edge inward.
        var mesh = _ui.Box("Mesh", new Vector2(360, 640), new Vector2(100, 200));
        var mask = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One };
        _ = new GameObject("Mask", mask, mesh);
        // With stretched anchors, zero offsets make the mask cover the mesh exactly, so any later
        // offset is the distance an edge has moved.
        mask.offsetMin = mask.offsetMax = Vector2.Zero;
        var fill = (CustomFillAmount)mesh.gameObject.AddComponent(new CustomFillAmount { MeshFillType = type, RectTransformMesh = mesh, RectTransformMask = mask });
        fill.NowValue = value;
        Assert.Equal(Math.Clamp(value, 0, 1), fill.NowValue);
        Assert.Equal(new Vector2(minX, minY), mask.offsetMin);
        Assert.Equal(new Vector2(maxX, maxY), mask.offsetMax);
    }

    [Fact]
    public void UIPositionMapsTheScreenCentreToTheRectangleCentreAndBack()
    {
        var full = _ui.Root;
        Assert.Equal(new Vector2(0.5f, 0.5f), full.pivot);
        Assert.Equal(Vector2.Zero, UIPosition.WorldToUI(full, Vector3.Zero));
        // A point a quarter of the height up: a quarter of the rectangle's height above its centre.
        var p = UIPosition.WorldToUI(full, new Vector3(1.8f, 3.2f, 0));
        // One world unit is 100 rectangle units on this canvas, so 1.8 and 3.2 become 180 and 320.
        Assert.Equal(new Vector2(180, 320), p);
        var back = UIPosition.UIToWorld(full, new Vector3(p, 10));
        Assert.Equal(1.8f, back.X, 3);
        Assert.Equal(3.2f, back.Y, 3);
    }

    [Fact]
    public void CenterOnItemBringsTheItemInAndIgnoresAnAxisThatCannotScroll()
    {
        // Content 1600 x 400 in a 400 x 400 view: only x can scroll. The item's right edge is 1200 from the left.
        var scroll = _ui.Scroll(new Vector2(360, 640), new Vector2(400, 400), new Vector2(1600, 400), horizontal: true);
        var item = PointerFixture.Box("Item", scroll.content!, Vector2.Zero, new Vector2(400, 400));
        item.anchorMin = item.anchorMax = new Vector2(0, 1);
        // A centre at 1000 and a width of 400 put the item's edges at 800 and 1200, so it starts
        // outside the view of 400.
        item.anchoredPosition = new Vector2(1000, -200);
        var before = scroll.normalizedPosition;

        UsefullMethod.CenterOnItem(scroll, item);
        _ui.Host.RunFor(0.3f);

        // Its right edge (1200) now meets the view's (800 of 1200 hidden: 2/3).
        Assert.Equal(2f / 3f, scroll.horizontalNormalizedPosition, 3);
        // Content and view are both 400 high, which leaves a vertical range of zero; dividing by
        // it would give NaN, so y has to stay exactly as it was.
        Assert.Equal(before.Y, scroll.verticalNormalizedPosition);
        Assert.False(float.IsNaN(scroll.verticalNormalizedPosition));
    }

    [Fact]
    public void GetWidgetWorldPointIsTheUpperRightCorner()
    {
        var box = _ui.Box("Box", new Vector2(360, 640), new Vector2(200, 100));
        var corners = new Vector3[4];
        box.GetWorldCorners(corners);
        var p = UsefullMethod.GetWidgetWorldPoint(box);
        // GetWorldCorners starts at the lower left and goes clockwise, so index 2 is the upper
        // right.
        Assert.Equal(corners[2].X, p.X, 4);
        Assert.Equal(corners[2].Y, p.Y, 4);
        // Measured from the centre of the 200 by 100 box, that corner is half the size away on
        // each axis.
        Assert.Equal(new Vector3(100, 50, 0), UsefullMethod.GetWorldPointInWidget(box, p));
    }

    [Fact]
    public void RandomSortIsAPermutationDrivenByTheSharedRandom()
    {
        GameRandom.InitState(42);
        var a = UsefullMethod.RandomSort(Enumerable.Range(0, 20).ToArray());
        // The first sort used up draws from the shared generator, so it needs the same seed again
        // to repeat the order.
        GameRandom.InitState(42);
        var b = UsefullMethod.RandomSort(Enumerable.Range(0, 20).ToArray());
        Assert.Equal(a, b);
        // Sorting back to 0 to 19 proves that no item was lost or doubled; the next check proves
        // that something did move.
        Assert.Equal(Enumerable.Range(0, 20), a.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), a);
        Assert.Empty(UsefullMethod.RandomSort(Array.Empty<int>()));
    }

    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(1.01f, false)]
    [InlineData(1f, true)]
    public void ProbabilityCheckOutsideItsRangeIsFalseAndOneIsCertain(float p, bool always)
    {
        // One call could agree by luck, so fifty are made. A plain comparison with a random draw
        // would make 1.01 always true, so false here shows that the range is checked first.
        for (int i = 0; i < 50; i++) Assert.Equal(always, UsefullMethod.ProbabilityCheck(p));
    }

    [Fact]
    public void TextAppVersionShowsTheApplicationVersion()
    {
        var go = new GameObject("Version", new RectTransform(), _ui.Root);
        var t = (TextAppVersion)go.AddComponent(new TextAppVersion());
        // Gives the component a frame to write its text before the text is read.
        _ui.Host.Step();
        Assert.Equal(Application.version, t.text);
    }
}
