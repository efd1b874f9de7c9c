/*
 * Drives the page-turning book through a cycle of idle, drag and turning states. Idle records
 * where a drag began, the drag state rotates pages under the pointer, and the turning state
 * animates to the end or back, then returns to idle. The states keep their shared data on the
 * PageTurnReuse widget: OnDownX and OnUpX for the drag, currPage for the content and NowPage for
 * the page object in front. Only a completed turn moves the last two here.
 */
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Holds the book widget's state. Installing a state calls its <c>StateEnd</c>, then its <c>StateStart</c>.</summary>
public class PageTurnState
{
    private readonly PageTurnReuse owner;
    public iPageTurnState? State { get; private set; }

    public PageTurnState(PageTurnReuse owner) => this.owner = owner;

    public void Set(iPageTurnState state)
    {
        // Tweens go first, because entering idle resets the page angles and a live tween would go
        // on changing them.
        owner.KillTurn();
        state.StateEnd();
        State = state;
        // Kept last because StateStart may install another state itself, as a turn with no page to
        // go to does.
        state.StateStart();
    }
}

/// <summary>One state of the book widget.</summary>
public abstract class iPageTurnState
{
    protected readonly PageTurnReuse turn;

    protected iPageTurnState(PageTurnReuse turn, ePageNowState state)
    {
        this.turn = turn;
        turn.PageNowState = state;
    }

    /// <summary>
    /// A state ignores input it doesn't override, so a drag begun while a page is turning has no
    /// effect, even if idle returns before the pointer is released.
    /// </summary>
    public virtual void StateStart() { }
    public virtual void StateEnd() { }
    public virtual void StateBeginDrag(float x) { }
    public virtual void StateDrag(float x) { }
    public virtual void StateEndDrag(float x) { }
}

/// <summary>Waiting. Entering it refills the pages; a drag that begins here starts following the pointer.</summary>
public class PageTurnReuseIdle : iPageTurnState
{
    public PageTurnReuseIdle(PageTurnReuse turn) : base(turn, ePageNowState.Idle) { }

    /// <summary>
    /// The refill reads currPage and NowPage, so both must hold their new values before EnterIdle
    /// is called.
    /// </summary>
    public override void StateEnd() => turn.RefreshEntities();

    public override void StateStart() => ResetX();

    public void ResetX()
    {
        turn.OnDownX = PageTurnReuse.DEFAULT_X;
        turn.OnUpX = PageTurnReuse.DEFAULT_X;
    }

    public override void StateBeginDrag(float x)
    {
        turn.OnDownX = x;
        turn.EnterDrag();
    }
}

/// <summary>Following the pointer: the current page turns forward, or the previous page turns back, by the drag's length.</summary>
public class PageTurnReuseDragPage : iPageTurnState
{
    private readonly eNextPageDirect direct;

    public PageTurnReuseDragPage(PageTurnReuse turn, eNextPageDirect direct) : base(turn, ePageNowState.DragPage) => this.direct = direct;

    public override void StateDrag(float x)
    {
        if (turn.kvp.Count == 0) return;
        // With a limit of 500, a drag of 250 gives a rate of 0.5 and an angle of 45 degrees;
        // longer drags stay at 90. The lower bound on the limit avoids dividing by zero.
        float rate = Math.Clamp(Math.Abs(x - turn.OnDownX) / Math.Max(turn.LimitTotalX, 0.0001f), 0f, 1f);
        float angle = rate * 90f;
        var now = turn.Entity(turn.NowPage);
        var prev = turn.Entity(turn.PrevEntity);
        bool hasNext = turn.currPage < turn.totalPages - 1;
        bool hasPrev = turn.currPage > 0;
        bool forward = direct == eNextPageDirect.Right ? x >= turn.OnDownX : x <= turn.OnDownX;
        if (forward)
        {
            if (!hasNext) return;
            PageTurnReuse.SetY(now, angle);
            // The pointer may have crossed its start during this drag, so the previous page is put
            // edge-on again.
            if (direct == eNextPageDirect.Right || turn.NowPage > 0) PageTurnReuse.SetY(prev, 90f);
        }
        else
        {
            if (!hasPrev) return;
            PageTurnReuse.SetY(prev, 90f - angle);
            if (direct == eNextPageDirect.Right && hasNext) now.localEulerAngles = Vector3.Zero;
        }
    }

    public override void StateEndDrag(float x)
    {
        turn.OnUpX = x;
        turn.EnterTurning();
    }
}

/// <summary>Released: the page finishes its turn or snaps back in a quarter of a second, then the widget waits again.</summary>
public class PageTurnReuseTurning : iPageTurnState
{
    private readonly eNextPageDirect direct;

    public PageTurnReuseTurning(PageTurnReuse turn, eNextPageDirect direct) : base(turn, ePageNowState.Turnning) => this.direct = direct;

    public override void StateStart()
    {
        if (turn.kvp.Count == 0) { turn.EnterIdle(); return; }
        float d = turn.OnUpX - turn.OnDownX;
        bool forward = direct == eNextPageDirect.Right ? d >= 0 : d <= 0;
        var now = turn.Entity(turn.NowPage);
        var prev = turn.Entity(turn.PrevEntity);
        // A release under 50 pixels undoes the drag: at -30 with direction Right, the previous
        // page returns to 90 degrees. Exactly 50 already counts as a turn.
        if (Math.Abs(d) < PageTurnReuse.Threshold)
        {
            var page = forward ? now : prev;
            page.LocalRotateTo(forward ? Vector3.Zero : new Vector3(0, 90, 0), PageTurnReuse.TurnDuration).OnComplete(Done);
        }
        else if (forward && turn.currPage < turn.totalPages - 1)
        {
            now.LocalRotateTo(new Vector3(0, 90, 0), PageTurnReuse.TurnDuration).OnComplete(() =>
            {
                if (!IsCurrent) return;
                turn.currPage += 1;
                // The page object advances with the content, wrapping from the last object to the
                // first, so idle refills the ring around the page just revealed.
                turn.NowPage = turn.NextEntity;
                turn.EnterIdle();
            });
        }
        else if (!forward && turn.currPage > 0)
        {
            prev.LocalRotateTo(Vector3.Zero, PageTurnReuse.TurnDuration).OnComplete(() =>
            {
                if (!IsCurrent) return;
                turn.currPage -= 1;
                turn.NowPage = turn.PrevEntity;
                turn.EnterIdle();
            });
        }
        else turn.EnterIdle();
    }

    /// <summary>
    /// Stops a late completion from changing the page after another state has taken over.
    /// </summary>
    private bool IsCurrent => turn.CurrentState == this;

    private void Done()
    {
        if (IsCurrent) turn.EnterIdle();
    }
}
