using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Cats on a small board, to drag, swap, merge and watch earn by hand: six plates, a box and a few cats on a new game kept in memory (the saved game on disk is not touched).
/// </summary>
public static class CatBoardScene
{
    public const int BuildIndex = 104;
    public const string Name = "cats";
    public static readonly DevScene Entry = DevScene.One(Name, BuildIndex, Build);

    public static readonly (int X, int Y)[] Spots = { (2, 2), (4, 2), (6, 2), (2, 4), (4, 4), (6, 4) };

    public static void Build(Scene scene)
    {
        Prefs.Use(new MemoryPreferenceStore());
        SceneLoader.Initializing = false;
        RoutineHost.Run(ResourceStation.LoadTableBundle());

        var cam = GameScenes.MainCamera(new Color(250, 232, 220), 18f);
        cam.transform.position = new Vector3(0, 4, -10);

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
