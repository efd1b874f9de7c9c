using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The album and its cards on the board's backdrop, over the saved game of the data folder, which they save to
/// as in play (so names and dressing survive a restart with the same data folder). A new saved game is given the
/// first twelve cats, a few decorations and the level-4 tip. "album" opens the cat album, "album-decor" the
/// decoration book, "photo" the photo card of the fifth cat, "photo-plain" the same with nothing worn,
/// "decoration-card" the card of a rare decoration.
/// </summary>
public static class AlbumPreviewScene
{
    public const string Album = "album", AlbumDecor = "album-decor", Photo = "photo", PhotoPlain = "photo-plain", DecorationCard = "decoration-card";

    public static readonly string[] Names = { Album, AlbumDecor, Photo, PhotoPlain, DecorationCard };

    /// <summary>Built as the first stage's scene so the saved-game facade reads the first stage's record.</summary>
    public const int BuildIndex = 1;

    public static void Build(Scene scene, string which)
    {
        PlayerPrefsSystem.IsLoading = false;
        SceneLoader.Initializing = false;
        ResourceStation.Instance.Initialize();
        var tables = ResourceStation.LoadTableBundle();
        while (tables.MoveNext()) { }
        PreviewBackdrop.Build();

        var data = PlayerDataSystem.Instance;
        data.Initialize();
        if (data.GetCatHave().Count == 0) Seed(data);
        TutorialSystem.Instance.Initialize(data.Data);
        ValueSystem.Instance.InitValue();

        Engine.Loop.Timing.Timer(0.1f, () =>
        {
            var cats = ResourceStation.LoadJson<CatTable>();
            switch (which)
            {
                case Photo or PhotoPlain:
                    if (which == PhotoPlain)
                        foreach (var item in Items(cats, "Cat1_5")) data.SetDressing(item, false);
                    UIStation.Canvas<PopupShare>()?.Show("Cat1_5");
                    break;
                case DecorationCard:
                    UIStation.Canvas<PopupDecorationShare>()?.Show(cats.Decoration2("Cat1_5"));
                    break;
                default:
                    var album = UIStation.Canvas<PopupAlbum>();
                    album?.Show();
                    if (which == AlbumDecor && album?.GameObjectButtonDecorationBook is { } tab)
                        Engine.Loop.Timing.Timer(0.8f, () => album.Switch(tab));
                    break;
            }
        });
    }

    private static string[] Items(CatTable cats, string id) => new[] { cats.Decoration1(id), cats.Decoration2(id), cats.Decoration3(id), cats.Decoration4(id) };

    private static void Seed(PlayerDataSystem data)
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        var list = cats.StageCatList(1);
        for (int i = 0; i < 12 && i < list.Count; i++) data.AddCatHave(list[i]);
        data.SetMaxCat(list[Math.Min(11, list.Count - 1)]);
        data.Data.FeatureTip |= eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv3 | eFeatureTip.CatLv4;
        ulong[] counts = { 1, 3, 9, 30 };
        foreach (var id in new[] { "Cat1_2", "Cat1_5", "Cat1_8" })
        {
            var items = Items(cats, id);
            for (int k = 0; k < items.Length; k++) data.AddItemCount(items[k], counts[k]);
        }
        data.AddItemCount(cats.Decoration1("Cat1_3"), 2);
        GachaSystem.AddNewItemTip(ItemTable.FEATURE_CATPARTS, cats.Decoration1("Cat1_3"));
        data.Save();
    }
}
