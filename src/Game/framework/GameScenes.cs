using Engine.Core;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The game's two scenes, made in code: the boot scene (build index 0) with the loading screen and the start
/// routine, and the game scene (build index 1) with the camera, the backdrop, the controller, the popup canvas and
/// the input-blocking overlay.
/// </summary>
public static class GameScenes
{
    public const int BootSceneBuildIndex = 0;

    private static readonly Color Ink = new(74, 48, 58);

    public static void Register()
    {
        SceneManager.Register(BootSceneBuildIndex, "Boot", BuildBoot);
        SceneManager.Register(AwakeSystem.MainSceneBuildIndex, "Game", BuildGame);
    }

    /// <summary>The main camera at z -10 with the 2D ray caster on the normal-play touch mask.</summary>
    public static Camera MainCamera(Color background, float size)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        cam.backgroundColor = background;
        go.AddComponent(new Physics2DRaycaster { eventMask = UsefullMethod.Normal_EventLayer });
        return cam;
    }

    private static void BuildBoot(Scene scene)
    {
        MainCamera(new Color(255, 226, 214), 10);
        BuildLoadingScreen();
        new GameObject("AwakeSystem").AddComponent<AwakeSystem>();
    }

    /// <summary>The loading screen: the painted backdrop, the logo, a progress bar and a spinning paw ring.</summary>
    private static void BuildLoadingScreen()
    {
        var canvas = UiNodes.Canvas("SceneLoader", 1000, out _);
        var loader = canvas.gameObject.AddComponent<SceneLoader>();
        var back = UiNodes.Stretch(canvas, "Background");
        // Opaque over the whole window: the board being built under it is not drawn until the loading screen goes.
        loader.backdrop = UiNodes.Image(back, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "loading_background"), Color.White, raycastTarget: true);
        loader.backdrop.coversScreen = true;

        var logo = UiNodes.Anchored(canvas, "Logo", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(720, 430));
        UiNodes.Image(logo, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "loading_logo"), Color.White).preserveAspect = true;

        var bar = UiNodes.Anchored(canvas, "Slider", new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(720, 56));
        var barBack = UiNodes.Stretch(bar, "Background");
        UiNodes.Image(barBack, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "progress_back"), Color.White, Image.Type.Sliced);
        var area = UiNodes.Stretch(bar, "Fill Area");
        var fill = UiNodes.Stretch(area, "Fill");
        UiNodes.Image(fill, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "progress_fill_gold"), Color.White, Image.Type.Sliced);
        var slider = new Slider { fillRect = fill, interactable = false };
        bar.gameObject.AddComponent(slider);
        slider.minValue = 0;
        slider.maxValue = SceneLoader.FullBar;
        slider.value = 0;
        loader.slider = slider;

        var spin = UiNodes.Anchored(canvas, "Spinner", new Vector2(0.5f, 0.16f), new Vector2(0, 110), new Vector2(96, 96));
        UiNodes.Image(spin, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "loading_spinner"), Color.White);
        spin.gameObject.AddComponent<LoadingSpinner>();
    }

    /// <summary>The board's backdrop under the controller: the background picture, the dark sheet the decoration
    /// editor fades in, and the wooden floor.</summary>
    private static void BuildBackdrop(Transform controller)
    {
        static void Sheet(Transform parent, string name, Sprite? sprite, Color color, int order)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.AddComponent(new SpriteRenderer { sprite = sprite, color = color, sortingLayerName = UsefullMethod.SORTINGLAYER_BackGround, sortingOrder = order });
        }
        Sheet(controller, "BackGround", null, Color.White, 0);
        Sheet(controller, "Wood", null, Color.White, 1);
        Sheet(controller, "BackMask", ResourceStation.LoadAsset<Sprite>(eBundle.ui, "white"), new Color(0, 0, 0, 0), 2);
    }

    /// <summary>The box dispenser: its group on a canvas of its own below the popups, its component on the controller.</summary>
    public static BoxCloner BuildBoxCloner(GameObject controller)
    {
        var canvas = UiNodes.Canvas("CanvasBoxCloner", 50, out _);
        var cloner = controller.AddComponent<BoxCloner>();
        var group = ResourceStation.LoadGameObject(eBundle.element, "BoxClonerGroup", canvas);
        if (group is not null) cloner.Bind(group.transform);
        else Log.Error("The box dispenser's group is missing");
        return cloner;
    }

    private static void BuildGame(Scene scene)
    {
        var layout = DpiRatioSystem.Instance.GetAdjustView();
        var camera = MainCamera(new Color(250, 232, 220), layout.CameraSize);

        // The board; it builds itself when the controller starts it.
        new GameObject("PlatformManager").AddComponent<PlatformManager>();

        var controller = new GameObject("GameSystem");
        BuildBackdrop(controller.transform);
        controller.AddComponent(new GameSystem { mainCamera = camera, physics2DRaycaster = camera.gameObject.GetComponent<Physics2DRaycaster>() });
        new GameObject("NotificationSystem").AddComponent<NotificationSystem>();

        BuildBoxCloner(controller);
        UiNodes.PopupStation(100);

        // The main screen over the board, under the popups; the player values write its counters.
        var main = ResourceStation.LoadGameObject(eBundle.other, "CanvasMain", null)?.GetComponent<CanvasMain>();
        new GameObject("ValueSystem").AddComponent(new ValueSystem { canvasMain = main });
        LoadingOverlay();

        // The developer build only: the cheat panel turns the switch on.
        if (Cheater.PanelRequested) Cheater.BuildPanel();
    }

    /// <summary>The game scene's full-screen overlay (touch block, busy indicator while a video is fetched, version).</summary>
    public static Loading LoadingOverlay()
    {
        var overlay = UiNodes.Canvas("Loading", 900, out _);
        var loading = new Loading();
        var block = UiNodes.Stretch(overlay, "ImageBlock");
        loading.ImageBlock = UiNodes.Image(block, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "white"), Color.Transparent);
        var busy = UiNodes.Anchored(overlay, "ImageLoading", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(128, 128));
        loading.ImageLoading = UiNodes.Image(busy, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "loading_spinner"), Color.Transparent);
        busy.gameObject.AddComponent<LoadingSpinner>();
        var version = UiNodes.Anchored(overlay, "TextAppVersion", new Vector2(1f, 0f), new Vector2(-120, 40), new Vector2(220, 48));
        loading.TextAppVersion = UiNodes.Text(version, "v" + Engine.Platform.Application.version, UiNodes.CurrentFont(), 26, Ink, TextAnchor.MiddleRight);
        overlay.gameObject.AddComponent(loading);
        return loading;
    }
}
