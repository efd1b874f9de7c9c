using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The expedition screens over a small board of earning cats, reached before the main screen has its map
/// button: "map" opens the map (the saved game lives in the data folder, so an expedition sent here runs on
/// across a restart); "map-despatch" has an expedition half way (its reduction allowed), "map-reward" one that is back (with a gacha ball), and
/// "map-collect" collects it into the reward reveal. The best cat is the twelfth, so the offers are ones a
/// player would see.
/// </summary>
public static class ExpeditionPreviewScene
{
    public const string Map = "map", Running = "map-despatch", Back = "map-reward", Collect = "map-collect";

    public static readonly string[] Names = { Map, Running, Back, Collect };
    // Built as the game scene: the board reads the first stage from it.
    public static readonly DevScene Entry = DevScene.Each(Names, AwakeSystem.MainSceneBuildIndex, Build);

    private static readonly Vector2[] Spots = { new(2, 2), new(4, 2), new(6, 2), new(2, 4), new(4, 4), new(6, 4) };

    public static void Build(Scene scene, string which)
    {
        Directory.CreateDirectory(Application.persistentDataPath);
        Prefs.OpenFile(Application.persistentDataPath);
        ResourceStation.LoadTablesNow();
        Engine.Platform.Services.PlatformServices.Ads.Init();
        PlayerDataSystem.Instance.Initialize();
        PlayerDataSystem.Instance.SetMaxCat("Cat1_12");
        TutorialSystem.Instance.Initialize(new PlayerData { FeatureTip = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8 });

        var cam = GameScenes.MainCamera(new Color(250, 232, 220), 18f);
        PreviewBoard.Background(cam, "background_3");
        PreviewBoard.Plain(-1f, Spots);
        string[] cats = { "Cat1_8", "Cat1_10", "Cat1_12", "Cat1_9", "Cat1_11", "Cat1_7" };
        var gameGo = new GameObject("GameSystem");
        gameGo.SetActive(false);   // the controller's start-up is not part of this scene; the cats read its flags
        GameSystem.Instance = gameGo.AddComponent<GameSystem>();
        UISystem.Instance.rectTransformCanvasMoneyShow = UiNodes.Canvas("MoneyEarn", 50, out _);
        UiNodes.PopupStation(100);
        UIStation.PreloadAssets();
        SceneLoader.Initializing = false;
        for (int i = 0; i < Spots.Length; i++) PlatformManager.Instance.CloneCat(Spots[i], cats[i]);

        // The sound system starts with the scene's first frame; the expedition is set up just after.
        Engine.Loop.Timing.Timer(0.1f, () => Open(which));
    }

    private static void Open(string which)
    {
        var system = DespatchSystem.Instance;
        if (which != Map)
        {
            // A fresh expedition of the first offer, moved back in time: half way, or already over.
            system.SetState(eDespatchStateNow.Idle);
            system.SetDespatch();
            // The finished ones bring a certain gacha ball, so the reveal shows a ball opening into its card.
            var id = which == Running ? PlayerDataSystem.Instance.GetDespatchID(0) : "Despatch_Forest";
            system.StartDespatch(id);
            var status = PlayerDataSystem.Instance.GetDespatchNow();
            var minutes = ResourceStation.LoadJson<DespatchTable>().Time(id);
            var shift = TimeSpan.FromMinutes(which == Running ? minutes / 2.0 : minutes + 1);
            status.DespatchStartTime -= shift;
            status.DespatchEndTime -= shift;
            // The first reduction is already allowed, so the reduce button can be tried at once.
            status.DespatchReduceAvailibleTime = status.DespatchStartTime;
            PlayerDataSystem.Instance.SetDespatchNow(status);
        }
        system.Init();
        UIStation.Canvas<PopupMap>()?.Show();
        if (which != Map) Engine.Loop.Timing.Timer(0.3f, () =>
        {
            UIStation.Canvas<PopupDespatch>()?.Show();
            if (which == Collect) Engine.Loop.Timing.Timer(1.0f, () => UIStation.Canvas<PopupDespatch>()?.DoGet());
        });
    }
}
