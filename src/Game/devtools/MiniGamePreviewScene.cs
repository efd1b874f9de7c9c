using Engine.Core;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The mini-games reached without the main screen: "minigames" opens the launcher over the backdrop for a player
/// who owns the first eight cats and earns 1,200 coins a second, and opens it again whenever the result closes,
/// so both games can be played in turn with the mouse (later plays ask for the simulated video). It stands in
/// for the game scene (the same build index) so the stage's cats are the player's. Nothing is saved.
/// </summary>
public static class MiniGamePreviewScene
{
    public const string Name = "minigames";
    public const int BuildIndex = AwakeSystem.MainSceneBuildIndex;
    public const ulong MoneyPerSecond = 1200;
    public const int OwnedCats = 8;

    public static void Build(Scene scene)
    {
        SceneLoader.Initializing = true; // keeps the player's saved game untouched
        ResourceStation.Instance.Initialize();
        var tables = ResourceStation.LoadTableBundle();
        while (tables.MoveNext()) { }
        Stage(new Color(255, 228, 236));
        new GameObject("MiniGamePreviewDriver").AddComponent<MiniGamePreviewDriver>();
    }

    /// <summary>The player and the music, once the scene's objects are awake.</summary>
    public static void SetUpPlayer()
    {
        var data = PlayerDataSystem.Instance;
        data.Initialize();
        var cats = ResourceStation.LoadJson<CatTable>();
        for (uint level = 1; level <= OwnedCats; level++)
            if (cats.LevelToID(data.StageNow, level) is { } id) { data.AddCatHave(id); data.SetMaxCat(id); }
        ValueSystem.Instance.InitValue();
        ValueSystem.Instance.MoneyPer = MoneyPerSecond;

        Engine.Loop.RoutineHost.Run(AdsSystem.Instance.Init()); // later plays ask for the simulated video
        MusicSystem.Instance.SetMusicSystem();
        MusicSystem.Instance.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1, true);
    }

    /// <summary>The camera, the backdrop and the popup station, as the game scene has them.</summary>
    public static UIStation Stage(Color background)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = background;
        camGo.AddComponent(new Physics2DRaycaster { eventMask = new LayerMask(UsefullMethod.Normal_EventLayer) });

        var backRt = new RectTransform();
        var backGo = new GameObject("Backdrop", backRt) { layer = 5 };
        backGo.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera, sortingOrder = -10 });
        backGo.AddComponent(new CanvasScaler { referenceResolution = new Vector2(1080, 1920), matchWidthOrHeight = 0.5f });
        var bgRt = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero };
        var bgGo = new GameObject("Background", bgRt, backRt) { layer = 5 };
        bgGo.AddComponent(new Image { sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1"), raycastTarget = false });

        var station = UiNodes.PopupStation(10);
        UIStation.PreloadAssets();
        return station;
    }
}

/// <summary>Queues the launcher whenever nothing is open or waiting.</summary>
public class MiniGamePreviewDriver : Behaviour
{
    private static readonly eUI[] Round = { eUI.MiniGameSelect, eUI.MiniGame1, eUI.MiniGame2, eUI.MiniGameFinal };

    protected override void Start() => MiniGamePreviewScene.SetUpPlayer();

    protected override void Update()
    {
        if (!UIStation.HasInstance || UIStation.HaveAnyPopupOpen()) return;
        var station = UIStation.Instance;
        foreach (var id in Round)
            if (station.IsLiningUp(id)) return;
        station.AddToLine(eUI.MiniGameSelect, (PopupMiniGameSelect.Show, Array.Empty<object>()));
    }
}
