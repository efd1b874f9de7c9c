/*
 * Drives the album's page-turning widget with simulated pointer input and checks the page, angle
 * and cats that result. The page tests open the album on an AlbumStage and take the PageTurn of
 * its albumMark, which keeps three page entities in a ring addressed by NowPage, NextEntity and
 * PrevEntity. A drag ends in an animation, so simulated time has to run before the ring is
 * compared with the stage's cat list. The dot layout is checked by itself, as plain arithmetic.
 */
using CatTarvo;
using Microsoft.Xna.Framework;

namespace Game.Tests.Collection;

/// <summary>The album's pages turned by dragging with the pointer, the page dots, and the ring refill.</summary>
public class AlbumBookTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, each InlineData row included, so no case
    /// inherits a turned page or a saved game from another.
    /// </summary>
    private readonly AlbumStage _s = new();
    public void Dispose() => _s.Dispose();

    private static string[] Shown(PageTurnReuse turn, int entity) =>
        ((AlbumPageElement)turn.Entity(entity).GetComponent<AlbumPageElement>()!).AlbumElements.Select(c => c.ID).ToArray();

    /// <summary>
    /// A page holds eight cats in stage-list order, so page 1 takes positions 8 to 15.
    /// </summary>
    private static string[] CatsOf(int page) => Enumerable.Range(page * 8, 8).Select(i => AlbumStage.Cats.StageCatList(1)[i]).ToArray();

    /// <summary>The album turns forward by dragging to the left; the drag measured from where it began.</summary>
    [Theory]
    [InlineData(-30f, 0)]   // short: snaps back
    [InlineData(-49f, 0)]
    [InlineData(-50f, 1)]   // at the threshold the page turns
    [InlineData(-300f, 1)]
    [InlineData(200f, 0)]   // backward on the first page: nothing to go back to
    public void ADragTurnsThePageOnlyFromFiftyPixelsOnAndNeverBeforeTheFirstPage(float dx, int expected)
    {
        var album = _s.OpenAlbum();
        var turn = album.albumMark!.PageTurn!;
        _s.DragBy(AlbumStage.ScreenCentre(turn.transform), dx);
        // The release only starts the turn or the snap back; 0.4 s lets it end, so the state and
        // angles below are final.
        _s.Host.RunFor(0.4f);

        Assert.Equal(ePageNowState.Idle, turn.PageNowState);
        Assert.Equal(expected, turn.currPage);
        var now = turn.Entity(turn.NowPage);
        Assert.Equal(0f, now.localEulerAngles.Y, 3);                       // the current page lies flat
        Assert.Equal(90f, turn.Entity(turn.PrevEntity).localEulerAngles.Y, 3); // the previous one edge-on
        Assert.Equal(CatsOf(expected), Shown(turn, turn.NowPage));
        // The prepared page wraps round the three pages: with page 1 in front it is (1 + 1) % 3 =
        // 2.
        Assert.Equal(CatsOf((expected + 1) % 3), Shown(turn, turn.NextEntity));
    }

    [Fact]
    public void DuringADragThePageTurnsWithThePointerUpToExactlyNinetyDegrees()
    {
        var album = _s.OpenAlbum();
        var turn = album.albumMark!.PageTurn!;
        var from = AlbumStage.ScreenCentre(turn.transform);
        var start = from - new Vector2(20, 0);
        _s.Host.PointerDown(from);
        _s.Host.PointerMove(start);
        // The angle follows the distance from where the drag began, not from the press: half of
        // LimitTotalX gives 45 degrees, and one and a half times it must stop at 90.
        _s.Host.PointerMove(start - new Vector2(turn.LimitTotalX / 2, 0));
        Assert.Equal(ePageNowState.DragPage, turn.PageNowState);
        Assert.Equal(45f, turn.Entity(turn.NowPage).localEulerAngles.Y, 1);
        _s.Host.PointerMove(start - new Vector2(turn.LimitTotalX * 1.5f, 0));
        Assert.Equal(90f, turn.Entity(turn.NowPage).localEulerAngles.Y, 3);
        // Back past the start within the same drag: with the spine on the left the page keeps its last angle.
        _s.Host.PointerMove(start + new Vector2(40, 0));
        Assert.Equal(90f, turn.Entity(turn.NowPage).localEulerAngles.Y, 3);
        _s.Host.PointerUp(start + new Vector2(40, 0));
        _s.Host.RunFor(0.4f);
        // Released 40 px to the backward side of the start, so page 0 stays current even though it
        // had been turned to 90 degrees on the way.
        Assert.Equal(0, turn.currPage);
    }

    [Fact]
    public void TheLastPageDoesNotTurnOnAndTurningBackRefillsTheRing()
    {
        var album = _s.OpenAlbum();
        var turn = album.albumMark!.PageTurn!;
        var at = AlbumStage.ScreenCentre(turn.transform);
        _s.DragBy(at, -200); _s.Host.RunFor(0.4f);
        _s.DragBy(at, -200); _s.Host.RunFor(0.4f);
        Assert.Equal(2, turn.currPage);
        _s.DragBy(at, -200); _s.Host.RunFor(0.4f);
        Assert.Equal(2, turn.currPage);
        _s.DragBy(at, 200); _s.Host.RunFor(0.4f);
        Assert.Equal(1, turn.currPage);
        Assert.Equal(CatsOf(1), Shown(turn, turn.NowPage));
        // Turning back changes which entity lies behind the current page, and that one must hold
        // page 0's cats again.
        Assert.Equal(CatsOf(0), Shown(turn, turn.PrevEntity));
    }

    [Fact]
    public void ADotJumpsStraightToItsPageAndTheCurrentPagesDotDoesNothing()
    {
        var album = _s.OpenAlbum();
        var turn = album.albumMark!.PageTurn!;
        var dots = turn.Entity(turn.NowPage).GetComponent<AlbumPageElement>()!.MathPageDotThis!;
        Assert.Equal(3, dots.images!.Count);

        _s.Click(dots.images[0].transform.GetChild(0).gameObject);
        Assert.Equal(0, turn.currPage);
        _s.Click(dots.images[2].transform.GetChild(0).gameObject);
        Assert.Equal(2, turn.currPage);            // at once, no turning animation
        Assert.Equal(ePageNowState.Idle, turn.PageNowState);
        Assert.Equal(CatsOf(2), Shown(turn, turn.NowPage));
        // The jump can bring another entity to the front, so the dots are read again from the
        // current page instead of reusing the earlier reference.
        var shownDots = turn.Entity(turn.NowPage).GetComponent<AlbumPageElement>()!.MathPageDotThis!;
        Assert.Equal(2, shownDots.Page);
        Assert.Equal(shownDots.ColorNowPage, shownDots.images![2].color);
    }

    [Fact]
    public void AJumpWhileAPageIsStillTurningLandsWhereItWasAsked()
    {
        var album = _s.OpenAlbum();
        var turn = album.albumMark!.PageTurn!;
        _s.DragBy(AlbumStage.ScreenCentre(turn.transform), -200);
        // No time has run since the release, so the turn to page 1 is still under way when Hide
        // asks for page 0; its end must not carry the album on to page 1.
        Assert.Equal(ePageNowState.Turnning, turn.PageNowState);
        album.Hide();                              // closing turns the books back to their first page
        _s.Host.RunFor(0.5f);
        Assert.Equal(0, turn.currPage);
        Assert.Equal(CatsOf(0), Shown(turn, turn.NowPage));
    }

    [Fact]
    public void DotsSitCentredWithEveryOtherOneRaised()
    {
        // With five dots 30 apart the middle index 2 sits at 0, so index 0 lands at (0 - 2) * 30 =
        // -60; odd indices are raised by 10.
        var xs = Enumerable.Range(0, 5).Select(i => MathPageDot.DotPosition(i, 5, new Vector2(30, 10))).ToArray();
        Assert.Equal(new[] { -60f, -30f, 0f, 30f, 60f }, xs.Select(p => p.X));
        Assert.Equal(new[] { 0f, 10f, 0f, 10f, 0f }, xs.Select(p => p.Y));
    }
}
