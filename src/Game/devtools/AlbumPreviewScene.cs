using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The album and its cards on the board's backdrop, over the saved game of the data folder, which they save to
/// as in play (so names and dressing survive a restart with the same data folder). A new saved game is given the
/// first twelve cats, a few decorations and the level-4 tip. "album" opens the cat album, "album-decor" the
/// decoration book, "photo" the photo card of the fifth cat, "photo-plain" the same with nothing worn,
/// "decoration-card" the card of a rare decoration, "editor" the decoration editor over a board of eight
/// platforms (tap platforms, then a plate or a colour).
/// </summary>
public static class AlbumPreviewScene
{
    public const string Album = "album", AlbumDecor = "album-decor", Photo = "photo", PhotoPlain = "photo-plain", DecorationCard = "decoration-card", Editor = "editor";

    public static readonly string[] Names = { Album, AlbumDecor, Photo, PhotoPlain, DecorationCard, Editor };

    /// <summary>Built as the first stage's scene so the saved-game facade reads the first stage's record.</summary>
    public const int BuildIndex = 1;
    public static readonly DevScene Entry = DevScene.Each(Names, BuildIndex, Build);

    public static void Build(Scene scene, string which)
    {
        PlayerPrefsSystem.IsLoading = false;
        SceneLoader.Initializing = false;
        ResourceStation.LoadTablesNow();
        PreviewBackdrop.Build(out var backdrop);

        var data = PlayerDataSystem.Instance;
        data.Initialize();
        if (data.GetCatHave().Count == 0) Seed(data);
        TutorialSystem.Instance.Initialize(data.Data);
        ValueSystem.Instance.InitValue();

        if (which == Editor) BuildBoard(data, backdrop);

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
                case Editor:
                    UIStation.Canvas<PlatformEditor>()?.Show();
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

    private static readonly Microsoft.Xna.Framework.Vector2[] Spots =
    {
        new(2, 2), new(4, 2), new(6, 2), new(2, 4), new(4, 4), new(6, 4), new(2, 6), new(6, 6),
    };

    /// <summary>A small board of platforms as they stand in the saved game (the editor's changes are saved).</summary>
    private static void BuildBoard(PlayerDataSystem data, RectTransform backdrop)
    {
        // The board stands in the world, which the backdrop's canvas would cover: the board's own background instead.
        backdrop.gameObject.SetActive(false);
        var cam = Camera.main;
        if (cam is not null) cam.orthographicSize = 20f;
        PreviewBoard.Background(cam, "background_" + PlayerPrefsSystem.BackGround.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var board = PreviewBoard.Board(2f);
        var colors = ResourceStation.LoadJson<ColorCodeTable>();
        foreach (var spot in Spots)
        {
            var saved = data.GetPlatformSaveState(spot);
            int plate = saved?.PlateID ?? (spot.X == 4 ? (int)ePlate.Square : (int)ePlate.Circle);
            var code = saved is null || string.IsNullOrEmpty(saved.ColorCode) ? colors.Default : colors.ColorCode(saved.ColorCode);
            if (PreviewBoard.Place(board, spot, new PlatformData(plate), code) is not { } platform) continue;
            platform.SetPlatformSaveState(false);
            PlatformManager.Instance.Platforms[spot] = platform;
        }
        foreach (var id in new[] { "12010", "12020", "12030", "12040", "13010", "13020", "13030", "13040", "14010", "14020", "14030" })
            if (!data.HaveItem(id)) data.AddItemCount(id, 1);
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
