using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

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

    public static void Build(Scene scene, string which)
    {
        Prefs.Use(new MemoryPreferenceStore());
        PlayerPrefsSystem.IsLoading = false;
        SceneLoader.Initializing = false;
        if (which == Holiday) Clocks.Device = Clocks.Local = new ManualClock(new DateTime(2026, 12, 20, 15, 0, 0, DateTimeKind.Local));
        PlayerPrefsSystem.HolidaySpecialStartTime = new DateTime(2026, 11, 24, 0, 0, 0, DateTimeKind.Local);
        PlayerPrefsSystem.HolidaySpecialEndTime = new DateTime(2027, 1, 7, 23, 59, 59, DateTimeKind.Local);
        ResourceStation.Instance.Initialize();
        var tables = ResourceStation.LoadTableBundle();
        while (tables.MoveNext()) { }

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = new Color(255, 228, 236);
        camGo.AddComponent(new Physics2DRaycaster { eventMask = new Engine.Physics2D.LayerMask(UsefullMethod.Normal_EventLayer) });

        var backRt = new RectTransform();
        var backGo = new GameObject("Backdrop", backRt) { layer = 5 };
        backGo.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera, sortingOrder = -10 });
        backGo.AddComponent(new CanvasScaler { referenceResolution = new Vector2(1080, 1920), matchWidthOrHeight = 0.5f });
        var bgRt = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero };
        var bgGo = new GameObject("Background", bgRt, backRt) { layer = 5 };
        bgGo.AddComponent(new Image { sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1"), raycastTarget = false });

        var data = PlayerDataSystem.Instance;
        data.Initialize();
        var cats = ResourceStation.LoadJson<CatTable>();
        foreach (var id in cats.GetListID())
            if (cats.Stage(id) == 1) data.AddCatHave(id);
        data.SetMaxCat("Cat1_10");
        TutorialSystem.Instance.Initialize(new PlayerData { FeatureTip = eFeatureTip.CatLv8 });
        ValueSystem.Instance.InitValue();
        ValueSystem.Instance.FreeGem = 5000;

        UiNodes.PopupStation(10);
        UIStation.PreloadAssets();

        Engine.Loop.Timing.Timer(0.1f, () =>
        {
            var store = UIStation.Canvas<PopupIAP_PRO>();
            store?.Show(null, eIAPContent.Gacha);
            if (which == One) store?.GachaArea?.rare?.Do1Gacha();
            if (which == Ten) store?.GachaArea?.rare?.Do10Gacha();
        });
    }
}
