using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Cats on a small board, to drag, swap, merge and watch earn by hand: six plates (the board's own looks come with
/// the board), a box and a few cats on a new game kept in memory (the saved game on disk is not touched).
/// </summary>
public static class CatBoardScene
{
    public const int BuildIndex = 104;
    public const string Name = "cats";

    public static readonly (int X, int Y)[] Spots = { (2, 2), (4, 2), (6, 2), (2, 4), (4, 4), (6, 4) };

    public static void Build(Scene scene)
    {
        Prefs.Use(new MemoryPreferenceStore());
        SceneLoader.Initializing = false;
        RoutineHost.Run(ResourceStation.LoadTableBundle());

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 4, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 18f;
        cam.backgroundColor = new Color(250, 232, 220);
        camGo.AddComponent(new Physics2DRaycaster { eventMask = new Engine.Physics2D.LayerMask(UsefullMethod.Normal_EventLayer) });

        var back = new GameObject("BackGround").AddComponent(new SpriteRenderer
        {
            sortingLayerName = UsefullMethod.SORTINGLAYER_BackGround,
            sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1"),
        });
        back.transform.position = new Vector3(0, 4, 0);
        if (back.sprite is { } s) back.transform.localScale = new Vector3(22f / s.bounds.X, 38f / s.bounds.Y, 1);

        var gameGo = new GameObject("GameSystem");
        gameGo.SetActive(false);   // the controller's start-up is not part of this scene; the cats read its flags
        GameSystem.Instance = gameGo.AddComponent<GameSystem>();

        var money = UiNodes.Canvas("MoneyEarn", 50, out _);
        UISystem.Instance.rectTransformCanvasMoneyShow = money;

        UiNodes.PopupStation(100);
        new GameObject("CatBoardDriver").AddComponent<CatBoardDriver>();
    }
}

/// <summary>Lays the board out once the tables are open, then starts the earning.</summary>
public class CatBoardDriver : Behaviour
{
    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        while (!ResourceStation.IsTableBundleOpen) yield return null;
        PlayerDataSystem.Instance.Initialize();
        UIStation.PreloadAssets();
        ValueSystem.Instance.InitValue();
        PlayerDataSystem.Instance.AddCatHave("Cat1_6");   // so merging the two fifth cats shows the merge itself, no reveal

        var board = PlatformManager.Instance;
        foreach (var (x, y) in CatBoardScene.Spots)
        {
            var p = ResourceStation.Load<Platform>(eBundle.platform, "Platform", board.transform);
            if (p is null) yield break;
            p.transform.localPosition = new Vector3((x - 4) * 3.2f, (y - 4) * 3.2f, 0);
            p.location = new Vector2(x, y);
            p.name = $"{x}_{y}";
            board.Platforms[p.location] = p;
            int plate = y == 2 ? 1 : 3;
            foreach (var r in p.transform.Find("Plate")!.GetComponentsInChildren<SpriteRenderer>())
                r.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.plate, $"stage_{plate}_{r.name}");
            p.brightRender!.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.plate, $"bright_{plate}");
        }
        yield return null;
        var at = board.Platforms;
        at[new Vector2(2, 2)].CloneCat("Cat1_1", 0, true);
        at[new Vector2(6, 2)].CloneCat("Cat1_1", 0, true);
        at[new Vector2(4, 2)].CloneCat("Cat1_5", 0, true);
        at[new Vector2(2, 4)].CloneCat("Cat1_5", 0, true);
        at[new Vector2(6, 4)].CloneCat("Cat1_12", 0, true);
        var box = ResourceStation.PoolSpawn<Box>(eBundle.box, "Box", at[new Vector2(4, 4)].transform);
        if (box != null)
        {
            box.BoxType = eBoxType.Common;
            var figure = ResourceStation.LoadGameObject(eBundle.box, "BoxCommon", box.TransformBoxAnimateParent ?? box.transform);
            if (figure != null) figure.transform.localScale = new Vector3(1.5f);
            at[new Vector2(4, 4)].SetBox(box);
            box.Platform = at[new Vector2(4, 4)];
        }
        CatEarnMoney.InitCoroutine();
    }
}
