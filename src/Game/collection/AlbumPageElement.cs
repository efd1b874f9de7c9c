using Engine.Rendering;

namespace CatTarvo;

/// <summary>One of the album's three page objects: eight cat cells and the page dots, refilled for the content page it must show.</summary>
public class AlbumPageElement : BookPage<AlbumElement>
{
    public List<AlbumElement> AlbumElements => Cells;

    protected override string CellTemplate => "AlbumElement";
    protected override int ItemNum => AlbumMark.ItemNum;

    /// <summary>Cat pictures, then the three overlays and the legend picture, for the page's eight cats.</summary>
    protected override Sprite?[][] LoadSprites(int page)
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        var assets = new string[AlbumMark.ItemNum];
        for (int i = 0; i < assets.Length; i++)
        {
            var id = CatAt(page, i);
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
