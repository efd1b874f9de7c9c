using Engine.Core;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The store, the pack popups and the cat shop over a small board, for a player with every first-stage cat met,
/// a best cat of level 10, money and 40 gems; nothing is saved. "store-packs", "store-gacha", "store-gems" open the
/// store at a section; "pack-starter" the starter-pack offer (running, 20 hours left), "pack-pass" the VIP pass on
/// offer, "pack-pass-owned" the pass owned with today's claim open, "pack-double" the owned double-profit notice;
/// "shop" the cat shop (the gift box due), "legacy-store" the older single-screen store that nothing in play opens.
/// A suffix "@ja", "@zh_tw" or "@zh_ch" shows the texts in that language.
/// </summary>
public static class StorePreviewScene
{
    public const string StorePacks = "store-packs", StoreGacha = "store-gacha", StoreGems = "store-gems", Starter = "pack-starter",
        Pass = "pack-pass", PassOwned = "pack-pass-owned", Double = "pack-double", Shop = "shop", Legacy = "legacy-store";

    public static readonly string[] Names = { StorePacks, StoreGacha, StoreGems, Starter, Pass, PassOwned, Double, Shop, Legacy };

    /// <summary>Built as the first stage's scene so the saved-game facade reads the first stage's record.</summary>
    public const int BuildIndex = 1;

    /// <summary>A name such as "shop@ja" opens the scene in that language; English without one.</summary>
    public static readonly DevScene Entry = DevScene.WithLanguage(Names, '@', "each of these with @ja, @zh_tw or @zh_ch for its language",
        BuildIndex, (scene, which, language) => Build(scene, which, language ?? eLanguage.EN), labelWithSuffix: false);

    public static void Build(Scene scene, string which, eLanguage language)
    {
        Prefs.Use(new MemoryPreferenceStore());
        PlayerPrefsSystem.IsLoading = false;
        PlayerPrefsSystem.NowLanguage = language;
        var now = new DateTime(2026, 6, 15, 15, 0, 0, DateTimeKind.Local);
        Clocks.Device = Clocks.Local = new ManualClock(now);
        ResourceStation.LoadTablesNow();
        Engine.Platform.Services.PlatformServices.Ads.Init();

        var data = PlayerDataSystem.Instance;
        data.Initialize();
        var cats = ResourceStation.LoadJson<CatTable>();
        foreach (var id in cats.GetListID())
            if (cats.Stage(id) == 1 && cats.Level(id) <= 8) data.AddCatHave(id);
        data.SetMaxCat("Cat1_10");
        var tips = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv4 | eFeatureTip.CatLv6 | eFeatureTip.CatLv8 | eFeatureTip.Gacha;
        TutorialSystem.Instance.Initialize(new PlayerData { FeatureTip = tips });
        data.SetBuyNoobPackState(1);
        data.SetNoobPackEndTime(now.AddHours(20));
        switch (which)
        {
            case PassOwned:
                data.SetMonthPassEndTime(now.Date.AddHours(8).AddDays(12));
                data.SetMonthPassGetTime(now.Date.AddHours(8));
                break;
            case Double:
                PlayerPrefsSystem.ProfitDouble = true;
                break;
        }

        BoxesPreviewScene.BuildBoard();
        UiNodes.PopupStation(100);
        UIStation.PreloadAssets();
        SceneLoader.Initializing = false;
        ValueSystem.Instance.InitValue();
        ValueSystem.Instance.Money = 250_000;
        ValueSystem.Instance.FreeGem = 40;
        OfferPackGoods.Register();
        IAPSystem.Instance.Initialize();

        Engine.Loop.Timing.Timer(0.2f, () =>
        {
            switch (which)
            {
                case StorePacks: UIStation.Canvas<PopupIAP_PRO>()?.Show(null, eIAPContent.Packeage); break;
                case StoreGacha: UIStation.Canvas<PopupIAP_PRO>()?.Show(null, eIAPContent.Gacha); break;
                case StoreGems: UIStation.Canvas<PopupIAP_PRO>()?.Show(null, eIAPContent.Gems); break;
                case Starter:
                    var offer = UIStation.Canvas<PopupNoobPack>();
                    offer?.Show();
                    offer?.UpdateTextTime(UsefullMethod.TimeString(20 * 3600));
                    break;
                case Pass: UIStation.Canvas<PopupMonthPass>()?.Show(true); break;
                case PassOwned: UIStation.Canvas<PopupMonthPass>()?.Show(true); break;
                case Double: UIStation.Canvas<PopupDouble>()?.Show(); break;
                case Shop: UIStation.Canvas<PopupShop>()?.Show(); break;
                case Legacy: UIStation.Load<PopupIAP>("PopupIAP")?.Show(null); break;
            }
        });
    }
}
