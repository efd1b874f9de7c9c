using Engine.Core;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The gacha screens on the board's backdrop, for a player who has met every cat of the first stage, whose best
/// cat is level 10 and who holds 5000 gems; nothing is saved. "gacha-store" opens the store's gacha section,
/// "gacha-holiday" the same in the holiday season, "gacha-one" and "gacha-ten" start a single and a ten-plus-one
/// gem pull at once.
/// </summary>
public static class GachaPreviewScene
{
    public const string Store = "gacha-store", Holiday = "gacha-holiday", One = "gacha-one", Ten = "gacha-ten";

    public static readonly string[] Names = { Store, Holiday, One, Ten };

    /// <summary>Built as the first stage's scene so the saved-game facade reads the first stage's record.</summary>
    public const int BuildIndex = 1;
    public static readonly DevScene Entry = DevScene.Each(Names, BuildIndex, Build);

    public static void Build(Scene scene, string which)
    {
        Prefs.Use(new MemoryPreferenceStore());
        PlayerPrefsSystem.IsLoading = false;
        SceneLoader.Initializing = false;
        // A fixed day in the season or out of it, whatever today is.
        Clocks.Device = Clocks.Local = new ManualClock(which == Holiday ? new DateTime(2026, 12, 20, 15, 0, 0, DateTimeKind.Local) : new DateTime(2026, 6, 15, 15, 0, 0, DateTimeKind.Local));
        PlayerPrefsSystem.HolidaySpecialStartTime = new DateTime(2026, 11, 24, 0, 0, 0, DateTimeKind.Local);
        PlayerPrefsSystem.HolidaySpecialEndTime = new DateTime(2027, 1, 7, 23, 59, 59, DateTimeKind.Local);
        ResourceStation.LoadTablesNow();
        PreviewBackdrop.Build();

        var data = PlayerDataSystem.Instance;
        data.Initialize();
        var cats = ResourceStation.LoadJson<CatTable>();
        foreach (var id in cats.GetListID())
            if (cats.Stage(id) == 1) data.AddCatHave(id);
        data.SetMaxCat("Cat1_10");
        TutorialSystem.Instance.Initialize(new PlayerData { FeatureTip = eFeatureTip.CatLv8 });
        ValueSystem.Instance.InitValue();
        ValueSystem.Instance.FreeGem = 5000;

        Engine.Loop.Timing.Timer(0.1f, () =>
        {
            var store = UIStation.Canvas<PopupIAP_PRO>();
            store?.Show(null, eIAPContent.Gacha);
            if (which == One) store?.GachaArea?.rare?.Do1Gacha();
            if (which == Ten) store?.GachaArea?.rare?.Do10Gacha();

        });
    }
}
