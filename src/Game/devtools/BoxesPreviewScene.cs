using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The box dispenser over a small board of six platforms, to look at it and play with the mouse before the board
/// itself exists: "boxes" (an empty board, a rare and a gift box waiting), "boxes-full" (every platform holds a
/// box, so the dispenser shows the board is full) and "gift" (a gift box opens by itself into the gift popup).
/// The best cat is the tenth and the rare boxes are unlocked, so the prizes are ones a player would see.
/// </summary>
public static class BoxesPreviewScene
{
    public const string Boxes = "boxes", BoxesFull = "boxes-full", Gift = "gift";

    public static readonly string[] Names = { Boxes, BoxesFull, Gift };
    // Built as the game scene: the board reads the first stage from it.
    public static readonly DevScene Entry = DevScene.Each(Names, AwakeSystem.MainSceneBuildIndex, Build);

    private static readonly Vector2[] Spots = { new(2, 2), new(4, 2), new(6, 2), new(2, 4), new(4, 4), new(6, 4) };

    public static void Build(Scene scene, string which)
    {
        ResourceStation.LoadTablesNow();
        Engine.Platform.Services.PlatformServices.Ads.Init();
        PlayerDataSystem.Instance.Initialize();
        PlayerDataSystem.Instance.SetMaxCat("Cat1_10");
        TutorialSystem.Instance.Initialize(new PlayerData { FeatureTip = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv4 });

        BuildBoard();
        UiNodes.PopupStation(100);
        UIStation.PreloadAssets();
        GameScenes.BuildBoxCloner(new GameObject("BoxClonerHolder"));

        // The preview's board stands as soon as the scene is built.
        SceneLoader.Initializing = false;
        var manager = PlatformManager.Instance;
        switch (which)
        {
            case BoxesFull:
                foreach (var spot in Spots) manager.CloneBox(spot, eBoxType.Common);
                break;
            case Gift:
                manager.CloneBox(Spots[4], eBoxType.Gift);
                Engine.Loop.Timing.Timer(0.6f, () => manager.GetPlatform(Spots[4])?.Box?.OpenBox());
                break;
            default:
                manager.CloneBox(Spots[3], eBoxType.Rare);
                manager.CloneBox(Spots[5], eBoxType.Gift);
                break;
        }
    }

    /// <summary>A camera over the first background and six empty platforms of a small board.</summary>
    internal static void BuildBoard()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 18f;
        cam.backgroundColor = new Color(250, 232, 220);
        camGo.AddComponent(new Physics2DRaycaster { eventMask = new Engine.Physics2D.LayerMask(UsefullMethod.Normal_EventLayer) });

        PreviewBoard.Background(cam, "background_1");
        PreviewBoard.Plain(-1f, Spots);
    }
}
