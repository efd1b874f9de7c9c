using System.Collections;
using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>The cat album: the stage's cats, eight to a page.</summary>
public class AlbumMark : AlbumBookMark
{
    public static int ItemNum = 8;

    public readonly List<AlbumPageElement> AlbumPageElements = new();
    /// <summary>At least one page object is ready.</summary>
    public bool isShow;

    public override void Setup()
    {
        CaculateContentPageQuantity(ItemNum);
        StartCoroutine(Build());
    }

    private IEnumerator Build()
    {
        if (PageTurn is not null) PageTurn.totalPages = totalPages;
        for (int i = 0; i < CONTENT_PAGE_NUM; i++)
        {
            var page = UIStation.LoadElement<AlbumPageElement>("AlbumPageElement", RectTransformBook ?? (Transform)transform);
            if (page is null) yield break;
            page.gameObject.name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return page.NewSetData(totalPages, i);
            AlbumPageElements.Add(page);
            PageTurn?.AddPage((RectTransform)page.transform, page.Refresh);
            isShow = true;
        }
        PageTurn?.TurnToPage(PageTurn.currPage);
    }

    public override void ShowBook()
    {
        for (int i = 0; i < AlbumPageElements.Count; i++) AlbumPageElements[i].ShowCells();
    }

    public override void Show()
    {
        base.Show();
        UIStation.Canvas<PopupAlbum>()?.ChangeRings(true);
    }
}
