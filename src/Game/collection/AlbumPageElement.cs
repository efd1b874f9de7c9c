using System.Collections;
using Engine.Core;
using Engine.UI;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>One of the album's three page objects: eight cat cells and the page dots, refilled for the content page it must show.</summary>
public class AlbumPageElement : Behaviour
{
    public RectTransform? RectTransformContent;
    public MathPageDot? MathPageDotThis;
    public readonly List<AlbumElement> AlbumElements = new();
    public List<string> catIdList = new();

    /// <summary>Builds the page's cells for content page <paramref name="pageNumber"/>, then its dots a frame later.</summary>
    public IEnumerator NewSetData(int totalPages, int pageNumber)
    {
        catIdList = AlbumBookMark.StageCats();
        var sprites = LoadSprites(pageNumber);
        for (int i = 0; i < AlbumMark.ItemNum; i++)
        {
            var cell = UIStation.LoadElement<AlbumElement>("AlbumElement", RectTransformContent ?? (Transform)transform);
            if (cell is null) continue;
            Fill(cell, i, pageNumber, sprites);
            AlbumElements.Add(cell);
        }
        yield return null;
        MathPageDotThis?.SetPageDot(totalPages, pageNumber);
    }

    /// <summary>The widget's refill: the same cells take the cats of another content page.</summary>
    public void Refresh(int pageNumber)
    {
        if (catIdList.Count == 0) catIdList = AlbumBookMark.StageCats();
        var sprites = LoadSprites(pageNumber);
        for (int i = 0; i < AlbumElements.Count; i++) Fill(AlbumElements[i], i, pageNumber, sprites);
        MathPageDotThis?.SetPageDot(pageNumber);
    }

    /// <summary>Re-shows every cell as it stands in the saved game.</summary>
    public void ShowCells()
    {
        for (int i = 0; i < AlbumElements.Count; i++) AlbumElements[i].Show();
    }

    private void Fill(AlbumElement cell, int i, int page, Sprite?[][] sprites)
    {
        cell.SetData(AlbumBookMark.CatAt(catIdList, page, i, AlbumMark.ItemNum), sprites[0][i], sprites[1][i], sprites[2][i], sprites[3][i], sprites[4][i]);
        cell.Show();
    }

    /// <summary>Cat pictures, then the three overlays and the legend picture, for the page's eight cats.</summary>
    private Sprite?[][] LoadSprites(int page)
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        var assets = new string[AlbumMark.ItemNum];
        for (int i = 0; i < assets.Length; i++)
        {
            var id = AlbumBookMark.CatAt(catIdList, page, i, AlbumMark.ItemNum);
            assets[i] = id.Length == 0 ? "" : cats.Asset(id);
        }
        string[] With(string suffix) => assets.Select(a => a.Length == 0 ? "" : a + suffix).ToArray();
        return new[]
        {
            ResourceStation.LoadAssets<Sprite>(eBundle.catsprite, assets),
            ResourceStation.LoadAssets<Sprite>(eBundle.catdecoration, With("_1")),
            ResourceStation.LoadAssets<Sprite>(eBundle.catdecoration, With("_2")),
            ResourceStation.LoadAssets<Sprite>(eBundle.catdecoration, With("_3")),
            ResourceStation.LoadAssets<Sprite>(eBundle.catdecoration, With("_4")),
        };
    }
}
