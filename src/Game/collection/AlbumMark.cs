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
        StartCoroutine(BuildPages<AlbumPageElement>("AlbumPageElement", AlbumPageElements, (p, i) => p.NewSetData(totalPages, i), p => p.Refresh, () => isShow = true));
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
