using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// A book whose pages the player turns by dragging sideways. It turns a ring of three page objects and fills
/// each with the content page it must show through its callback, so a book of any length needs only three.
/// A drag turns the page about its spine in proportion to the drag's length; on release the page finishes its
/// turn, or snaps back when the release is close to the start.
/// </summary>
public class PageTurnReuse : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void Recall(int pageNum);

    public const float DEFAULT_X = -100000000f;
    public const float Threshold = 50f;
    public const float TurnDuration = 0.25f;

    /// <summary>The drag length in screen pixels that turns a page the full 90 degrees.</summary>
    public float LimitTotalX = 500f;
    public RectTransform? RectTransformRoot;
    public eNextPageDirect NextPageDirect = eNextPageDirect.Right;

    public readonly List<RectTransform> RectTransformsPages = new();
    public readonly List<KeyValuePair<RectTransform, Recall>> kvp = new();

    public int NowPage;
    public int currPage;
    public int totalPages;

    public ePageNowState PageNowState;
    public float OnDownX = DEFAULT_X;
    public float OnUpX = DEFAULT_X;

    private readonly PageTurnState holder;
    private bool started;

    public PageTurnReuse() => holder = new PageTurnState(this);

    public iPageTurnState? CurrentState => holder.State;

    protected override void Start()
    {
        started = true;
        EnterIdle();
    }

    /// <summary>Adds a page object with the callback that fills it; it is placed on the spine and drawn behind the others.</summary>
    public void AddPage(RectTransform page, Recall recall)
    {
        var root = RectTransformRoot ?? (RectTransform)transform;
        page.SetParent(root, false);
        float width = page.rect.width;
        if (NextPageDirect == eNextPageDirect.Right)
        {
            page.pivot = new Vector2(1f, 0.5f);
            page.anchoredPosition = new Vector2(width * 0.5f, 0);
        }
        else
        {
            page.pivot = new Vector2(0f, 0.5f);
            page.anchoredPosition = new Vector2(-width * 0.5f, 0);
        }
        page.SetAsFirstSibling();
        RectTransformsPages.Add(page);
        kvp.Add(new KeyValuePair<RectTransform, Recall>(page, recall));
    }

    /// <summary>Jumps to a content page without an animation (a running turn is dropped).</summary>
    public void TurnToPage(int num)
    {
        NowPage = 0;
        currPage = num;
        EnterIdle();
    }

    public void OnBeginDrag(PointerEventData eventData) => holder.State?.StateBeginDrag(eventData.position.X);
    public void OnDrag(PointerEventData eventData) => holder.State?.StateDrag(eventData.position.X);
    public void OnEndDrag(PointerEventData eventData) => holder.State?.StateEndDrag(eventData.position.X);

    // ------------------------------------------------------------------ ring

    public int PrevEntity => NowPage - 1 < 0 ? kvp.Count - 1 : NowPage - 1;
    public int NextEntity => NowPage + 1 >= kvp.Count ? 0 : NowPage + 1;
    public int PrevContent => currPage - 1 < 0 ? totalPages - 1 : currPage - 1;
    public int NextContent => currPage + 1 >= totalPages ? 0 : currPage + 1;

    public RectTransform Entity(int index) => kvp[index].Key;

    /// <summary>Restacks the three page objects (next behind, current in front, previous edge-on on top) and fills them.</summary>
    public void RefreshEntities()
    {
        if (NextEntity >= kvp.Count) return;
        var next = kvp[NextEntity];
        next.Key.SetAsFirstSibling();
        next.Key.localEulerAngles = Vector3.Zero;
        next.Value(NextContent);

        var now = kvp[NowPage];
        now.Key.SetAsLastSibling();
        now.Key.localEulerAngles = Vector3.Zero;
        now.Value(currPage);

        var prev = kvp[PrevEntity];
        prev.Key.SetAsLastSibling();
        prev.Key.localEulerAngles = new Vector3(0, 90, 0);
        prev.Value(PrevContent);
    }

    public static void SetY(RectTransform page, float angle) => page.localEulerAngles = new Vector3(0, angle, 0);

    internal void EnterIdle() => holder.Set(new PageTurnReuseIdle(this));
    internal void EnterDrag() => holder.Set(new PageTurnReuseDragPage(this, NextPageDirect));
    internal void EnterTurning() => holder.Set(new PageTurnReuseTurning(this, NextPageDirect));

    /// <summary>A turn's tween belongs to the state that started it; any change of state drops it, so a jump
    /// made while a page is still turning lands where it was asked to.</summary>
    internal void KillTurn()
    {
        for (int i = 0; i < kvp.Count; i++) kvp[i].Key.KillTweens();
    }

    internal bool Started => started;
}
