using System.Collections;
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One book of the album: a page-turning widget over three page objects that are refilled as it turns, eight
/// cells to a page. The component's object carries the book's tab as well, so hiding the object hides both;
/// a hidden book's pages wait off-screen.
/// </summary>
public abstract class AlbumBookMark : Behaviour
{
    public const int CONTENT_PAGE_NUM = 3;
    public static readonly Vector2 HIDE_POS = new(10000, 0);

    public PageTurnReuse? PageTurn;
    public RectTransform? RectTransformBook;
    public int totalPages;

    public bool IsShow { get; protected set; }

    public abstract void Setup();
    public abstract void ShowBook();

    public virtual void Show()
    {
        IsShow = true;
        if (RectTransformBook is null) return;
        RectTransformBook.anchoredPosition = Vector2.Zero;
        RectTransformBook.SetAsLastSibling();
    }

    /// <summary>Pages of <paramref name="itemNum"/> cells for the stage's cats, the last one possibly partial.</summary>
    public void CaculateContentPageQuantity(int itemNum)
    {
        int cats = StageCats().Count;
        totalPages = (cats + itemNum - 1) / itemNum;
    }

    public void Hide()
    {
        IsShow = false;
        if (RectTransformBook is not null) RectTransformBook.anchoredPosition = HIDE_POS;
    }

    public void TurnToPage(int num) => PageTurn?.TurnToPage(num);

    /// <summary>Makes the book's three page objects from <paramref name="template"/>, one after another: each is
    /// built for its content page, kept, and handed to the widget with its refill; then the widget lays them out.</summary>
    protected IEnumerator BuildPages<TPage>(string template, List<TPage> pages, Func<TPage, int, IEnumerator> build,
        Func<TPage, PageTurnReuse.Recall> refill, Action? pageReady = null) where TPage : Behaviour
    {
        if (PageTurn is not null) PageTurn.totalPages = totalPages;
        for (int i = 0; i < CONTENT_PAGE_NUM; i++)
        {
            var page = UIStation.LoadElement<TPage>(template, RectTransformBook ?? (Transform)transform);
            if (page is null) yield break;
            page.gameObject.name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return build(page, i);
            pages.Add(page);
            PageTurn?.AddPage((RectTransform)page.transform, refill(page));
            pageReady?.Invoke();
        }
        PageTurn?.TurnToPage(PageTurn.currPage);
    }

    public static List<string> StageCats()
        => ResourceStation.LoadJson<CatTable>().StageCatList(PlayerDataSystem.Instance.StageNow);

    /// <summary>The cat id of cell <paramref name="cell"/> of content page <paramref name="page"/>; empty past the list's end.</summary>
    public static string CatAt(List<string> cats, int page, int cell, int perPage)
    {
        int i = page * perPage + cell;
        return i >= 0 && i < cats.Count ? cats[i] : "";
    }
}
