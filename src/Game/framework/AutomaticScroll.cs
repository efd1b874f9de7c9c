using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// Turns the scroll view on its object into a paged one: every child of the content is a page, a swipe longer
/// than <see cref="Limit"/> screen pixels turns one page, anything shorter snaps back, and each snap takes
/// 0.25 s. It starts on the last page. A view with a single page (or none) has nowhere to go and stays put.
/// </summary>
public class AutomaticScroll : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private const float duration = 0.25f;

    public ScrollRect? ScrollRect;
    public float Limit = 100f;
    public int ChildCount;
    public float Segmentation;
    public int NowPage;
    public float BeginDragPosX;
    public float BeginDragPosY;

    protected override void Awake()
    {
        ScrollRect = GetComponent<ScrollRect>();
    }

    protected override void Start()
    {
        ChildCount = ScrollRect?.content?.childCount ?? 0;
        Segmentation = ChildCount > 1 ? 1f / (ChildCount - 1) : 0f;
        ReturnToLastPage();
    }

    private bool HasPages => ScrollRect is not null && ChildCount > 1;

    public void ReturnToLastPage()
    {
        NowPage = Math.Max(0, ChildCount - 1);
        if (!HasPages) return;
        Tween.KillTweensOf(ScrollRect!);
        ScrollRect!.horizontalNormalizedPosition = 1;
        ScrollRect.verticalNormalizedPosition = 1;
    }

    public void ReturnToFirstPage()
    {
        NowPage = 0;
        if (!HasPages) return;
        Tween.KillTweensOf(ScrollRect!);
        ScrollRect!.horizontalNormalizedPosition = 0;
        ScrollRect.verticalNormalizedPosition = 0;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        BeginDragPosX = eventData.position.X;
        BeginDragPosY = eventData.position.Y;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (ScrollRect is null) return;
        if (HasPages) Tween.KillTweensOf(ScrollRect);
        if (ScrollRect.horizontal) Slide(eventData.position.X - BeginDragPosX, horizontal: true);
        if (ScrollRect.vertical) Slide(eventData.position.Y - BeginDragPosY, horizontal: false);
    }

    /// <summary>The page step alone, without moving the view.</summary>
    public void PageTurning(float dist)
    {
        if (Math.Abs(dist) <= Limit) return;
        if (dist < 0 && NowPage < ChildCount - 1) NowPage++;
        else if (dist > 0 && NowPage > 0) NowPage--;
    }

    private void Slide(float dist, bool horizontal)
    {
        if (!HasPages) return;
        PageTurning(dist);
        var scroll = ScrollRect!;
        float target = Segmentation * NowPage;
        if (horizontal)
            Tween.To(() => scroll.horizontalNormalizedPosition, v => scroll.horizontalNormalizedPosition = v, target, duration).SetTarget(scroll);
        else
            Tween.To(() => scroll.verticalNormalizedPosition, v => scroll.verticalNormalizedPosition = v, target, duration).SetTarget(scroll);
    }
}
